namespace Driftling.Game.Frontend;

/// <summary>Names the ways out of the online scene rely on.</summary>
public static class OnlineConnection
{
    /// <summary>The object that carries the lobby and the room manager.</summary>
    public const string LobbyObject = "Code";
}
