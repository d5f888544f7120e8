namespace Driftling.Engine;

/// <summary>Loads each texture of the assets folder once, at the texture limit in force when it is first asked for.</summary>
public static class TextureCache
{
    private static readonly Dictionary<(string Path, int Limit), Texture> Loaded = [];

    /// <summary>The texture at an asset path such as "pictures/bubble.svg"; a missing or broken file is logged and gives none.</summary>
    public static Texture? Get(string assetPath)
    {
        int limit = GraphicsSettings.TextureLimit;
        if (Loaded.TryGetValue((assetPath, limit), out Texture? known))
        {
            return known;
        }
        try
        {
            Texture texture = TextureLoader.FromFile(AssetFiles.PathOf(assetPath), limit);
            Loaded[(assetPath, limit)] = texture;
            return texture;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"texture \"{assetPath}\" could not be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>Forgets every loaded texture, so that the next requests load again (after the limit changes).</summary>
    [ResetStatics]
    public static void Clear() => Loaded.Clear();
}
