namespace Driftling.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDir">The data folder given with --data-dir; null for the platform's own.</param>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="Fullscreen">Fill the screen instead of opening a window.</param>
/// <param name="Server">The room server given with --server; null to use the configured or default one.</param>
/// <param name="Seed">The seed of the game's dice, for a test that must see the same world again; null for a fresh throw.</param>
public sealed record StartOptions(string? DataDir, int Width, int Height, bool Fullscreen, ServerAddress? Server, int? Seed = null);
