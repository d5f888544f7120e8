using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Names the ways out of the online scene rely on.</summary>
public static class OnlineConnection
{
    [ResetStatics]
    private static void ResetStatics() => DisconnectTimeoutMs = MenuDisconnectTimeoutMs;

    /// <summary>The object that carries the lobby and the room manager.</summary>
    public const string LobbyObject = "Code";

    /// <summary>The menu's time-out for the online client's disconnect detection, in milliseconds.</summary>
    public const int MenuDisconnectTimeoutMs = 3000;

    /// <summary>The time-out the online client takes when it connects; the main menu sets it at every start.</summary>
    public static int DisconnectTimeoutMs { get; set; } = MenuDisconnectTimeoutMs;
}
