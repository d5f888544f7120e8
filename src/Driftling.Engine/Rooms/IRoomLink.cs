namespace Driftling.Engine;

/// <summary>A peer's connection to the room service: sends messages and hands over what arrived.</summary>
public interface IRoomLink : IDisposable
{
    /// <summary>Starts connecting; a <see cref="RoomMessage.Welcome"/> or <see cref="RoomMessage.Lost"/> follows.</summary>
    void Connect(string gameVersion, string playerName, int disconnectTimeoutMs);

    /// <summary>Sends a message; an unreliable one may be lost and is never repeated.</summary>
    void Send(RoomMessage message, bool reliable = true);

    /// <summary>Moves the messages that arrived since the last poll into the list, in order.</summary>
    void Poll(List<RoomMessage> into);

    /// <summary>The last measured round trip, in milliseconds.</summary>
    int PingMs { get; }

    /// <summary>Closes the connection; nothing arrives afterwards.</summary>
    void Disconnect();
}
