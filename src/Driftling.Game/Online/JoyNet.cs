using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>The master client's tap-a-target steering of an online creature: a target point or object becomes a direction and a strength.</summary>
public sealed class JoyNet : Component
{
    /// <summary>A target this close on both axes is reached.</summary>
    public const float Reached = 1.1f;

    /// <summary>A target nearer than this many creature scales on both axes brakes in turns; a farther one keeps the momentum.</summary>
    public const float NearPerScale = 7.5f;

    private const float CursorRest = -30f;
    private const float TargetDepth = -3f;

    public MoveNet? moveNet;

    /// <summary>The creature's own node.</summary>
    public Node? monstr;

    /// <summary>A target is set.</summary>
    public bool cel;

    /// <summary>The target object, or none; and its view id, -1 for none.</summary>
    public Node? celObj;
    public int viewId = -1;

    /// <summary>The target point.</summary>
    public Vector3 posCurs;

    public Vector3 monstrPos;
    public float a;
    public float b;
    public float c;

    protected override void Awake()
    {
        moveNet = GetComponent<MoveNet>();
        if (moveNet is not null)
        {
            moveNet.rJ00 = Runtime.Platform.ScreenWidth * 40 / 800;
            moveNet.rJ = 0f;
            moveNet.cosJ = 0.001f;
            moveNet.sinJ = 1f;
        }
        if (monstr.Exists())
        {
            posCurs = monstr.Position;
        }
        cel = false;
        monstr = Node;
    }

    /// <summary>Takes a streamed target, checked: a point that is not finite, or an id that names no object, means no target object.</summary>
    public void TakeTarget(int id, Node? target, Vector3 point, bool set)
    {
        viewId = target is null ? -1 : id;
        celObj = target;
        if (float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z))
        {
            posCurs = MoveNet.InArena(point);
        }
        else
        {
            set = false;
        }
        cel = set;
    }

    protected override void Step()
    {
        if (moveNet is null || moveNet.jContrl || !RoomAuthority.IsMaster(Runtime))
        {
            return;
        }
        if (!cel)
        {
            moveNet.rJ = 0f;
            return;
        }
        if (celObj.Exists() && celObj.ActiveInHierarchy)
        {
            posCurs = new Vector3(celObj.Position.X, celObj.Position.Y, TargetDepth);
        }
        monstrPos = Node.Position;
        a = monstrPos.X - posCurs.X;
        b = monstrPos.Y - posCurs.Y;
        if (MathF.Abs(a) > Reached || MathF.Abs(b) > Reached)
        {
            float near = NearPerScale * Node.LocalScale.X;
            moveNet.jPeredv = !(MathF.Abs(a) < near && MathF.Abs(b) < near);
            moveNet.rJ = moveNet.rJ00;
            c = MathF.Sqrt(a * a + b * b);
            if (c == 0f)
            {
                c = 0.01f;
            }
            moveNet.sinJ = -b / c;
            float cos = -a / c;
            moveNet.cosJ = cos == 0f ? 0.001f : cos;
            return;
        }
        cel = false;
        posCurs = posCurs with { Z = CursorRest };
        moveNet.rJ = 0f;
    }
}
