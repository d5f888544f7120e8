namespace Driftling.Playtest.Driver;

/// <summary>How the driver's taps reach the game.</summary>
public enum PointerMode
{
    /// <summary>Queued straight into the game's input, as the window would deliver them.</summary>
    Injected,

    /// <summary>Real clicks on the window through the X server, with xdotool.</summary>
    XServer,
}
