/*
 * Carries one peer's messages to the hub and holds the hub's replies until they are due. Send acts
 * on the hub at once, within the call, while Deliver only queues a message with its arrival time
 * and Poll hands over those the hub's Clock has reached. Nothing is sent or queued before Connect,
 * or after Disconnect or a Lost message.
 */
namespace Driftling.Engine;

/// <summary>One peer's link to a <see cref="LoopbackRoomHub"/>.</summary>
internal sealed class LoopbackRoomLink(LoopbackRoomHub hub) : IRoomLink
{
    private List<(double At, RoomMessage Message)> arrived = [];
    private double lastOrderedArrival;
    private bool open;

    public string Version { get; private set; } = "";

    public string Name { get; set; } = "";

    public LoopbackRoom? Room { get; set; }

    public int PlayerId { get; set; }

    public int PingMs => 0;

    public void Connect(string gameVersion, string playerName, int disconnectTimeoutMs)
    {
        Version = gameVersion;
        Name = RoomText.Clean(playerName, RoomLimits.MaxNameLength);
        // Must be set before the hub is called, because the hub delivers the welcome and room list
        // within that call and a closed link drops them.
        open = true;
        hub.Connect(this);
    }

    public void Send(RoomMessage message, bool reliable = true)
    {
        if (open)
        {
            hub.Take(this, message);
        }
    }

    public void Poll(List<RoomMessage> into)
    {
        // A stable order: messages due at the same moment stay in the order they were sent.
        arrived = [.. arrived.OrderBy(a => a.At)];
        // With arrivals at 0.08, 0.09 and 0.12 and the clock at 0.10 the index is 2, so two
        // messages are handed over. An index of -1 means that all are due.
        int due = arrived.FindIndex(a => a.At > hub.Clock);
        due = due < 0 ? arrived.Count : due;
        into.AddRange(arrived.Take(due).Select(a => a.Message));
        arrived.RemoveRange(0, due);
    }

    public void Disconnect()
    {
        if (open)
        {
            open = false;
            hub.Disconnect(this);
        }
    }

    public void Dispose() => Disconnect();

    internal void Deliver(RoomMessage message)
    {
        if (open && hub.ArrivalOf(message) is double at)
        {
            // What a reliable transport carries keeps its order; only unreliable sends may overtake.
            if (message is not RoomMessage.Streams { Reliable: false })
            {
                // If one message is due at 1.084 and the next draws 1.079, the second is moved to
                // 1.084, and the stable sort in Poll keeps it behind the first.
                at = Math.Max(at, lastOrderedArrival);
                lastOrderedArrival = at;
            }
            arrived.Add((at, message));
        }
        // Closed only after the message is queued, so the peer can still poll the loss itself.
        if (message is RoomMessage.Lost)
        {
            open = false;
        }
    }
}
