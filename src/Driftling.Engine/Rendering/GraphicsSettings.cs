namespace Driftling.Engine;

/// <summary>Process-wide drawing choices set by the graphics options.</summary>
public static class GraphicsSettings
{
    public const int MaxTextureLimit = 3;

    /// <summary>Textures loaded from now on are shrunk by 2 to this power: 0 full size, 1 half, 2 quarter, 3 eighth.</summary>
    public static int TextureLimit
    {
        get;
        set => field = Math.Clamp(value, 0, MaxTextureLimit);
    }

    /// <summary>How many bones may move one vertex of skinned meshes left at <see cref="SkinQuality.Auto"/>; Auto means four.</summary>
    public static SkinQuality SkinWeights
    {
        get;
        set => field = Enum.IsDefined(value) ? value : SkinQuality.FourBones;
    }

    [ResetStatics]
    internal static void Reset()
    {
        TextureLimit = 0;
        SkinWeights = SkinQuality.Auto;
    }
}
