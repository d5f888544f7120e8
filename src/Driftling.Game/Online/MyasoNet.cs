using System.Numerics;
using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>The network side of a piece of meat: the master streams its place and size, the others ease toward them.</summary>
public sealed class MyasoNet : Component, IRoomStreamed
{
    /// <summary>A copy eases this fraction of the way per second.</summary>
    public const float EasePerSecond = 5f;

    /// <summary>A meat piece is never larger than this, whatever a peer sends.</summary>
    public const float LargestScale = 20f;

    /// <summary>The material the piece is drawn with.</summary>
    [Template] public Material? mater;

    public SpriteRenderer? r;

    /// <summary>The scale as last set or written.</summary>
    public Vector3 sc = Vector3.One;

    /// <summary>The place and size a copy on a peer that is not the master eases toward.</summary>
    public Vector3 correctPlayerPos = new(1.2f, 4.2f, 0f);
    public Vector3 correctPlayerScale = Vector3.One;

    protected override void Awake()
    {
        r = GetComponentInChildren<SpriteRenderer>();
        if (r is not null && mater is not null)
        {
            r.material = mater;
        }
        sc = Node.LocalScale;
        correctPlayerPos = Node.Position;
        correctPlayerScale = Node.LocalScale;
    }

    protected override void Step()
    {
        bool master = RoomAuthority.IsMaster(Runtime);
        RoomAuthority.FollowMaster(GetComponent<Myaso>()?.rig, master);
        if (!master)
        {
            float t = MathF.Min(1f, EasePerSecond * Time.Delta);
            Node.Position = Vector3.Lerp(Node.Position, correctPlayerPos, t);
            Node.LocalScale = Vector3.Lerp(Node.LocalScale, correctPlayerScale, t);
        }
        RoomAuthority.HandToMaster(Node);
    }

    /// <summary>The master client changed: the new master takes the view at once.</summary>
    public void OnMasterChanged()
    {
        RoomAuthority.HandToMaster(Node);
    }

    /// <summary>The master streams the place and the size.</summary>
    public void WriteStream(RoomStreamWriter stream)
    {
        sc = Node.LocalScale;
        stream.Write(Node.Position);
        stream.Write(sc);
    }

    /// <summary>The master's place and size, which a copy eases toward; kept inside the arena and below the largest size.</summary>
    public void ReadStream(RoomStreamReader stream)
    {
        Vector3 position = stream.ReadVector3();
        Vector3 scale = stream.ReadVector3();
        correctPlayerPos = MoveNet.InArena(position);
        correctPlayerScale = Vector3.Clamp(scale, Vector3.Zero, new Vector3(LargestScale));
    }

    /// <summary>The master's buffered size of a new piece.</summary>
    [RoomCall(RoomSender.Master)]
    public void MSc0(Vector3 scale)
    {
        if (!Finite(scale))
        {
            return;
        }
        scale = Vector3.Clamp(scale, Vector3.Zero, new Vector3(LargestScale));
        if (r is not null && mater is not null)
        {
            r.material = mater;
        }
        sc = scale;
        Node.LocalScale = scale;
        correctPlayerScale = scale;
        if (GetComponent<Myaso>() is { } meat)
        {
            meat.sc = scale;
        }
    }

    /// <summary>The master's buffered call: every peer starts the removal of its copy of the piece.</summary>
    [RoomCall(RoomSender.Master)]
    public void DeleteMayso()
    {
        GetComponent<Myaso>()?.DestroyMyaso();
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
