namespace Driftling.Engine;

/// <summary>The way into a room: connection, lobby, room list, and the events the lobby and room manager follow.</summary>
/// <remarks>All events are raised on the main thread during the frame's network poll.</remarks>
public interface IRoomLobby
{
    /// <summary>Where this peer is on the way into a room.</summary>
    RoomState State { get; }

    /// <summary>The player name that other peers see; set it before joining a room.</summary>
    string PlayerName { get; set; }

    /// <summary>How long the server may stay silent before the connection counts as lost.</summary>
    int DisconnectTimeoutMs { get; set; }

    /// <summary>The rooms of the lobby, refreshed while this peer is in the lobby.</summary>
    IReadOnlyList<RoomInfo> RoomList { get; }

    /// <summary>The room this peer is in, or null.</summary>
    string? RoomName { get; }

    /// <summary>Connects to the room server with the game's version and enters the lobby.</summary>
    void Connect(string gameVersion);

    /// <summary>Leaves any room and closes the connection.</summary>
    void Disconnect();

    /// <summary>Creates a room and joins it.</summary>
    void CreateRoom(string name, int maxPlayers = RoomLimits.MaxPlayers);

    void JoinRoom(string name);

    /// <summary>Joins any open room that has space.</summary>
    void JoinRandomRoom();

    /// <summary>Leaves the room for the lobby.</summary>
    void LeaveRoom();

    /// <summary>Registers the template that network creation copies for the name.</summary>
    void AddTemplate(string name, Node template);

    event Action? ConnectedToLobby;

    event Action? RoomListChanged;

    event Action? JoinedRoom;

    /// <summary>A create, join or random join failed; the text says why.</summary>
    event Action<string>? JoinFailed;

    event Action? LeftRoom;

    event Action<RoomPlayer>? PlayerEntered;

    event Action<RoomPlayer>? PlayerLeft;

    event Action<RoomPlayer>? MasterChanged;

    /// <summary>The connection could not be made or was lost; the text says why.</summary>
    event Action<string>? ConnectionError;
}
