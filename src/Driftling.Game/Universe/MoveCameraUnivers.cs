using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>The overview's drag, on the tilt pivot: a vertical drag tilts the view, a horizontal one turns the camera rig, and the motion carries on after the release.</summary>
/// <remarks>
/// While the flight approaches a star the tilt eases toward level, and it comes back when the flight returns to
/// the overview. The tilt wraps at ±180 degrees, the press tilt with it, so that a drag over the top goes on smoothly.
/// </remarks>
public sealed class MoveCameraUnivers : Component
{
    /// <summary>Degrees of tilt or turn per pixel dragged.</summary>
    public const float DegreesPerPixel = 0.2f;

    /// <summary>The carry-on after a release: the last frame's change per second, times this, each frame.</summary>
    public const float CarryOn = 0.009f;

    /// <summary>The share of the carry-on, and of the way to a flight's tilt, covered per second.</summary>
    public const float Easing = 4f;

    public static readonly Vector3 StartTilt = new(-60f, 0f, 0f);
    public static readonly Vector3 StartTurn = new(0f, 0f, 30f);

    /// <summary>The working tilt, applied to the tilt pivot, and the tilt at the press.</summary>
    public Vector3 localEulerAngles;
    public Vector3 localEulerAngles0;

    /// <summary>The working turn, applied to the camera rig, and the turn at the press or at the last change of drag direction.</summary>
    public Vector3 localEulerAnglesY;
    public Vector3 localEulerAnglesRoot;

    /// <summary>The pointer at the press; its x moves when the drag direction changes.</summary>
    public Vector2 touch0;

    /// <summary>A drag is under way.</summary>
    public bool contrl;

    /// <summary>The change of tilt x and of turn z in the last dragged frame, degrees.</summary>
    public float speedY0;
    public float speedX0;

    /// <summary>The carry-on after the release, degrees per frame.</summary>
    public float speedY1;
    public float speedX1;

    /// <summary>The sign of the horizontal drag; it flips while the view is tilted past level, where left and right swap.</summary>
    public float k = 1f;

    /// <summary>The tilt has been saved for a star approach, in <see cref="tempV"/>.</summary>
    public bool b;
    public Vector3 tempV;

    public Vector3 zero;

    /// <summary>The last drag offsets.</summary>
    public float sdvigx;
    public float sdvigy;

    public Node? trans;

    /// <summary>The camera rig.</summary>
    [Template] public Node? root0;

    [Template] public ToPlanet? pl;

    protected override void Start()
    {
        trans = Node;
        localEulerAngles = localEulerAngles0 = StartTilt;
        localEulerAnglesY = localEulerAnglesRoot = StartTurn;
        ApplyTilt();
        root0?.LocalEulerAngles = localEulerAnglesY;
    }

    protected override void Step()
    {
        if (pl is null)
        {
            return;
        }
        float dt = Time.Delta;
        bool others = pl.go || pl.faza2 || pl.faza3 || pl.backf1 || pl.backf2;
        if (pl.back && pl.faza1 && !others)
        {
            b = false;
            localEulerAngles.X = Approach.Toward(localEulerAngles.X, tempV.X, Easing, dt);
            ApplyTilt();
        }
        else if (pl.go && !pl.back && !pl.faza1 && !pl.faza2 && !pl.faza3 && !pl.backf1 && !pl.backf2)
        {
            LevelForFlight(dt);
        }
        else if (!pl.back && !pl.faza1 && !others)
        {
            Drag(dt);
        }
    }

    private void LevelForFlight(float dt)
    {
        if (!b)
        {
            b = true;
            tempV = localEulerAngles;
        }
        if (localEulerAngles.X > 90f)
        {
            localEulerAngles.X = Approach.Toward(localEulerAngles.X, 178f, Easing, dt);
        }
        else if (localEulerAngles.X < -90f)
        {
            localEulerAngles.X = Approach.Toward(localEulerAngles.X, -178f, Easing, dt);
        }
        else
        {
            localEulerAngles = Approach.Toward(localEulerAngles, zero, Easing, dt);
        }
        ApplyTilt();
    }

    private void Drag(float dt)
    {
        Vector2 pointer = Input.MousePosition;
        if (Input.MouseDown(0))
        {
            if (ShowSave.IsOnInterface(pointer) || Scene.Systems.Get<UiEvents>().IsOverUi(pointer))
            {
                speedX0 = speedY0 = 0f;
                speedX1 = speedY1 = 0f;
            }
            else
            {
                touch0 = pointer;
                contrl = true;
                localEulerAngles0 = localEulerAngles;
                localEulerAnglesRoot = localEulerAnglesY;
            }
        }
        // A press and a release in one frame count as both.
        if (Input.MouseUp(0) && contrl)
        {
            contrl = false;
            float frame = MathF.Max(dt, 1e-4f);
            speedX1 = speedX0 / frame * CarryOn;
            speedY1 = speedY0 / frame * CarryOn;
        }

        if (contrl)
        {
            DragStep(pointer);
        }
        else
        {
            speedY1 = Approach.Toward(speedY1, 0f, Easing, dt);
            localEulerAngles.X += speedY1;
            ApplyTilt();
            speedX1 = Approach.Toward(speedX1, 0f, Easing, dt);
            localEulerAnglesY.Z += speedX1;
        }
        root0?.LocalEulerAngles = localEulerAnglesY;
    }

    /// <summary>One dragged frame.</summary>
    public void DragStep(Vector2 pointer)
    {
        sdvigy = (touch0.Y - pointer.Y) * DegreesPerPixel;
        speedY0 = localEulerAngles0.X + sdvigy - localEulerAngles.X;
        localEulerAngles = localEulerAngles0 + new Vector3(sdvigy, 0f, 0f);
        ApplyTilt();
        // The press tilt wraps with the tilt, so that the same offset goes on giving the same view.
        if (localEulerAngles.X > 180f)
        {
            localEulerAngles.X -= 360f;
            localEulerAngles0.X -= 360f;
            speedY0 = 0f;
        }
        else if (localEulerAngles.X < -180f)
        {
            localEulerAngles.X += 360f;
            localEulerAngles0.X += 360f;
            speedY0 = 0f;
        }

        if (localEulerAngles.X > 0f && localEulerAngles.X < 180f)
        {
            if (k > 0f)
            {
                localEulerAnglesRoot = localEulerAnglesY;
                touch0.X = pointer.X;
            }
            k = -1f;
        }
        else
        {
            if (k < 0f)
            {
                localEulerAnglesRoot = localEulerAnglesY;
                touch0.X = pointer.X;
            }
            k = 1f;
        }
        sdvigx = k * (touch0.X - pointer.X) * DegreesPerPixel;
        speedX0 = localEulerAnglesRoot.Z + sdvigx - localEulerAnglesY.Z;
        localEulerAnglesY = localEulerAnglesRoot + new Vector3(0f, 0f, sdvigx);
    }

    private void ApplyTilt() => trans?.LocalEulerAngles = localEulerAngles;
}
