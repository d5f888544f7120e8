using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;

namespace Driftling.Game.World;

/// <summary>A piece of meat left by a dead creature: it fades in, shrinks while the jaws eat it, fades out and leaves.</summary>
/// <remarks>
/// The jaws set the target scale <see cref="sc"/> to zero while they eat; the piece eases toward it. Online the
/// master client shrinks it, and the scale reaches the other peers through the piece's stream.
/// </remarks>
public sealed class Myaso : Component
{
    /// <summary>Below this scale the piece counts as eaten up and fades out.</summary>
    public const float EatenScale = 0.05f;

    private const float FadeInPerSecond = 1.5f;
    private const float FadeOutPerSecond = 3.5f;

    /// <summary>How fast the scale eases toward its target, per second.</summary>
    private const float ShrinkRate = 25f;

    /// <summary>The material applied at start; none keeps the picture's own.</summary>
    [Template] public Material? mater;

    /// <summary>The piece's picture, whose alpha fades.</summary>
    public SpriteRenderer? r;

    /// <summary>The current colour.</summary>
    public Color c = Color.White;

    /// <summary>The target scale: the start scale, or zero while the jaws eat.</summary>
    public Vector3 sc = Vector3.One;

    public Node? tr;

    [Template] public Body2D? rig;
    [Template] public CircleCollider2D? col;

    /// <summary>The piece's own node, read by the jaws.</summary>
    public Node? objectM;

    /// <summary>Being eaten; read through <see cref="GetUse"/>.</summary>
    public bool use;

    /// <summary>Being removed; read through <see cref="GetDelete"/>.</summary>
    public bool delete;

    /// <summary>The removal has been started.</summary>
    public bool delete2;

    /// <summary>The network side; present only on networked meat.</summary>
    public MyasoNet? myasoNet;

    protected override void Start()
    {
        r = GetComponentInChildren<SpriteRenderer>();
        if (r is not null && mater is not null)
        {
            r.material = mater;
        }
        sc = Node.LocalScale;
        tr = Node;
        objectM = Node;
        myasoNet = GetComponent<MyasoNet>();
        rig ??= GetComponent<Body2D>();
        col ??= GetComponent<CircleCollider2D>();
        use = false;
        delete = false;
        delete2 = false;
    }

    protected override void Step()
    {
        float dt = Time.Delta;
        c = r?.color ?? c;
        if (Node.LocalScale.X > EatenScale)
        {
            if (c.A < 1f)
            {
                c = c.WithAlpha(MathF.Min(1f, c.A + FadeInPerSecond * dt));
                Paint();
            }
            if (FoodRoom.Decides(Runtime))
            {
                Node.LocalScale = Vector3.Lerp(Node.LocalScale, sc, MathF.Min(1f, ShrinkRate * dt));
            }
        }
        else if (c.A > 0f)
        {
            c = c.WithAlpha(MathF.Max(0f, c.A - FadeOutPerSecond * dt));
            Paint();
        }
        else
        {
            SetDelete(true);
            if (!delete2)
            {
                delete2 = true;
                if (myasoNet is null)
                {
                    DestroyMyaso();
                }
                else
                {
                    FoodRoom.Master(Runtime)?.CallAll(Node, nameof(MyasoNet.DeleteMayso), true);
                }
            }
            Enabled = false;
        }
    }

    private void Paint()
    {
        if (r is not null)
        {
            r.color = c;
        }
    }

    /// <summary>Being eaten, as this peer may see it: false on an online peer that is not the master.</summary>
    public bool GetUse() => FoodRoom.Decides(Runtime) && use;

    /// <summary>Being removed, as this peer may see it: false on an online peer that is not the master.</summary>
    public bool GetDelete() => FoodRoom.Decides(Runtime) && delete;

    /// <summary>Marks the piece as being eaten; the master mirrors it online.</summary>
    public void SetUse(bool use0)
    {
        if (myasoNet is not null)
        {
            FoodRoom.Master(Runtime)?.CallAll(Node, nameof(SetMyasoUse), false, use0);
        }
        use = use0;
    }

    /// <summary>Marks the piece as being removed; the master mirrors it online.</summary>
    public void SetDelete(bool delete0)
    {
        if (myasoNet is not null)
        {
            FoodRoom.Master(Runtime)?.CallAll(Node, nameof(SetMyasoDelete), false, delete0);
        }
        delete = delete0;
    }

    /// <summary>The master's call: the piece is being eaten.</summary>
    [RoomCall(RoomSender.Master)]
    public void SetMyasoUse(bool b0) => use = b0;

    /// <summary>The master's call: the piece is being removed.</summary>
    [RoomCall(RoomSender.Master)]
    public void SetMyasoDelete(bool b0) => delete = b0;

    /// <summary>Starts the careful removal of the piece (by the piece itself offline, by the master's call online).</summary>
    public void DestroyMyaso() => StartRoutine(Removal());

    private IEnumerator Removal()
    {
        if (col.Exists() && col.IsTrigger)
        {
            Node.Position = new Vector3(Node.Position.X, Node.Position.Y, -100f);
            TouchRemoval.Push(Node, rig, TouchRemoval.PushAway);
            yield return TouchRemoval.Settle();
        }
        else
        {
            if (col.Exists())
            {
                col.IsTrigger = true;
            }
            yield return TouchRemoval.Settle();
            TouchRemoval.Push(Node, rig, TouchRemoval.PushAway);
            yield return TouchRemoval.Settle();
        }
        if (myasoNet is null)
        {
            Node.Remove();
        }
        else
        {
            FoodRoom.Master(Runtime)?.Remove(Node);
        }
    }
}
