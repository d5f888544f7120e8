using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>An online creature's network side: its name and id from its creation, the stream of its stats, and the ping.</summary>
/// <remarks>
/// The creature's own view belongs to the master client once handed over; the view it is bound to is its player's
/// input object, whose owner is the creature's player. Calls that only the player may make are tested against that owner.
/// </remarks>
public sealed class CreatureNetwork : Component, IRoomStreamed
{
    /// <summary>Hit points, DNA points and a maximum above this are not believed, whoever sends them.</summary>
    public const float LargestStat = 1_000_000f;

    /// <summary>The turn animation value lies within this.</summary>
    public const int MostTurnShown = 100;

    public Specifications? spec;
    public MoveNet? m;

    /// <summary>The ping display.</summary>
    public UiText? t;

    /// <summary>The input object this creature is bound to; none before the binding.</summary>
    public Node? view;

    /// <summary>The creature id: the view id of its input object.</summary>
    public int id = -1;

    /// <summary>The player who owns the input object, and so the creature; none before the binding.</summary>
    public RoomPlayer? player;

    private int shownPing = -1;

    // The creation values: the input object's view id and the owner's name.
    protected override void Awake()
    {
        IReadOnlyList<object> values = GetComponent<RoomView>()?.Values ?? [];
        if (!CreationValues.Int(values, 0, out int viewId) || viewId <= 0)
        {
            Log.Warn($"online creature \"{Node.Name}\": created without an input object id; it stays unbound");
            return;
        }
        CreationValues.Text(values, 1, out string name);
        id = viewId;
        Node.Name = RoomObjects.CreaturePrefix + viewId.ToString(CultureInfo.InvariantCulture);
        (spec ??= GetComponent<Specifications>())?.nameNet = RoomText.Clean(name, RoomLimits.MaxNameLength);
    }

    /// <summary>Caches the creature's parts and leaves the component off.</summary>
    public void Start0()
    {
        Enabled = false;
        spec ??= GetComponent<Specifications>();
        m = GetComponent<MoveNet>();
        t = Scene.Find(RoomObjects.Ping)?.GetComponent<UiText>();
        Enabled = false;
    }

    /// <summary>The binding to the input object <paramref name="input"/>, owned by <paramref name="owner"/>.</summary>
    public void Init(Node input, RoomPlayer owner, bool ownedHere)
    {
        Start0();
        view = input;
        player = owner;
        Scene.Find(RoomObjects.Code)?.GetComponent<RoomManager>()?.players.Add(owner);
        if (ownedHere && spec is not null)
        {
            spec.multiplayer = true;
            spec.isLocalPlayer = true;
            Glaz0.monstr = Node;
            LocalGamer.localGameObject = Node;
            // The room's backdrop layers scroll against the local creature from now on, as a planet's do against its player.
            foreach (DecorMobContrl backdrop in Scene.FindComponents<DecorMobContrl>())
            {
                backdrop.mob = Node;
            }
            if (Scene.FindComponent<CamContrl>() is { } follow)
            {
                follow.obj = Node;
                follow.Enabled = true;
            }
        }
        Enabled = true;
    }

    protected override void Step()
    {
        if (spec is not { isLocalPlayer: true } || t is null || Runtime.GetService<IRoom>() is not { } room)
        {
            return;
        }
        if (room.PingMs != shownPing)
        {
            shownPing = room.PingMs;
            t.Text = "ping: " + shownPing.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The master writes the stats every other peer shows.</summary>
    public void WriteStream(RoomStreamWriter stream)
    {
        stream.Write(spec?.curHp ?? 0f);
        stream.Write(spec?.maxHp ?? 0f);
        stream.Write(spec?.dnk ?? 0f);
        stream.Write(spec?.maxDnk ?? 0f);
        stream.Write(m?.uglSpeedAnim ?? 0);
    }

    /// <summary>The master's stats, on every other peer; numbers far out of range are cut to it.</summary>
    public void ReadStream(RoomStreamReader stream)
    {
        float hp = stream.ReadFloat();
        float maxHp = stream.ReadFloat();
        float dnk = stream.ReadFloat();
        float maxDnk = stream.ReadFloat();
        int turn = stream.ReadInt();
        if (spec is null || RoomAuthority.IsMaster(Runtime))
        {
            return;
        }
        spec.maxHp = Math.Clamp(maxHp, 1f, LargestStat);
        spec.curHp = spec.hp0 = Math.Clamp(hp, -LargestStat, spec.maxHp);
        spec.dnk = Math.Clamp(dnk, -LargestStat, LargestStat);
        spec.maxDnk = Math.Clamp(maxDnk, -LargestStat, LargestStat);
        m?.uglSpeedAnim = Math.Clamp(turn, -MostTurnShown, MostTurnShown);
    }
}
