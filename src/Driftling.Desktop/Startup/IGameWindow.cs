using Driftling.Engine;

namespace Driftling.Desktop.Startup;

/// <summary>The desktop window as start-up needs it: the device the game sees, its drawing, its events.</summary>
public interface IGameWindow : IDisposable
{
    /// <summary>Screen size, density, version and the rest of what the game asks of the device.</summary>
    IPlatform Platform { get; }

    /// <summary>Draws each frame the runtime has described.</summary>
    IFrameRenderer Renderer { get; }

    /// <summary>Feeds pending window events into the runtime's input; false once the window was closed or the game asked to quit.</summary>
    bool PumpEvents(Runtime runtime);

    /// <summary>Shows the drawn frame, paced by the runtime's vertical sync or target frame rate.</summary>
    void Present(Runtime runtime);
}
