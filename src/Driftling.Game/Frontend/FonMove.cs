using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>A two-layer backdrop that scrolls its planes' texture offsets against a followed object, or drifts slowly toward random points without one.</summary>
public sealed class FonMove : Component
{
    /// <summary>The object name other code finds it by in the online scene.</summary>
    public const string ObjectName = "PlaneMove";

    /// <summary>The two background planes.</summary>
    [Template] public Node? fon2, fon3;

    /// <summary>The followed object; none lets the layers drift.</summary>
    public Node? mob;

    /// <summary>Parallax factors of the two layers.</summary>
    [Template] public float koef = 0.01f, koef2 = 0.02f;

    /// <summary>Drift speed in texture units per second.</summary>
    [Template] public float speedFon = 0.05f;

    public float x01, y01, x02, y02;

    public Vector3 posF, posF2;

    /// <summary>Drift targets of the four moving values.</summary>
    public float p1, p2, p01, p02;

    /// <summary>The last value moved by <see cref="Vel"/>.</summary>
    public float vv;

    private Material? m2, m3;

    protected override void Start()
    {
        m2 = Own(fon2);
        m3 = Own(fon3);
        x01 = Runtime.Random.Value();
        y01 = Runtime.Random.Value();
        x02 = Runtime.Random.Value();
        y02 = Runtime.Random.Value();
        posF = fon2?.LocalPosition ?? Vector3.Zero;
        posF2 = fon3?.LocalPosition ?? Vector3.Zero;
    }

    // Only this backdrop's own material instances are changed.
    private static Material? Own(Node? plane)
    {
        if (plane?.GetComponent<MeshRenderer>() is not { Material: { } shared } renderer)
        {
            return null;
        }
        var own = new Material(shared);
        renderer.Material = own;
        return own;
    }

    protected override void Step()
    {
        if (mob.Exists())
        {
            Vector3 at = mob!.Position;
            posF.X = -koef * at.X;
            posF.Y = -koef * at.Y;
            posF2.X = -koef2 * at.X;
            posF2.Y = -koef2 * at.Y;
        }
        else
        {
            posF.X = Vel(posF.X, ref p1, 0f, 1f, speedFon);
            posF.Y = Vel(posF.Y, ref p2, 0f, 1f, speedFon);
            posF2.X = Vel(posF2.X, ref p01, 0f, 1f, speedFon);
            posF2.Y = Vel(posF2.Y, ref p02, 0f, 1f, speedFon);
        }
        m2?.MainTextureOffset = new Vector2(posF.X + x01, posF.Y + y01);
        m3?.MainTextureOffset = new Vector2(posF2.X + x02, posF2.Y + y02);
    }

    /// <summary>One drift step of q toward its target; within 0.01 a new target is drawn in the range and q stays.</summary>
    public float Vel(float q, ref float target, float low, float high, float speed)
    {
        vv = q;
        if (MathF.Abs(q - target) < 0.01f)
        {
            target = Runtime.Random.Range(low, high);
            return q;
        }
        q += q < target ? speed * Time.Delta : -speed * Time.Delta;
        vv = q;
        return q;
    }
}
