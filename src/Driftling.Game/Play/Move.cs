using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Play;

/// <summary>The player's single-play swimming: turns the steering into thrust, turning and the camera's zoom.</summary>
/// <remarks>
/// Thrust runs along the facing (−sin θ, cos θ), or straight along the wish when it lies behind; the body
/// turns by torque until it is nearly aligned, then snaps. Forces are in world units of the stay, so the
/// creature that grows ×1.5 a level in a world that grows with it handles the same at every level.
/// </remarks>
public sealed partial class Move : Component
{
    /// <summary>The creature's swimming mass; a feeding proboscis raises it past <see cref="HeldMass"/> while it holds food.</summary>
    public const float SwimMass = 0.8f;

    /// <summary>At this mass or more the creature is held by its food and does not swim.</summary>
    public const float HeldMass = 2f;

    /// <summary>Thrust plus tail bonus stays under this.</summary>
    public const float SpeedLimit = 8f;

    /// <summary>The creature's linear drag in the water: the swim settles to its speed in about 1 / drag seconds.</summary>
    public const float SwimDrag = 2f;

    /// <summary>Force per unit of thrust and of world size: with <see cref="SwimDrag"/>, the pace of the swim.</summary>
    public const float DefaultThrustPerUnit = 5.5f;

    /// <summary>Seconds between interstitial requests while the creature lives.</summary>
    private const float InterstitialPeriod = 210f;

    /// <summary>Degrees to radians, with 3.14 as every facing sum of the game uses.</summary>
    private const float DegToRad = 3.14f / 180f;

    private const float TurnRate = 0.15f;
    private const float Aligned = 0.05f;
    private const float Heading = 0.15f;
    private const float AcceleratorAligned = 0.4f;
    private const float RotationShown = 0.5f;
    private const float TurningDrag = 1f;
    private const float HoldingDrag = 40f;
    private const float CameraDeadBand = 0.2f;
    private const float CameraEaseSteering = 0.9f;
    private const float CameraEaseResting = 0.3f;
    private const float CameraZoomOut = 4f;

    /// <summary>Tap scheme, not aligned: the thrust is this many units along the facing, whatever the speed.</summary>
    private const float TurningThrust = 2f;

    /// <summary>The linear drag the creature swims with; set on its body at the start.</summary>
    [Template] public float drag = SwimDrag;

    /// <summary>Force per unit of thrust and of world size.</summary>
    [Template] public float thrustPerUnit = DefaultThrustPerUnit;

    /// <summary>The creature's body animator.</summary>
    [Template] public Animator? anim;

    /// <summary>A press began in the left half of the screen / the press ended.</summary>
    public bool mouseDown;

    public bool mouseUp;

    /// <summary>Thrust strength of this frame: full speed × r / r0.</summary>
    public float speed00;

    /// <summary>Thrust direction: the facing, or its reverse.</summary>
    public Vector2 sin01;

    /// <summary>Facing angle in degrees used for <see cref="sin01"/>.</summary>
    public float ugll;

    /// <summary>Base speed: 1 at the start and at each level-up, lowered by the speed limit.</summary>
    public float maxSpeed0 = 1f;

    /// <summary>Turning power: 4 at the start, ×2.25 at each level-up, follows the square of the size.</summary>
    public float maxSpeedPow;

    /// <summary>Turning power at the start.</summary>
    public float maxSpeedPow0;

    /// <summary>Speed bonus of the creature's tails; each tail adds its share at its start.</summary>
    public float maxSpeedDob;

    /// <summary>Thrust force for the next physics step.</summary>
    public Vector3 vSpeed;

    /// <summary>Wanted camera size.</summary>
    public float camVec;

    /// <summary>Turn rate: ±0.15 × <see cref="maxSpeedPow"/>, or 0.</summary>
    public float uglSpeed;

    /// <summary>Facing x and y; read to place things ahead of the player.</summary>
    public float qqcos = 1f;

    public float qqsin;

    /// <summary>Easing rate of the camera size.</summary>
    public float camk;

    /// <summary>Camera size at rest: 6, ×1.5 at each level-up.</summary>
    public float camk0 = 6f;

    /// <summary>The facing is within 0.4 of the wish in both components (accelerators fire).</summary>
    public bool usk;

    /// <summary>|facing.y − sin| and |facing.x − cos|.</summary>
    public float sinAbs = 10f;

    public float cosAbs = 10f;

    /// <summary>The facing is within 0.15 of the wish in both components.</summary>
    public bool dvig;

    private Body2D? rig;
    private Specifications? spec;

    protected override void Start()
    {
        speed00 = 1f;
        dvig = false;
        rig = GetComponent<Body2D>();
        spec = GetComponent<Specifications>();
        if (rig is not null)
        {
            rig.AddForce(-rig.Velocity);
            rig.Mass = SwimMass;
            rig.LinearDrag = drag;
            maxSpeedPow = maxSpeedPow0 = rig.Mass * 4f / SwimMass;
            maxSpeed0 = rig.Mass / SwimMass;
        }
        camVec = MainCamera.Find(Scene)?.orthographicSize ?? camk0;
        StartRoutine(Interstitials());
    }

    private IEnumerator Interstitials()
    {
        while (true)
        {
            yield return Wait.Seconds(InterstitialPeriod);
            BannerAds.ShowInt();
        }
    }

    protected override void Step()
    {
        float dt = Time.Delta;
        float strength = Strength();
        if (MathF.Abs(Specifications.camSize1 - camVec) > CameraDeadBand)
        {
            Specifications.camSize1 = Maths.Lerp(Specifications.camSize1, camVec, camk * dt);
        }
        if (anim is not null)
        {
            anim.Speed = strength * 0.5f;
        }
        TrackPress();
        if (spec is null || spec.Hp() <= 0f)
        {
            return;
        }
        if ((Settings.JoyContrl && !Joy.down) || Joy.r == 0f)
        {
            camk = CameraEaseResting;
            camVec = camk0;
            vSpeed = Vector3.Zero;
            uglSpeed = 0f;
            anim?.SetInteger("Rotation", 0);
            return;
        }
        Steer(strength, dt);
    }

    /// <summary>Steering strength 0 to 1; 0 while the stick's size is unknown.</summary>
    private static float Strength() => Joy.r0 > 0f ? Joy.r / Joy.r0 : 0f;

    private void TrackPress()
    {
        if (SteerPointer.PressBegan(Runtime) && SteerPointer.InLeftHalf(Runtime, SteerPointer.Position(Runtime)))
        {
            mouseDown = true;
            mouseUp = false;
        }
        else if (SteerPointer.Released(Runtime))
        {
            mouseDown = false;
            mouseUp = true;
        }
    }
}
