namespace Driftling.Desktop.Window;

/// <summary>How the game window opens.</summary>
public sealed class GameWindowOptions
{
    public int Width { get; init; } = GameWindow.DefaultWidth;

    public int Height { get; init; } = GameWindow.DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Opens the window unseen, for tools that only take screenshots.</summary>
    public bool Hidden { get; init; }
}
