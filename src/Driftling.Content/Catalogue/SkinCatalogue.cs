using Driftling.Engine;

namespace Driftling.Content.Catalogue;

/// <summary>Plain stand-in skins and part materials: one flat colour each, no decals.</summary>
public static class SkinCatalogue
{
    public const string Shader = "creature";

    private static readonly Color[] SkinColours =
    [
        new(0.55f, 0.8f, 0.5f), new(0.4f, 0.7f, 0.4f), new(0.9f, 0.6f, 0.4f), new(0.8f, 0.5f, 0.3f),
        new(0.5f, 0.6f, 0.9f), new(0.4f, 0.5f, 0.8f), new(0.9f, 0.8f, 0.4f), new(0.8f, 0.7f, 0.3f),
        new(0.8f, 0.45f, 0.7f), new(0.7f, 0.35f, 0.6f), new(0.5f, 0.8f, 0.8f), new(0.4f, 0.7f, 0.7f),
        new(0.9f, 0.5f, 0.5f), new(0.8f, 0.4f, 0.4f), new(0.7f, 0.7f, 0.7f), new(0.5f, 0.5f, 0.5f),
        new(0.95f, 0.93f, 0.88f),
    ];

    private static readonly Color[] PartColours =
    [
        new(0.6f, 0.6f, 0.6f), new(0.85f, 0.15f, 0.12f), new(0.97f, 0.97f, 0.95f), new(0.05f, 0.05f, 0.07f),
        new(0.75f, 0.72f, 0.65f), new(0.3f, 0.6f, 0.3f), new(0.3f, 0.4f, 0.8f), new(0.8f, 0.6f, 0.2f),
        new(0.6f, 0.3f, 0.7f), new(0.2f, 0.7f, 0.7f), new(0.9f, 0.85f, 0.7f), new(0.5f, 0.45f, 0.4f),
        new(0.95f, 0.9f, 0.85f), new(0.3f, 0.3f, 0.3f), new(0.9f, 0.5f, 0.6f), new(0.4f, 0.8f, 0.3f),
    ];

    public static int SkinCount => SkinColours.Length;

    public static int PartMaterialCount => PartColours.Length;

    public static Material[] Skins => [.. SkinColours.Select((c, i) => new Material(Shader) { Name = "Skin " + i, Color = c })];

    public static Material[] PartMaterials => [.. PartColours.Select((c, i) => new Material(Shader) { Name = "Part " + i, Color = c })];

    public static int[] Decals => [.. SkinColours.Select(_ => -1)];

    public static Color[] DecalTints => [];

    public static Texture[] DecalTextures => [];

    public static Material Pattern => new(Shader) { Name = "Pattern" };

    public static string Name(int skin, int language) => skin >= 0 && skin < SkinCount ? (language == 0 ? "Кожа " : "Skin ") + (skin + 1) : "";
}
