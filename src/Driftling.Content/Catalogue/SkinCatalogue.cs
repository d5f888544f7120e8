using System.Numerics;
using Driftling.Content.Models.Skins;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Content.Catalogue;

/// <summary>The skins (body materials), part materials, decals and creature tints, made once from their recipes.</summary>
/// <remarks>
/// Skins and part materials are chosen by index, as saves store them. Every skin but the pearl one has a decal
/// of its own: its pattern, finer, solid over a part's root and fading toward the part's working end, so that a
/// part's body-tinted group grows out of the skin. The decal's tint is the creature's colour; a skin without a
/// decal gives a white creature. Textures are drawn once per process; the materials are made again after a
/// statics reset, because scenes may change them.
/// </remarks>
public static class SkinCatalogue
{
    public const string Shader = "creature";
    public const string DecalSlot = ChastiTela.DecalSlot;
    public const string RimSlot = ChastiTela.RimSlot;

    /// <summary>How glossy the material is, from 0 (the shader's default of 1) up to 1; light skins have less.</summary>
    public const string GlossSlot = "_Gloss";

    /// <summary>The glow's colour in x, y, z and its strength in w; glowing skins and part materials carry one.</summary>
    public const string EmissionSlot = ChastiTela.EmissionSlot;

    private static readonly Lazy<SkinArt> Art = new(SkinArt.Draw);
    private static Lazy<SkinMaterials> made = new(() => new SkinMaterials(Art.Value));

    public static int SkinCount => SkinTable.All.Count;

    public static int PartMaterialCount => PartMaterialTable.All.Count;

    /// <summary>Body materials by skin index, each with its pattern as the main texture.</summary>
    public static Material[] Skins => made.Value.Skins;

    /// <summary>Part materials by number; none carries a decal.</summary>
    public static Material[] PartMaterials => made.Value.Parts;

    /// <summary>Per skin, its decal's index into <see cref="DecalTints"/> and <see cref="DecalTextures"/>, or -1 for none.</summary>
    public static int[] Decals => Art.Value.Decals;

    /// <summary>Per decal, the creature colour that goes with it.</summary>
    public static Color[] DecalTints => Art.Value.Tints;

    /// <summary>Per decal, its texture.</summary>
    public static Texture[] DecalTextures => Art.Value.DecalTextures;

    /// <summary>The pattern material whose shader every part material and decal variant takes.</summary>
    public static Material Pattern => made.Value.Pattern;

    /// <summary>[skin, part material]: the part material with the skin's decal in its decal slot.</summary>
    /// <remarks>Skins that share a decal share these materials; a skin without a decal has plain copies of its own.</remarks>
    public static Material[,] DecalVariants => made.Value.Variants;

    /// <summary>The skin's name for the editor's chooser, in a <see cref="Game.Common.UiLanguage"/> language.</summary>
    public static string Name(int skin, int language) =>
        skin >= 0 && skin < SkinCount ? SkinTable.All[skin].Name(language) : "";

    /// <summary>The creature's colour on a skin: its decal's tint, or white when it has none or is out of range.</summary>
    public static Color CreatureColour(int skin)
    {
        int decal = skin >= 0 && skin < SkinCount ? Decals[skin] : -1;
        return decal < 0 ? Color.White : DecalTints[decal];
    }

    [ResetStatics]
    internal static void Reset() => made = new Lazy<SkinMaterials>(() => new SkinMaterials(Art.Value));

    /// <summary>The drawn textures and the tables that come with them.</summary>
    private sealed record SkinArt(Texture[] SkinTextures, Texture[] PartTextures, int[] Decals, Color[] Tints, Texture[] DecalTextures)
    {
        public static SkinArt Draw()
        {
            IReadOnlyList<SkinRecipe> skins = SkinTable.All;
            var skinTextures = new Texture[skins.Count];
            var decals = new int[skins.Count];
            var tints = new List<Color>();
            var decalTextures = new List<Texture>();
            Parallel.For(0, skins.Count, i => skinTextures[i] = Models.Skins.SkinTextures.Skin(skins[i], i));
            for (int i = 0; i < skins.Count; i++)
            {
                decals[i] = -1;
                if (skins[i].HasDecal)
                {
                    decals[i] = decalTextures.Count;
                    decalTextures.Add(Models.Skins.SkinTextures.Decal(skins[i], i));
                    tints.Add(Models.Skins.SkinTextures.Average(skinTextures[i]));
                }
            }
            var parts = new Texture[PartMaterialTable.All.Count];
            for (int p = 0; p < parts.Length; p++)
            {
                parts[p] = Models.Skins.SkinTextures.Part(PartMaterialTable.All[p], p);
            }
            return new SkinArt(skinTextures, parts, decals, [.. tints], [.. decalTextures]);
        }
    }

    /// <summary>The materials made from the art.</summary>
    private sealed class SkinMaterials
    {
        public SkinMaterials(SkinArt art)
        {
            Pattern = new Material(Shader) { Name = "Pattern" };
            Skins = new Material[art.SkinTextures.Length];
            for (int i = 0; i < Skins.Length; i++)
            {
                SkinRecipe recipe = SkinTable.All[i];
                Skins[i] = new Material(Shader) { Name = "Skin " + recipe.English, MainTexture = art.SkinTextures[i] };
                Shine(Skins[i], recipe.Accent, recipe.Glow);
            }
            Parts = new Material[art.PartTextures.Length];
            for (int p = 0; p < Parts.Length; p++)
            {
                PartMaterialRecipe recipe = PartMaterialTable.All[p];
                Parts[p] = new Material(Pattern.Shader) { Name = "Part " + recipe.Name, MainTexture = art.PartTextures[p] };
                if (recipe.Rim.A > 0f)
                {
                    Parts[p].SetVector(RimSlot, new Vector4(recipe.Rim.R, recipe.Rim.G, recipe.Rim.B, 1f));
                }
                Shine(Parts[p], recipe.Colour, recipe.Glow);
            }
            Variants = new Material[Skins.Length, Parts.Length];
            for (int s = 0; s < Skins.Length; s++)
            {
                int decal = art.Decals[s];
                int first = decal < 0 ? s : Array.IndexOf(art.Decals, decal);
                for (int p = 0; p < Parts.Length; p++)
                {
                    if (first < s)
                    {
                        Variants[s, p] = Variants[first, p];
                        continue;
                    }
                    var variant = new Material(Parts[p]) { Name = Parts[p].Name + " on " + SkinTable.All[s].English };
                    variant.SetTexture(DecalSlot, decal < 0 ? null : art.DecalTextures[decal]);
                    Variants[s, p] = variant;
                }
            }
        }

        public Material Pattern { get; }

        public Material[] Skins { get; }

        public Material[] Parts { get; }

        public Material[,] Variants { get; }

        // Gloss by how light the material's texture is; the glow, if any, in the given colour.
        private static void Shine(Material material, Color glowColour, float glow)
        {
            material.SetFloat(GlossSlot, SkinGloss.For(Models.Skins.SkinTextures.Average(material.MainTexture!)));
            if (glow > 0f)
            {
                material.SetVector(EmissionSlot, new Vector4(glowColour.R, glowColour.G, glowColour.B, glow));
            }
        }
    }
}
