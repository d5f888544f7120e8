using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>A main-menu backdrop creature's swim: it wanders by torque and thrust like a planet bot, flees what bites it, and comes back in from the screen's edge.</summary>
/// <remarks>
/// It decides every frame on its own; the creature's planet behaviour stays passive beside it and lends only its
/// thrust and the tails' bonus. There is no player, no despawn and no food in the menu, so the planet rules that
/// need them never apply; the speed cap is lower, so the backdrop swims slowly.
/// </remarks>
public sealed class BotMoveMenu : Component
{
    /// <summary>The markers of the menu screen's top and right edges.</summary>
    public const string TopMarker = "UpR", RightMarker = "RightR";

    /// <summary>How far outside the screen box a creature may swim before it is put back.</summary>
    public const float OutsideReach = 8f;

    private const float MassUnit = 0.8f;
    private const float SpeedCapFactor = 3f;
    private const float CapEase = 0.98f;
    private const float DegreesToRadians = 3.14f / 180f;
    private const float GoalSlack = 0.5f;
    private const int WanderReach = 20;
    private const float GoalOffset = 0.1f;
    private const float FleeFactor = 10f;
    private const float AlignedSlack = 0.05f;
    private const float TurnDrag = 1f;
    private const float HoldDrag = 40f;
    private const float StuckSeconds = 8f;
    private const float StuckDistance = 4f;

