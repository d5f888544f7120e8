namespace Driftling.Engine;

/// <summary>The host's way to make links to the room service, registered as a runtime service; the online scene takes its links here.</summary>
public sealed class RoomLinkSource(Func<IRoomLink> create)
{
    /// <summary>A fresh, unconnected link.</summary>
    public IRoomLink Create() => create();
}
