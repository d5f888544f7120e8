namespace Driftling.Engine;

/// <summary>Who may send a room call.</summary>
public enum RoomSender
{
    /// <summary>Any player of the room.</summary>
    Anyone,

    /// <summary>Only the master client at the moment the call arrives.</summary>
    Master,

    /// <summary>Only the player who created the target's object (for a scene object: nobody but the master).</summary>
    Creator,
}
