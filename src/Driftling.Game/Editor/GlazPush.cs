using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>An editor eye's pupil: looks toward the pointer while it is down and slides back to the middle of its eye when it is lifted.</summary>
/// <remarks>
/// The middle is the pupil's resting point in its eye model ("PupilRest" beside the pupil), so the pupil keeps the
/// depth at which it shows in front of the eye ball. Its travel grows with its world scale, so a larger eye looks
/// farther. A pointer exactly on the pupil gives no direction, and the pupil then rests in the middle.
/// </remarks>
public sealed class GlazPush : Component
{
    /// <summary>The name of the resting point beside the pupil.</summary>
    public const string RestName = "PupilRest";

    /// <summary>Pupil travel per unit of the pupil's world scale.</summary>
    public const float TravelPerScale = 0.1f / 42f;

    /// <summary>The rate at which the pupil moves toward its target, per second.</summary>
    private const float Rate = 4f;

    private const float NoDirection = 1e-6f;

    /// <summary>The tracker on "Monstr0".</summary>
    public Glaz0Touch? gl;

    /// <summary>The pupil, and its parent, the eye.</summary>
    public Node? trans;
    public Node? rod;
    public Node? rodTransform;

    /// <summary>The middle of the eye, where the pupil rests.</summary>
    [Template] public Node? rest;

    /// <summary>The pupil's target position.</summary>
    public Vector3 a1;

    /// <summary>The pupil's travel radius.</summary>
    public float r;

    protected override void Start()
    {
        gl = Scene.Find(MonstrChange.ObjectName)?.GetComponent<Glaz0Touch>();
        trans = Node;
        rod = Node.Parent;
        rodTransform = rod;
        rest ??= rod?.Find(RestName) ?? rod;
        if (gl is null || rest is null)
        {
            Enabled = false;
        }
    }

    protected override void Step()
    {
        if (gl is null || trans is null || rest is null || !rest.Exists())
        {
            return;
        }
        Vector3 middle = rest.Position;
        Vector3 pupil = trans.Position;
        Vector2 target = new(middle.X, middle.Y);
        if (gl.sled)
        {
            Vector2 d = gl.sledV - new Vector2(pupil.X, pupil.Y);
            float length = d.Length();
            r = MathF.Abs(trans.LossyScale.X) * TravelPerScale;
            if (length > NoDirection)
            {
                target += r * d / length;
            }
        }
        a1 = new Vector3(target, middle.Z);
        // The easing runs in the eye's own space, so a pupil keeps to its eye while the part is dragged.
        if (rod is null)
        {
            return;
        }
        Vector3 local = Vector3.Transform(a1, rod.WorldToLocal);
        trans.LocalPosition = Vector3.Lerp(trans.LocalPosition, local, Maths.Clamp01(Rate * Time.Delta));
    }
}
