using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play.Runner;

/// <summary>The runner creature's control: each tap kicks it upward, and after the first tap a steady force pulls it forward and down.</summary>
/// <remarks>It waits switched off on the creature template until the body builder has built the creature.</remarks>
public sealed class MoveRunner : Component
{
    /// <summary>The runner creature's node name, which every reef and pass zone looks for.</summary>
    public const string CreatureName = Specifications.PlayerName;

    /// <summary>The scene text that shows the running score.</summary>
    public const string ScoreTextName = "TextScore";

    /// <summary>The creature lies along +x, its nose to the right.</summary>
    public static readonly Vector3 Facing = new(0f, 0f, 270f);

    /// <summary>The creature's swim clip plays at this speed on the course.</summary>
    private const float AnimatorSpeed = 0.5f;

    /// <summary>The runner creature's body; a reef touch halves its velocity.</summary>
    public static Body2D? rig { get; set; }

    /// <summary>The running score text.</summary>
    public static UiText? score { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        rig = null;
        score = null;
    }

    /// <summary>The force of every physics step once running: x forward from the template, y the downward pull.</summary>
    [Template] public Vector2 vSpeed;

    /// <summary>The velocity the last tap left.</summary>
    public Vector2 tempV;

    /// <summary>Strength of the steady downward pull.</summary>
    [Template] public float y;

    /// <summary>Strength of a tap's kick.</summary>
    [Template] public float fY;

    /// <summary>The course's animator, slowed to the course's pace.</summary>
    [Template] public Animator? anim;

    public Specifications? spec;

    /// <summary>The first tap has come and the run has not ended; the steady force acts only while it is set.</summary>
    public bool run;

    /// <summary>The tap force.</summary>
    public Vector2 forceVec;

    protected override void Start()
    {
        run = false;
        rig = GetComponent<Body2D>();
        spec = GetComponent<Specifications>();
        Node.LocalEulerAngles = Facing;
        Node.Position = Vector3.Zero;
        anim?.Speed = AnimatorSpeed;
        vSpeed.Y = -y;
        score = Scene.Find(ScoreTextName)?.GetComponent<UiText>();
        forceVec = Vector2.Zero;
    }

    protected override void Step()
    {
        // A press on a control (the pause or restart button) belongs to the control and does not kick.
        if (spec is null || spec.Hp() <= 0f || Time.Scale <= 0f || !SteerPointer.PressBegan(Runtime))
        {
            return;
        }
        Kick();
    }

    /// <summary>A tap: the run begins, the fall stops, and the kick is added for the next physics step.</summary>
    public void Kick()
    {
        run = true;
        if (rig is null)
        {
            return;
        }
        tempV = rig.Velocity with { Y = 0f };
        rig.Velocity = tempV;
        forceVec = new Vector2(0f, fY);
        rig.AddForce(forceVec);
    }

    protected override void FixedStep()
    {
        if (run && spec is not null && spec.Hp() > 0f)
        {
            rig?.AddForce(vSpeed);
        }
    }
}
