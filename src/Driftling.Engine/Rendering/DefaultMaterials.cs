namespace Driftling.Engine;

/// <summary>Shared materials for renderers that were given none; treat them as read-only.</summary>
public static class DefaultMaterials
{
    /// <summary>Blended pictures: sprites drawn with their vertex colour.</summary>
    public static Material Sprite { get; private set; } = MakeSprite();

    /// <summary>Texture times colour, opaque.</summary>
    public static Material Unlit { get; private set; } = new("unlit") { Name = "Default unlit" };

    [ResetStatics]
    internal static void Reset()
    {
        Sprite = MakeSprite();
        Unlit = new Material("unlit") { Name = "Default unlit" };
    }

    private static Material MakeSprite() =>
        new("sprite") { Name = "Default sprite", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent };
}
