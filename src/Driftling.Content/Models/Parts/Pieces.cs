using System.Numerics;
using Driftling.Content.Models.Shapes;

namespace Driftling.Content.Models.Parts;

/// <summary>Shapes that many parts share: the fleshy root that grows out of the skin, rings and rows of teeth.</summary>
public static class Pieces
{
    /// <summary>How far into the body a root reaches past the skin, so that no gap shows on a curved flank.</summary>
    public const float RootDepth = 0.3f;

    private const float MaxFlare = 1.7f;

    /// <summary>
    /// A soft mound that grows out of the skin: wide where it meets the body, narrowing to <paramref name="neck"/> at
    /// <paramref name="top"/> (a z toward the working end, below the skin's z), then closing over.
    /// </summary>
    public static SurfaceGrid Mound(float footRadius, float neck, float top, float squashY = 1f)
    {
        // A foot much wider than the neck stands off a curved flank as a disc; keep the flare soft.
        footRadius = MathF.Min(footRadius, neck * MaxFlare);
        float z0 = PartKit.SkinDepth + RootDepth;
        float skin = PartKit.SkinDepth;
        var profile = new List<Vector2> { new(0, z0) };
        const int Rows = 14;
        for (int i = 0; i <= Rows; i++)
        {
            float t = (float)i / Rows;
            // Flares like a drop of honey at the skin, then eases into the neck.
            float z = z0 + (top - z0) * t;
            float flare = z > skin ? footRadius * (1f - 0.45f * (z - skin) / RootDepth) : neck + (footRadius - neck) * MathF.Pow(Math.Clamp(1f - (skin - z) / (skin - top), 0f, 1f), 2.2f);
            profile.Add(new Vector2(MathF.Max(flare, neck), z));
        }
        profile.Add(new Vector2(neck * 0.7f, top - neck * 0.25f));
        profile.Add(new Vector2(0, top - neck * 0.32f));
        return Lathe.Turn(profile, squashY: squashY);
    }

    /// <summary>A ring (torus) about the z axis at <paramref name="z"/>.</summary>
    public static SurfaceGrid Ring(float radius, float thickness, float z, int around = 28, float squashY = 1f)
    {
        const int Rows = 12;
        var profile = new Vector2[Rows + 1];
        for (int i = 0; i <= Rows; i++)
        {
            float a = MathF.Tau * i / Rows;
            profile[i] = new Vector2(radius + MathF.Cos(a) * thickness, z + MathF.Sin(a) * thickness);
        }
        return Lathe.Turn(profile, around, squashY: squashY);
    }

    /// <summary>A small rounded tooth: a cone from <paramref name="root"/> toward <paramref name="tip"/>.</summary>
    public static SurfaceGrid Tooth(Vector3 root, Vector3 tip, float radius, Vector3 bend = default) =>
        Tube.Horn(root, tip, bend, radius, radius * 0.18f, 10, 12);

    /// <summary>A plain ellipsoid.</summary>
    public static SurfaceGrid Egg(Vector3 centre, Vector3 radii) => Blob.Make(centre, radii);
}
