namespace Driftling.Engine;

/// <summary>One peer's link to a <see cref="LoopbackRoomHub"/>.</summary>
internal sealed class LoopbackRoomLink(LoopbackRoomHub hub) : IRoomLink
{
    private readonly List<RoomMessage> arrived = [];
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
        into.AddRange(arrived);
        arrived.Clear();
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
        if (open)
        {
            arrived.Add(message);
        }
        if (message is RoomMessage.Lost)
        {
            open = false;
        }
    }
}
