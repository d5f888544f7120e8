namespace Driftling.Rooms.Server;

/// <summary>A network-created object the room keeps for joiners: who made it and who writes its stream now.</summary>
internal sealed class ServerObject(int creator, bool roomOwned)
{
    public int Creator { get; } = creator;

    public bool RoomOwned { get; } = roomOwned;

    /// <summary>The player who writes the stream; 0 when the room does, through the master.</summary>
    public int Owner { get; set; } = roomOwned ? 0 : creator;
}
