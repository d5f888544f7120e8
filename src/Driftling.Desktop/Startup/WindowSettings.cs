namespace Driftling.Desktop.Startup;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings(string Title, int Width, int Height, bool Fullscreen);
