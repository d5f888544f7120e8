namespace Driftling.Engine;

// Streams: the views this peer writes go out ten times a second, an unchanged one only when it must.
public sealed partial class RoomPeer
{
    /// <summary>An unreliable stream that has not changed is sent again after this many seconds, in case its last send was lost.</summary>
    private const double UnchangedRefreshSeconds = 1;

    private const int MaxStreamedComponents = 31;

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
            bool reliable = view.delivery == RoomDelivery.Reliable;
            if (WriteChanges(view, reliable, now) is { } values)
            {
                (reliable ? reliableEntries : unreliableEntries).Add(new RoomMessage.StreamEntry(view.ViewId, values));
            }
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

    /// <summary>
    /// The view's send: a mask of the components it carries, then their values. A reliable view carries every
    /// component whenever one has changed. An unreliable one carries what changed in its last few sends, and
    /// everything once a second, so that a lost send and a late joiner are both put right soon.
    /// </summary>
    private object[]? WriteChanges(RoomView view, bool reliable, double now)
    {
        bool keyframe = !reliable && now - view.LastKeyframeAt >= UnchangedRefreshSeconds;
        writer.Clear();
        writer.Full = reliable || keyframe;
        writer.Values.Add(0);
        int mask = 0;
        bool anyChanged = false;
        for (int i = 0; i < view.Streamed.Count && i < MaxStreamedComponents; i++)
        {
            int start = writer.Values.Count;
            view.Streamed[i].WriteStream(writer);
            int length = writer.Values.Count - start;
            RoomView.StreamPart part = view.Parts[i];
            Span<object> written = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(writer.Values).Slice(start, length);
            bool changed = !part.Last.AsSpan().SequenceEqual(written);
            if (changed)
            {
                part.Last = written.ToArray();
                part.RepeatsLeft = reliable ? 1 : RoomStreamWriter.ChangeRepeats;
                anyChanged = true;
            }
            if (length > 0 && (writer.Full || part.RepeatsLeft > 0))
            {
                mask |= 1 << i;
            }
            else
            {
                writer.Values.RemoveRange(start, length);
            }
            part.RepeatsLeft = Math.Max(0, part.RepeatsLeft - 1);
        }
        if (mask == 0 || (reliable && !anyChanged))
        {
            return null;
        }
        if (keyframe)
        {
            view.LastKeyframeAt = now;
        }
        writer.Values[0] = mask;
        return [.. writer.Values];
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
                int mask = reader.ReadInt();
                for (int i = 0; i < view.Streamed.Count && i < MaxStreamedComponents; i++)
                {
                    if ((mask & (1 << i)) != 0)
                    {
                        view.Streamed[i].ReadStream(reader);
                    }
                }
            }
            catch (RoomDataException e)
            {
                WarnDropped("stream", $"view {entry.ViewId}: {e.Message}");
            }
        }
    }
}
