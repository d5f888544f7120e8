namespace Driftling.Engine;

/// <summary>The host's way to make links to the room service, registered as a runtime service; the online scene takes its links here.</summary>
/// <param name="gameVersion">The version a peer connects with; peers of different versions never meet.</param>
/// <param name="create">Makes a fresh, unconnected link.</param>
public sealed class RoomLinkSource(string gameVersion, Func<IRoomLink> create)
{
    /// <summary>The game's version, to pass to <see cref="IRoomLobby.Connect"/>.</summary>
    public string GameVersion { get; } = gameVersion;

    /// <summary>A fresh, unconnected link.</summary>
    public IRoomLink Create() => create();
}
