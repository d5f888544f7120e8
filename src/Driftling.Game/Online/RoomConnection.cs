using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>How this game reaches the room service: the host registers one, and the room scene makes its peer from it.</summary>
/// <remarks>The peer outlives the room scene's reloads, so that leaving a room finds the lobby still connected.</remarks>
public sealed class RoomConnection(Func<IRoomLink> links)
{
    /// <summary>Makes a new link to the service.</summary>
    public Func<IRoomLink> Links { get; } = links;

    /// <summary>The runtime's room peer, made on first use from its registered connection; none when the host registered none.</summary>
    public static RoomPeer? Peer(Runtime runtime)
    {
        if (runtime.GetService<RoomPeer>() is { } peer)
        {
            return peer;
        }
        return runtime.GetService<RoomConnection>() is { } connection ? new RoomPeer(runtime, connection.Links).Install() : null;
    }
}
