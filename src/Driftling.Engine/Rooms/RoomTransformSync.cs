using System.Numerics;

namespace Driftling.Engine;

/// <summary>Streams its node's placement from the view's owner and shows it smoothly on the other peers.</summary>
/// <remarks>
/// Other peers play the owner's placements back a little in the past, between two received sends, so a lost
/// or late send does not show as a jerk; past the newest send they carry the motion on briefly, then wait.
/// A jump longer than <see cref="teleportDistance"/> (a respawn) is taken at once. Because the owner's
/// placement overrides a peer's own, objects that each peer first placed at random agree as soon as the
/// owner's first send arrives; an object that never moves is sent once and then only to late joiners.
/// </remarks>
public sealed class RoomTransformSync : Component, IRoomStreamed
{
    /// <summary>How far behind the owner the other peers show the object, in seconds: two sends.</summary>
    public const double PlaybackDelay = 2.0 / RoomLimits.StreamsPerSecond;

    private const double MaxExtrapolation = 0.25;

    // Playback runs at most this much faster or slower than real time while it catches up with the owner's clock.
    private const double ClockSlew = 0.1;

    // A playback clock further than this from the owner's is set at once rather than eased.
    private const double ClockJump = 0.25;
    private const int MaxSnapshots = 8;

    // Longer than this without a send, even a moving object must have stopped: four sends lost in a row are rarer.
    private const double QuietGap = 4.5 / RoomLimits.StreamsPerSecond;

    /// <summary>Whether the rotation travels.</summary>
    [Template] public bool syncRotation = true;

    /// <summary>Whether the scale travels.</summary>
    [Template] public bool syncScale = true;

    /// <summary>A jump at least this long is taken at once instead of eased.</summary>
    [Template] public float teleportDistance = 5;

    private const int PositionFlag = 1;
    private const int RotationFlag = 2;
    private const int ScaleFlag = 4;

    private readonly List<Snapshot> snapshots = [];
    private Vector3 sentPosition = new(float.NaN);
    private Vector3 sentRotation = new(float.NaN);
    private Vector3 sentScale = new(float.NaN);
    private int positionRepeats;
    private int rotationRepeats;
    private int scaleRepeats;
    private RoomView? view;
    private double clockOffset;
    private double targetOffset;
    private bool haveOffset;

    /// <summary>True once a placement from the owner has arrived.</summary>
    public bool HasReceived { get; private set; }

    protected internal override void Awake() => view = Node.GetComponent<RoomView>();

    public void WriteStream(RoomStreamWriter stream)
    {
        // Only what changed lately goes, unless the send must be full: a flag for each of the three parts first.
        bool position = Changed(ref sentPosition, Node.LocalPosition, ref positionRepeats, stream.Full);
        bool rotation = syncRotation && Changed(ref sentRotation, Node.LocalEulerAngles, ref rotationRepeats, stream.Full);
        bool scale = syncScale && Changed(ref sentScale, Node.LocalScale, ref scaleRepeats, stream.Full);
        int flags = (position ? PositionFlag : 0) | (rotation ? RotationFlag : 0) | (scale ? ScaleFlag : 0);
        if (flags == 0 && !stream.Full)
        {
            // Nothing moved lately: the view leaves this part out altogether.
            return;
        }
        stream.Write(flags);
        if (position)
        {
            stream.WritePacked(sentPosition);
        }
        if (rotation)
        {
            stream.WritePacked(sentRotation);
        }
        if (scale)
        {
            stream.WritePacked(sentScale);
        }
    }

