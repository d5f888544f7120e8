namespace Driftling.Engine;

// Streams: the views this peer writes go out ten times a second, an unchanged one only when it must.
public sealed partial class RoomPeer
{
    /// <summary>An unreliable stream that has not changed is sent again after this many seconds, in case its last send was lost.</summary>
    private const double UnchangedRefreshSeconds = 1;

    private readonly RoomStreamWriter writer = new();
    private readonly RoomStreamReader reader = new();
    private readonly List<RoomMessage.StreamEntry> reliableEntries = [];
    private readonly List<RoomMessage.StreamEntry> unreliableEntries = [];
    private double nextStreamAt;

    private void SendStreams()
    {
        double now = runtime.Time.RealNow;
        if (now < nextStreamAt)
        {
            return;
        }
        // Keep to the rate on average, without a burst after a long frame.
        nextStreamAt = Math.Max(nextStreamAt + 1.0 / RoomLimits.StreamsPerSecond, now);
        reliableEntries.Clear();
        unreliableEntries.Clear();
        foreach (RoomView view in views.Values)
        {
            if (view.Streamed.Count == 0 || !view.Exists() || !Writes(view))
            {
                continue;
            }
            writer.Clear();
            foreach (IRoomStreamed streamed in view.Streamed)
            {
                streamed.WriteStream(writer);
            }
            if (writer.Values.Count == 0)
            {
                continue;
            }
            bool reliable = view.delivery == RoomDelivery.Reliable;
            bool same = writer.Values.SequenceEqual(view.LastSent);
            if (same && (reliable || now - view.LastSentAt < UnchangedRefreshSeconds))
            {
                continue;
            }
            object[] values = [.. writer.Values];
            view.LastSent = values;
            view.LastSentAt = now;
            (reliable ? reliableEntries : unreliableEntries).Add(new RoomMessage.StreamEntry(view.ViewId, values));
        }
        if (reliableEntries.Count > 0)
        {
            link?.Send(new RoomMessage.Streams(now, [.. reliableEntries], true, localId), reliable: true);
        }
        if (unreliableEntries.Count > 0)
        {
            link?.Send(new RoomMessage.Streams(now, [.. unreliableEntries], false, localId), reliable: false);
        }
    }

    private void TakeStreams(RoomMessage.Streams streams)
    {
        foreach (RoomMessage.StreamEntry entry in streams.Entries)
        {
            if (!views.TryGetValue(entry.ViewId, out RoomView? view) || !view.Exists() || Writes(view))
            {
                continue;
            }
            // Only the owner's stream counts; the room owns its objects through the master.
            int writerId = view.OwnerId == 0 ? masterId : view.OwnerId;
            if (streams.Sender != writerId)
            {
                WarnDropped("stream", $"view {entry.ViewId} from player {streams.Sender}, who does not own it");
                continue;
            }
            view.StreamTime = streams.Time;
            reader.Reset(entry.Values);
            try
            {
                foreach (IRoomStreamed streamed in view.Streamed)
                {
                    streamed.ReadStream(reader);
                }
            }
            catch (RoomDataException e)
            {
                WarnDropped("stream", $"view {entry.ViewId}: {e.Message}");
            }
        }
    }
}
