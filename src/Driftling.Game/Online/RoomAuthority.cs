using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>Who decides in a room: the master client alone, tested at the moment a rule applies.</summary>
public static class RoomAuthority
{
    /// <summary>True on the master client of a room.</summary>
    public static bool IsMaster(Runtime runtime) => runtime.GetService<IRoom>() is { IsMasterClient: true };

    /// <summary>The name of the player whose call is being run, as the room shows names.</summary>
    public static string SenderName(Runtime runtime) => RoomText.Clean(runtime.GetService<IRoom>()?.Sender?.Name, RoomLimits.MaxNameLength);

    /// <summary>True when this peer's player owns the node's view.</summary>
    public static bool Mine(Node node) => node.GetComponent<RoomView>() is { IsMine: true };

    /// <summary>Only the master simulates a networked body; on the other peers the master's placements carry it.</summary>
    public static void FollowMaster(Body2D? body, bool master)
    {
        BodyKind kind = master ? BodyKind.Dynamic : BodyKind.Kinematic;
        if (body is null || body.Kind == kind)
        {
            return;
        }
        body.Kind = kind;
        if (!master)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    /// <summary>Hands the node's view to the master client when another player owns it.</summary>
    /// <remarks>A view the room owns is already the master's to write; the room keeps one request in flight.</remarks>
    public static void HandToMaster(Node node)
    {
        if (node.Scene?.Runtime.GetService<IRoom>() is not { InRoom: true, MasterClient: { } master } room
            || node.GetComponent<RoomView>() is not { } view)
        {
            return;
        }
        if (view.OwnerId != 0 && view.OwnerId != master.Id)
        {
            room.GiveToMaster(view);
        }
    }
}
