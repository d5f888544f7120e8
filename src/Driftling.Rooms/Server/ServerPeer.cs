using LiteNetLib;

namespace Driftling.Rooms.Server;

/// <summary>One connected client as the server knows it: name, game version, room, player number and send budget.</summary>
internal sealed class ServerPeer(LiteNetPeer connection, string version, string name, ServerLimits limits)
{
    private readonly RateBudget messages = new(limits.MessagesPerSecond);
    private readonly RateBudget bytes = new(limits.BytesPerSecond);
    private readonly RateBudget strikes = new(limits.StrikesPerSecond);

    public LiteNetPeer Connection { get; } = connection;

    public string Version { get; } = version;

    public string Name { get; set; } = name;

    public ServerRoom? Room { get; set; }

    /// <summary>The player's number in its room; 0 in the lobby.</summary>
    public int PlayerId { get; set; }

    /// <summary>Whether a message of this size fits the budget.</summary>
    public bool MaySend(int size, double now) => messages.Spend(1, now) & bytes.Spend(size, now);

    /// <summary>Counts a dropped message; false once the peer has earned disconnection.</summary>
    public bool Strike(double now) => strikes.Spend(1, now);

    public void Send(byte[] message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) => Connection.Send(message, delivery);

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) => Connection.Send(message, delivery);

    public override string ToString() => PlayerId > 0 ? $"\"{Name}\" (player {PlayerId} of \"{Room?.Name}\")" : $"\"{Name}\" ({Connection.Address})";
}
