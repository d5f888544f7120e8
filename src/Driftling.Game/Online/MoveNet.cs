using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>An online creature's steering: the master client's physics moves it from its owner's streamed input.</summary>
/// <remarks>
/// Every peer runs the animator and hands the creature's view to the master client; only the master turns the input
/// into forces and keeps the creature in the arena; on the owner's peer it also keeps the pointer state and the zoom.
/// The input comes from another peer, so it is checked as it arrives (<see cref="TakeStick"/>).
/// </remarks>
public sealed partial class MoveNet : Component
{
    /// <summary>The arena's half-width, and where a creature that passed it is put back.</summary>
    public const float ArenaEdge = 48f;
    public const float ArenaReturn = 44f;

    /// <summary>A creature this heavy or heavier is not pushed.</summary>
    public const float HeldMass = 2f;

    private const float DegToRad = 3.14f / 180f;

    // ---- input, from the owner or the input stream ----

    /// <summary>The owner steers with the stick; false: taps a target.</summary>
    public bool jContrl = true;

    /// <summary>The wanted direction, y and x.</summary>
    public float sinJ = 1f;
    public float cosJ = 0.01f;

    /// <summary>The stick's deflection and its full deflection; a full deflection of 0 means no steering.</summary>
    public float rJ;
    public float rJ00 = 1f;

    /// <summary>The speed the owner wants.</summary>
    public float speed00 = 1f;

    /// <summary>The owner's pointer is held.</summary>
    public bool mouseDown;

    /// <summary>The facing is within 0.4 of the wanted direction on both axes: accelerators may fire.</summary>
    public bool usk;

    /// <summary>Keep the momentum while turning.</summary>
    public bool jPeredv;

    // ---- speed ----

    public float maxSpeed0 = 1f;

    /// <summary>Speed bonus of the creature's tails.</summary>
    public float maxSpeedDob;

    /// <summary>Turn power.</summary>
    public float maxSpeedPow = 1f;

    // ---- facing and turning ----

    public float qqcos = 1f;
    public float qqsin;
    public Vector2 sin01;
    public float cosAbs = 10f;
    public float sinAbs = 10f;

    /// <summary>Facing within 0.15 of the wish.</summary>
    public bool dvig;

    public float uglSpeed;

    /// <summary>The turn animation value, streamed back by the master.</summary>
    public int uglSpeedAnim;

    public float ugll;

    // ---- push ----

    public float speed;
    public float xSpeed;
    public float ySpeed;
    public Vector3 vSpeed;

    // ---- local player ----

    /// <summary>Game-clock time of the last press.</summary>
    public double time;

    /// <summary>The camera size target and its easing rate.</summary>
    public float camVec = Specifications.StartCameraSize;
    public float camk = 0.3f;

    /// <summary>The creature's body animator.</summary>
    [Template] public Animator? anim;

    public Body2D? rig;
    public Specifications? spec;

    /// <summary>This peer owns the creature's input object: the creature is the local player's.</summary>
    public bool local;

    /// <summary>Prepares at the binding and leaves the component off.</summary>
    public void Start0()
    {
        dvig = false;
        speed00 = 1f;
        rig = GetComponent<Body2D>();
        spec = GetComponent<Specifications>();
        anim ??= GetComponent<Animator>();
        if (rig is not null)
        {
            rig.AddForce(-rig.Velocity);
            // The water holds an online creature back as it does a creature on a planet.
            rig.LinearDrag = Move.SwimDrag;
            rig.Mass = Specifications.PlayerMass;
            maxSpeedPow = rig.Mass * 4f / Specifications.PlayerMass;
            maxSpeed0 = rig.Mass / Specifications.PlayerMass;
        }
        sin01 = Vector2.Zero;
        vSpeed = new Vector3(xSpeed, ySpeed, 0f);
        camVec = MainCamera()?.orthographicSize ?? Specifications.StartCameraSize;
        Enabled = false;
    }

    /// <summary>The binding: <paramref name="ownedHere"/> when this peer's player owns the creature.</summary>
    public void Init(bool ownedHere)
    {
        Start0();
        local = ownedHere;
        if (ownedHere && Scene.Find(RoomObjects.Stick)?.GetComponent<Joy>() is { } joy)
        {
            joy.monstr = Node;
            Joy.posCurs = Node.Position;
        }
        Enabled = true;
    }

    protected override void Step()
    {
        float dt = Time.Delta;
        bool master = RoomAuthority.IsMaster(Runtime);
        RoomAuthority.FollowMaster(rig, master);
        if (master)
        {
            Steer(dt);
        }
        if (local)
        {
            StepLocal(dt);
        }
        anim?.SetInteger("Rotation", uglSpeedAnim);
        RoomAuthority.HandToMaster(Node);
    }

    protected override void FixedStep()
    {
        if (RoomAuthority.IsMaster(Runtime))
        {
            Push();
        }
    }

    private Camera? MainCamera() =>
        Scene.FindComponents<Camera>().Find(static c => c.isMain) ?? Scene.FindComponent<Camera>();
}