    public void ReadStream(RoomStreamReader stream)
    {
        int flags = stream.ReadInt();
        Snapshot last = snapshots.Count > 0 ? snapshots[^1] : new Snapshot(0, Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
        Vector3 position = (flags & PositionFlag) != 0 ? stream.ReadVector3() : last.Position;
        Quaternion rotation = (flags & RotationFlag) != 0 ? Maths.Euler(stream.ReadVector3()) : last.Rotation;
        Vector3 scale = (flags & ScaleFlag) != 0 ? stream.ReadVector3() : last.Scale;
        double sent = view?.StreamTime ?? Time.RealNow;
        Take(new Snapshot(sent, position, rotation, scale), Time.RealNow);
    }

    // True when the part goes in this send: it is due in full, or it changed within the last few sends.
    private static bool Changed(ref Vector3 sent, Vector3 now, ref int repeats, bool full)
    {
        if (now != sent)
        {
            sent = now;
            repeats = RoomStreamWriter.ChangeRepeats;
        }
        bool include = full || repeats > 0;
        repeats = Math.Max(0, repeats - 1);
        return include;
    }

    protected internal override void LateStep()
    {
        if (snapshots.Count == 0 || view is null || view.IsMine)
        {
            snapshots.Clear();
            return;
        }
        // Far off (the first sends after a join may be old ones), the clock is set; near, it is eased.
        double slew = ClockSlew * Time.UnscaledDelta;
        double gap = targetOffset - clockOffset;
        clockOffset += Math.Abs(gap) > ClockJump ? gap : Math.Clamp(gap, -slew, slew);
        Show(Time.RealNow + clockOffset - PlaybackDelay);
    }

    private void Take(Snapshot snapshot, double now)
    {
        // The owner's clock maps onto ours by the quickest arrival seen; slower arrivals only wait longer.
        // Playback eases toward that mapping rather than jumping, so a lucky fast send shows as no jerk.
        double offset = snapshot.Time - now;
        if (!haveOffset)
        {
            clockOffset = targetOffset = offset;
            haveOffset = true;
        }
        else if (offset > targetOffset)
        {
            targetOffset = offset;
        }
        else
        {
            targetOffset += (offset - targetOffset) * 0.02;
        }
        if (snapshots.Count > 0 && snapshot.Time <= snapshots[^1].Time)
        {
            return;
        }
        if (!HasReceived || (snapshots.Count > 0 && Vector3.Distance(snapshots[^1].Position, snapshot.Position) >= teleportDistance))
        {
            snapshots.Clear();
            Place(snapshot.Position, snapshot.Rotation, snapshot.Scale);
        }
        else if (snapshots.Count > 0 && snapshot.Time - snapshots[^1].Time > 1.5 / RoomLimits.StreamsPerSecond && WasStill(snapshot.Time))
        {
            // The owner sent nothing while the object stood still: it stood there until just before this send.
            // (A gap after motion is a lost send instead, and the motion is blended across it.)
            Snapshot still = snapshots[^1];
            snapshots.Add(still with { Time = snapshot.Time - 1.0 / RoomLimits.StreamsPerSecond });
        }
        HasReceived = true;
        snapshots.Add(snapshot);
        if (snapshots.Count > MaxSnapshots)
        {
            snapshots.RemoveRange(0, snapshots.Count - MaxSnapshots);
        }
    }

    // Still when its last two placements agree, or when nothing came for longer than a few lost sends explain.
    private bool WasStill(double nextTime) =>
        nextTime - snapshots[^1].Time > QuietGap
        || (snapshots.Count > 1 && snapshots[^1].Position == snapshots[^2].Position && snapshots[^1].Scale == snapshots[^2].Scale);

    private void Show(double at)
    {
        while (snapshots.Count > 2 && snapshots[1].Time <= at)
        {
            snapshots.RemoveAt(0);
        }
        Snapshot a = snapshots[0];
        if (snapshots.Count == 1 || at <= a.Time)
        {
            Place(a.Position, a.Rotation, a.Scale);
            return;
        }
        Snapshot b = snapshots[1];
        double span = b.Time - a.Time;
        // Between two sends: blend; past the newest: carry the motion on a little, then hold.
        double t = Math.Min((at - a.Time) / span, 1 + MaxExtrapolation / span);
        float f = (float)t;
        Quaternion rotation = f <= 1 ? Quaternion.Slerp(a.Rotation, b.Rotation, f) : b.Rotation;
        Place(Vector3.Lerp(a.Position, b.Position, f), rotation, Vector3.Lerp(a.Scale, b.Scale, Math.Min(f, 1)));
    }

    private void Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Node.LocalPosition = position;
        if (syncRotation)
        {
            Node.LocalRotation = rotation;
        }
        if (syncScale)
        {
            Node.LocalScale = scale;
        }
    }

    /// <summary>A received placement and the time it was sent.</summary>
    private readonly record struct Snapshot(double Time, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
