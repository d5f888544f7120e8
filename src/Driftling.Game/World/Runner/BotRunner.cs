using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's chaser: a generated jaw creature that follows the runner creature at a gap, and bites when the gap is gone.</summary>
/// <remarks>
/// The gap is measured from the chaser's jaw, <see cref="sd"/> ahead of its centre, to the runner's centre. Reefs close
/// it, bites open it again, and ten seconds after the last touch it slowly returns to <see cref="RestGap"/>.
/// </remarks>
public sealed class BotRunner : Component
{
    /// <summary>The gap the chaser keeps at rest and returns to.</summary>
    public const float RestGap = 18f;

    /// <summary>The gap after a restart or an extra life, before the new chaser settles at rest.</summary>
    public const float StartGap = 24f;

    /// <summary>Seconds after the last reef touch before the gap starts to recover, and how fast it does.</summary>
    public const float RecoverAfterSeconds = 10f;
    public const float RecoverPerSecond = 0.06f;

    /// <summary>How fast the chaser closes on its place: a share of the distance per second.</summary>
    public const float FollowPerSecond = 1.5f;

    /// <summary>The chaser faces along +x, the way the course runs.</summary>
    public static readonly Vector3 Facing = new(0f, 0f, 270f);

    /// <summary>The rest gap.</summary>
    public static float sdvigX0 { get; set; } = RestGap;

    /// <summary>The current gap behind the runner creature.</summary>
    public static float sdvigX { get; set; } = RestGap;

    /// <summary>Timer values that a reef touch resets; kept for the course's record.</summary>
    public static float time0 { get; set; } = 0.1f;
    public static float time { get; set; } = 0.5f;
    public static float timeMax { get; set; } = 1f;

    /// <summary>Offset of the chaser's jaw from its centre, set by the generator when the chaser is built.</summary>
    public static Vector3 sd { get; set; }

    /// <summary>Game-clock time of the last reef touch.</summary>
    public static double timeD { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        sdvigX0 = sdvigX = RestGap;
        time0 = 0.1f;
        time = 0.5f;
        timeMax = 1f;
        sd = Vector3.Zero;
        timeD = 0;
    }

    /// <summary>The runner creature.</summary>
    [Template] public Node? gamer;

    /// <summary>The chaser itself.</summary>
    public Node? mob;

    private Specifications? spec;
    private Vector3 sdvigVec;

    protected override void Start()
    {
        mob = Node;
        Node.LocalEulerAngles = Facing;
        sdvigX0 = sdvigX = RestGap;
        time0 = 0.1f;
        time = 0.1f;
        spec = gamer?.GetComponent<Specifications>();
        sdvigVec = new Vector3(sdvigX, 0f, 0f);
    }

    protected override void Step()
    {
        if (gamer is null || spec is null || spec.Hp() <= 0f)
        {
            return;
        }
        sdvigX = RecoveredGap(sdvigX, Time.Now - timeD, Time.Delta);
        sdvigVec.X = sdvigX;
        Vector3 target = gamer.Position - sd - sdvigVec;
        Node.Position = Maths.Lerp(Node.Position, target, FollowPerSecond * Time.Delta);
    }

    /// <summary>The gap after one frame: unchanged until ten seconds after the last touch, then easing back to the rest gap.</summary>
    public static float RecoveredGap(float gap, double sinceTouch, float dt) =>
        sinceTouch > RecoverAfterSeconds ? Maths.MoveTowards(gap, RestGap, RecoverPerSecond * dt) : gap;
}
