namespace Driftling.Engine;

/// <summary>Where the game's asset files are: the assets folder copied next to the program.</summary>
public static class AssetFiles
{
    /// <summary>The assets folder; tests and tools may point it elsewhere.</summary>
    public static string Root { get; set; } = DefaultRoot;

    private static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The full path of an asset given relative to the root with '/' separators.</summary>
    public static string PathOf(string assetPath) => Path.Combine(Root, assetPath.Replace('/', Path.DirectorySeparatorChar));

    [ResetStatics]
    internal static void Reset() => Root = DefaultRoot;
}
