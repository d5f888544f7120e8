namespace Driftling.Engine;

// Streams: the views this peer writes go out ten times a second, an unchanged one only when it must.
public sealed partial class RoomPeer
{
    /// <summary>An unreliable stream sends everything this often while it changes, in case a send was lost.</summary>
    private const double UnchangedRefreshSeconds = 1;

    /// <summary>An unreliable stream unchanged this long has sent its last state in full more than once, and goes quiet.</summary>
    private const double QuietAfterSeconds = 2.5;

    private const int MaxStreamedComponents = 31;

    private readonly RoomStreamWriter writer = new();
    private readonly RoomStreamReader reader = new();
    // The entries of one send, by delivery and by whether only the master reads them.
    private readonly Dictionary<(bool Reliable, bool ToMaster), List<RoomMessage.StreamEntry>> outgoing = new()
    {
        [(true, false)] = [],
        [(false, false)] = [],
        [(true, true)] = [],
        [(false, true)] = [],
    };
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
        foreach (List<RoomMessage.StreamEntry> entries in outgoing.Values)
        {
            entries.Clear();
        }
        foreach (RoomView view in views.Values)
        {
            // A stream for the master alone has no reader when the master writes it.
            if (view.Streamed.Count == 0 || !view.Exists() || !Writes(view) || (view.streamToMaster && IsMasterClient))
            {
                continue;
            }
            bool reliable = view.delivery == RoomDelivery.Reliable;
            if (WriteChanges(view, reliable, now) is { } values)
            {
                outgoing[(reliable, view.streamToMaster)].Add(new RoomMessage.StreamEntry(view.ViewId, values));
            }
        }
        foreach (((bool reliable, bool toMaster), List<RoomMessage.StreamEntry> entries) in outgoing)
        {
            if (entries.Count > 0)
            {
                link?.Send(new RoomMessage.Streams(now, [.. entries], reliable, localId, toMaster), reliable);
            }
        }
    }

    /// <summary>
    /// The view's send: a mask of the components it carries, then their values. A reliable view carries every
    /// component whenever one has changed. An unreliable one carries what changed in its last few sends, and
    /// everything once a second until it has been still a while, so that a lost send is put right soon, and
    /// the last send of a view that has gone still, which the server keeps for joiners, is a full one.
    /// </summary>
    private object[]? WriteChanges(RoomView view, bool reliable, double now)
    {
        bool keyframe = !reliable && now - view.LastKeyframeAt >= UnchangedRefreshSeconds && now - view.LastChangeAt <= QuietAfterSeconds;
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
        if (anyChanged)
        {
            view.LastChangeAt = now;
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
            // An unreliable send may come late or twice: only what is newer than the last read counts.
            if (writerId == view.LastReadFrom && streams.Time <= view.StreamTime)
            {
                continue;
            }
            view.LastReadFrom = writerId;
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
