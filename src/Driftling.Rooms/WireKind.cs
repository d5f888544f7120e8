namespace Driftling.Rooms;

/// <summary>The first byte of every message, which says what follows.</summary>
/// <remarks>
/// Each message is a run of MessagePack values after its kind. A client's call, creation, removal and stream
/// reach the other peers as the same kind followed by the sender's number and then the client's own values,
/// so the server stamps the sender without taking the rest apart. Value lists are an array header and then
/// values of seven kinds: float32, int, bool, string, and the extensions vector, float[] and int[].
/// </remarks>
public enum WireKind : byte
{
    // Client to server; the hello rides on the connection request: protocol, game version, player name.
    Hello = 0,
    SetName = 1,
    CreateRoom = 2,
    JoinRoom = 3,
    JoinRandom = 4,
    LeaveRoom = 5,
    SetMaster = 6,

    // Both ways; from the server with the sender's number first.
    Create = 10,
    Remove = 11,
    Call = 12,
    Streams = 13,
    Ownership = 14,

    // Client to server: streams that only the master reads; it gets them as Streams.
    StreamsToMaster = 15,

    // Server to client.
    Welcome = 20,
    RoomList = 21,
    JoinFailed = 22,
    Joined = 23,
    Left = 24,
    PlayerEntered = 25,
    PlayerLeft = 26,
    MasterChanged = 27,
}
