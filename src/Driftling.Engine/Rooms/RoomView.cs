namespace Driftling.Engine;

/// <summary>A networked object's identity in the room: a view id unique in the room, its creator and owner, and what it streams.</summary>
/// <remarks>
/// A scene's own networked object (grass, decor, chat) carries a view with a fixed <see cref="sceneViewId"/>
/// below <see cref="RoomLimits.ViewIdsPerPlayer"/>, the same on every peer, and belongs to the room. A
/// network-created object gets its id, creator and creation values from the room before it comes alive.
/// The owner writes the streams of every <see cref="IRoomStreamed"/> component of the node, in component order.
/// </remarks>
public sealed class RoomView : Component
{
    /// <summary>The id of a scene's own networked object; 0 on templates for network creation.</summary>
    [Template] public int sceneViewId;

    /// <summary>How the stream travels: unreliable suits what moves all the time; reliable, a stream where every change counts.</summary>
    [Template] public RoomDelivery delivery = RoomDelivery.Unreliable;

    /// <summary>The stream goes to the master client only: for input that only the master acts on.</summary>
    [Template] public bool streamToMaster;

    private readonly List<IRoomStreamed> streamed = [];
    private RoomPeer? peer;
    private bool streamedFound;
    private readonly List<StreamPart> parts = [];

    /// <summary>The id unique in the room that calls and streams are bound to.</summary>
    public int ViewId { get; internal set; }

    /// <summary>The player who created the object, or 0 for a scene object.</summary>
    public int CreatorId { get; internal set; }

    /// <summary>The player who writes the stream, or 0 when the room owns it (then the master writes).</summary>
    public int OwnerId { get; internal set; }

    /// <summary>The values given at network creation; empty for scene objects.</summary>
    public IReadOnlyList<object> Values { get; internal set; } = [];

    /// <summary>True when this peer writes the stream.</summary>
    public bool IsMine => peer is not null && peer.Writes(this);

    /// <summary>The owner's player, or null when the room owns the view.</summary>
    public RoomPlayer? Owner => peer?.PlayerById(OwnerId);

    /// <summary>The creator's player, or null for a scene object or when it has left.</summary>
    public RoomPlayer? Creator => peer?.PlayerById(CreatorId);

    /// <summary>The owner's clock, in seconds, when the stream being read was written.</summary>
    public double StreamTime { get; internal set; }

    // Gathered at first use, so that streamed components added after the view still count.
    internal IReadOnlyList<IRoomStreamed> Streamed
    {
        get
        {
            if (!streamedFound)
            {
                streamedFound = true;
                foreach (Component component in Node.Components)
                {
                    if (component is IRoomStreamed s)
                    {
                        streamed.Add(s);
                    }
                }
            }
            return streamed;
        }
    }

    internal bool NetworkCreated { get; set; }

    internal bool RoomOwned { get; set; }

    // What each streamed component last wrote, and when this view last sent everything (see RoomDelivery).
    internal List<StreamPart> Parts
    {
        get
        {
            while (parts.Count < Streamed.Count)
            {
                parts.Add(new StreamPart());
            }
            return parts;
        }
    }

    internal double LastKeyframeAt { get; set; } = double.NegativeInfinity;

    internal double LastChangeAt { get; set; } = double.NegativeInfinity;

    // Whose stream was read last; each writer has a clock of its own.
    internal int LastReadFrom { get; set; }

    protected internal override void Awake()
    {
        if (!NetworkCreated)
        {
            ViewId = sceneViewId;
        }
        Runtime.GetService<RoomPeer>()?.Attach(this);
    }

    protected internal override void OnRemove() => peer?.Detach(this);

    internal void AttachTo(RoomPeer? room) => peer = room;

    /// <summary>One streamed component's last values and how many more sends repeat its last change.</summary>
    internal sealed class StreamPart
    {
        public object[] Last { get; set; } = [];

        public int RepeatsLeft { get; set; }
    }
}