    /// <summary>The menu's zoom: its target camera size over 7.</summary>
    public static float scale { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics() => scale = 1f;

    /// <summary>The passive planet behaviour on the same creature.</summary>
    public BotMove? bm;

    /// <summary>Half the screen box, from the edge markers.</summary>
    public float x1, y1;

    public float xMove, yMove;
    public bool new0 = true;
    public bool ataced;
    public float cos1, sin1, cos2, sin2, cosAbs, sinAbs, uglSpeed, pokSpeed, fMax;
    public Vector2 ungl1;
    public bool b1, b2;

    private Body2D? rig;
    private Specifications? spec;
    private float maxSpeedPow;
    private float time0;
    private float xStar0, yStar0;
    private float deltaCoord = StuckDistance;

    protected override void Start()
    {
        scale = 1f;
        bm = GetComponent<BotMove>();
        spec = GetComponent<Specifications>();
        rig = GetComponent<Body2D>();
        if (rig is not null)
        {
            rig.Kind = BodyKind.Dynamic;
            float m = rig.Mass;
            maxSpeedPow = 4f * m * m * m / (MassUnit * MassUnit * MassUnit);
            fMax = m / MassUnit;
        }
        deltaCoord = StuckDistance * MathF.Abs(Node.LocalScale.X);
        x1 = MathF.Abs(Scene.Find(RightMarker)?.Position.X ?? 0f);
        y1 = MathF.Abs(Scene.Find(TopMarker)?.Position.Y ?? 0f);
    }

    /// <summary>Forgets the goal after the creature was put back.</summary>
    public void NewPosition()
    {
        xMove = 0f;
        yMove = 0f;
        ataced = false;
        new0 = true;
        bm?.NewPosition();
    }

    protected override void Step()
    {
        if (spec is null)
        {
            return;
        }
        Vector3 at = Node.Position;
        float x = at.X, y = at.Y;
        if (spec.Hp() != spec.hp0)
        {
            spec.hp0 = spec.Hp();
            ataced = true;
        }
        if (ataced)
        {
            Flee(x, y);
        }
        float a = xMove - x, b = yMove - y;
        bool far = MathF.Abs(a) > GoalSlack && MathF.Abs(b) > GoalSlack;
        if (!far || new0)
        {
            new0 = false;
            xMove = x + Runtime.Random.Range(-WanderReach, WanderReach) + GoalOffset;
            yMove = y + Runtime.Random.Range(-WanderReach, WanderReach) + GoalOffset;
            a = xMove - x;
            b = yMove - y;
        }
        Steer(x, y, a, b);
        b1 = spec.Hp() > 0f;
        b2 = MathF.Abs(a) > GoalSlack && MathF.Abs(b) > GoalSlack;
        KeepOnScreen(x, y);
    }

    // Whatever bit it, the backdrop creature swims away from: ten times its distance beyond.
    private void Flee(float x, float y)
    {
        if (bm?.damager is { } attacker && attacker.Exists() && attacker.GetComponent<Specifications>() is { } theirs && theirs.cel == Node)
        {
            Vector3 from = attacker.Position;
            xMove = (FleeFactor + 1f) * x - FleeFactor * from.X;
            yMove = (FleeFactor + 1f) * y - FleeFactor * from.Y;
        }
        else
        {
            ataced = false;
        }
    }

    private void Steer(float x, float y, float a, float b)
    {
        float c = MathF.Sqrt(a * a + b * b);
        float z = Node.EulerAngles.Z * DegreesToRadians;
        cos1 = -MathF.Sin(z);
        sin1 = MathF.Cos(z);
        cos2 = c > 0f ? a / c : cos1;
        sin2 = c > 0f ? b / c : sin1;
        if (!spec!.life)
        {
            return;
        }
        float m = rig?.Mass ?? 1f;
        fMax = bm?.fMax ?? fMax;
        float t = (bm?.dopSpeed ?? 0f) * m / MassUnit / MathF.Sqrt(Math.Max(1, spec.level));
        float cap = SpeedCapFactor * m / MassUnit;
        if (fMax + t > cap)
        {
            fMax = (cap - t) * CapEase;
        }
        Vector2 thrust = new(cos1, sin1);
        if (sin1 * sin2 < 0f && MathF.Abs(cos1 + cos2) < 1f)
        {
            thrust = -thrust;
        }
        pokSpeed = fMax + t;
        ungl1 = thrust * pokSpeed;
        cosAbs = MathF.Abs(cos1 - cos2);
        sinAbs = MathF.Abs(sin1 - sin2);
        if (cosAbs > AlignedSlack || sinAbs > AlignedSlack)
        {
            uglSpeed = 0.15f * BotMove.TurnSign(cos1, sin1, cos2, sin2) * maxSpeedPow;
            rig?.AngularDrag = TurnDrag;
        }
        else
        {
            rig?.AngularDrag = HoldDrag;
            rig?.AngularVelocity = 0f;
        }
        StuckCheck(x, y);
    }

    private void StuckCheck(float x, float y)
    {
        if (Time.Now <= time0)
        {
            return;
        }
        time0 = (float)Time.Now + StuckSeconds;
        if (MathF.Abs(x - xStar0) <= deltaCoord && MathF.Abs(y - yStar0) <= deltaCoord)
        {
            xMove = x;
            yMove = y;
        }
        xStar0 = x;
        yStar0 = y;
    }

    // No despawn in the menu: a creature that strays far off the screen comes back in just outside an edge.
    private void KeepOnScreen(float x, float y)
    {
        if (MathF.Abs(x) > x1 * scale + OutsideReach || MathF.Abs(y) > y1 * scale + OutsideReach)
        {
            Vector3 back = Respaun.GetPositionMenu();
            if (rig is not null)
            {
                rig.MovePosition(new Vector2(back.X, back.Y));
            }
            Node.Position = back;
            NewPosition();
        }
    }

    protected override void FixedStep()
    {
        if (!b1 || rig is null)
        {
            return;
        }
        if (b2 && Maths.IsFinite(ungl1))
        {
            rig.AddForce(ungl1);
        }
        if (cosAbs >= AlignedSlack || sinAbs >= AlignedSlack)
        {
            if (float.IsFinite(uglSpeed))
            {
                rig.AddTorque(2f * uglSpeed);
            }
        }
        else
        {
            rig.Rotation = -MathF.Atan2(cos2, sin2) / 3.14f * 180f;
        }
    }
}
