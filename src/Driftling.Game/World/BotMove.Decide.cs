/*
 * Chooses where a bot swims and turns that choice into force and torque. Update0 runs when the
 * queue reaches the bot: FightOrFlee or Seek refreshes the goal point, ChooseGoal supplies one
 * when there is no target, and Steer stores the heading, thrust and turn. FixedStep then applies
 * those stored values on each physics step until the next decision replaces them, so the two
 * halves communicate only through fields. Start must have set spec, and the flags b1 and b2 gate
 * all propulsion.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>The bot's decision and its physics step.</summary>
public sealed partial class BotMove
{
    private const float DegreesToRadians = 3.14f / 180f;
    private const float TurnGain = 0.15f;
    private const float AccelSlack = 0.4f;

    /// <summary>One decision, run by the update queue.</summary>
    public void Update0()
    {
        // For a menu bot b1 keeps its initial false, so FixedStep stays idle and BotMoveMenu alone
        // drives the shared body.
        if (menu || spec is null)
        {
            return;
        }
        Vector3 transPos = Node.Position;
        float x = transPos.X, y = transPos.Y;
        float a = xMove - x, b = yMove - y;
        if (!eda0)
        {
            // The flag outlives this decision: it stays set until FightOrFlee finds that the
            // attacker no longer targets this bot.
            if (spec.Hp() != spec.hp0)
            {
                spec.hp0 = spec.Hp();
                ataced = true;
            }
            if (ataced)
            {
                FightOrFlee(x, y);
            }
            else
            {
                Seek(x, y);
            }
            a = xMove - x;
            b = yMove - y;
            // A goal counts as reached once either axis is within the slack: a = 10, b = 0.3
            // already asks for a new one.
            bool far = MathF.Abs(a) > GoalSlack && MathF.Abs(b) > GoalSlack;
            if (!cel && !(far && !new0))
            {
                ChooseGoal(x, y);
                a = xMove - x;
                b = yMove - y;
            }
            Steer(x, y, a, b);
        }
        Despawn(x, y);
        b1 = !eda0 && spec.Hp() > 0f;
        bool beyond = MathF.Abs(a) > GoalSlack && MathF.Abs(b) > GoalSlack;
        // A target keeps the thrust on even inside the slack, so the bot pushes right up to it.
        b2 = beyond || cel;
    }

    private void FightOrFlee(float x, float y)
    {
        if (damager is { } attacker && attacker.Exists() && attacker.GetComponent<Specifications>() is { } theirs && theirs.cel == Node)
        {
            Vector3 at = attacker.Position;
            if (hishnik && (spec!.Hp() > FightShare * spec.maxHp || spec.Hp() > theirs.Hp()))
            {
                cel = true;
                obj = attacker;
                xMove = at.X;
                yMove = at.Y;
            }
            else
            {
                // Equals x + 10 * (x - at.X), a point straight away from the attacker: bot at 5,
                // attacker at 3 gives 25.
                xMove = (FleeFactor + 1f) * x - FleeFactor * at.X;
                yMove = (FleeFactor + 1f) * y - FleeFactor * at.Y;
            }
        }
        else
        {
            ataced = false;
        }
    }

    private Physics2DWorld Physics => Scene.Systems.Get<Physics2DWorld>();

    private void Seek(float x, float y)
    {
        IRandomSource random = Runtime.Random;
        if (hishnik)
        {
            // A draw of 1 accepts whatever the prey mask returns; other draws accept only meat.
            int k = random.Range(0, 3);
            int count = Physics.OverlapCircleAll(new Vector2(x, y), HuntRadius, lS0, hitColliders);
            for (int i = 0; i < count; i++)
            {
                Node hit = hitColliders[i].Node.Root;
                if (k != 1 && hitColliders[i].Node.Layer != Layers.Meat)
                {
                    continue;
                }
                if (hit == Node.Root || (gamerSpecies && hit == gamer))
                {
                    continue;
                }
                cel = true;
                obj = hit;
                // The scan otherwise runs on, so the last acceptable hit wins; finding the player
                // ends it about half the time.
                if (hit == gamer && random.Value() > 0.5f)
                {
                    break;
                }
            }
        }
        else
        {
            int count = Physics.OverlapCircleAll(new Vector2(x, y), GrazeRadius, lT0, hitColliders);
            for (int i = 0; i < count; i++)
            {
                if (Hobotok.Eat(hitColliders[i].GetComponent<Trava>(), spec!))
                {
                    cel = true;
                    obj = hitColliders[i].Node;
                    break;
                }
            }
        }
        Array.Clear(hitColliders);
        if (!cel)
        {
            return;
        }
        // Also reached when the scan found nothing but an earlier target is still held, which
        // makes the goal follow a moving target.
        if (obj is { } target && target.Exists())
        {
            xMove = target.Position.X;
            yMove = target.Position.Y;
        }
        else
        {
            // The target is gone. A goal 0.1 away lies inside the slack, so Update0 calls
            // ChooseGoal in this same decision.
            xMove = x + GoalOffset;
            yMove = y + GoalOffset;
            cel = false;
            obj = null;
        }
    }

    private void ChooseGoal(float x, float y)
    {
        IRandomSource random = Runtime.Random;
        new0 = false;
        if (random.Range(0, 10) == 2)
        {
            int count = Physics.OverlapCircleAll(new Vector2(x, y), LookRadius, hishnik ? lS0 : lT0, hitColliders);
            if (count > 0)
            {
                for (int i = 0; i < count; i++)
                {
                    Collider2D c = hitColliders[i];
                    Node hit = hishnik ? c.Node.Root : c.Node;
                    if (hit.Root == Node.Root || (!hishnik && !Hobotok.Eat(c.GetComponent<Trava>(), spec!)) || (gamerSpecies && hit == gamer))
                    {
                        continue;
                    }
                    xMove = hit.Position.X;
                    yMove = hit.Position.Y;
                    cel = true;
                    obj = hit;
                    break;
                }
                Array.Clear(hitColliders);
                // If every hit was skipped, the old goal stands and a later decision draws again.
                return;
            }
            cel = false;
        }
        obj = null;
        // The offset keeps the goal off the bot even when both draws are 0, so Steer still gets a
        // direction.
        xMove = x + random.Range(-WanderReach, WanderReach) + GoalOffset;
        yMove = y + random.Range(-WanderReach, WanderReach) + GoalOffset;
    }

    private void Steer(float x, float y, float a, float b)
    {
        float c = MathF.Sqrt(a * a + b * b);
        float z = Node.EulerAngles.Z * DegreesToRadians;
        // Angle 0 faces up the y axis, hence (-sin, cos): 90 degrees gives about (-1, 0).
        cos1 = -MathF.Sin(z);
        sin1 = MathF.Cos(z);
        // A goal on the bot itself gives no direction: keep the heading rather than divide by zero.
        cos2 = c > 0f ? a / c : cos1;
        sin2 = c > 0f ? b / c : sin1;
        if (!spec!.life)
        {
            return;
        }
        float m = rig?.Mass ?? 1f;
        Vector2 thrust = new(cos1, sin1);
        // Level dampens the tails' bonus by its square root, so level 4 halves it; the floor of 1
        // prevents division by zero.
        float t = dopSpeed * m / MassUnit / MathF.Sqrt(Math.Max(1, spec.level));
        float cap = SpeedCapFactor * m / MassUnit;
        if (fMax + t > cap)
        {
            // The lowered fMax persists until Rearm resets it. With mass 0.8 the cap is 8, so t =
            // 7.5 and fMax = 1 give 0.49, a total of 7.99.
            fMax = (cap - t) * CapEase;
        }
        // The goal lies behind, so the bot backs toward it while still turning: heading (0, 1)
        // with goal direction (0.6, -0.8) thrusts along about (0, -1).
        if (sin1 * sin2 < 0f && MathF.Abs(cos1 + cos2) < 1f)
        {
            float back = z + 3.14f;
            thrust = new Vector2(-MathF.Sin(back), MathF.Cos(back));
        }
        pokSpeed = fMax + t;
        ungl1 = thrust * pokSpeed;
        cosAbs = MathF.Abs(cos1 - cos2);
        sinAbs = MathF.Abs(sin1 - sin2);
        if (cosAbs > AlignedSlack || sinAbs > AlignedSlack)
        {
            Ugl();
            rig?.AngularDrag = TurnDrag;
            // Ugl has just set uglSpeed to plus or minus 0.15; scaling must follow it, or the
            // torque would ignore the body's mass.
            uglSpeed *= maxSpeedPow;
        }
        else if (cosAbs < AlignedSlack && sinAbs < AlignedSlack)
        {
            rig?.AngularDrag = HoldDrag;
            rig?.AngularVelocity = 0f;
        }
        else
        {
            rig?.AngularDrag = TurnDrag;
            // Left for a difference of exactly 0.05, or for NaN, which fails both comparisons
            // above.
            uglSpeed = 0f;
        }
        StuckCheck(x, y);
    }

    private void StuckCheck(float x, float y)
    {
        xStar1 = x;
        yStar1 = y;
        if (Time.Now <= time0)
        {
            return;
        }
        time0 = Time.Now + StuckSeconds;
        if (MathF.Abs(xStar1 - xStar0) <= DeltaCoord && MathF.Abs(yStar1 - yStar0) <= DeltaCoord)
        {
            // Putting the goal on the bot and dropping the target makes the next decision look for
            // something else.
            xMove = x;
            yMove = y;
            cel = false;
            obj = null;
        }
        xStar0 = xStar1;
        yStar0 = yStar1;
    }

    private void Despawn(float x, float y)
    {
        if (gamer is null || !ena)
        {
            return;
        }
        float reach = FarPerWorldUnit * Respaun.monstrRost;
        Vector3 p = gamer.Position;
        if (MathF.Abs(x - p.X) > reach || MathF.Abs(y - p.Y) > reach)
        {
            // Disarmed before the reset so the bot leaves once; OnEnable arms it again.
            ena = false;
            spec?.ResetMob();
        }
    }

    /// <summary>The turn direction toward the goal; positive turns counter-clockwise.</summary>
    public void Ugl()
    {
        usk = MathF.Abs(sin1 - sin2) < AccelSlack && MathF.Abs(cos1 - cos2) < AccelSlack;
        uglSpeed = TurnGain * TurnSign(cos1, sin1, cos2, sin2);
    }

    /// <summary>Which way to turn from heading (c1, s1) to direction (c2, s2): +1 counter-clockwise, -1 clockwise.</summary>
    public static float TurnSign(float c1, float s1, float c2, float s2)
    {
        // For unit vectors on opposite sides of both axes, comparing the sines tells which way
        // round is shorter. Heading (-0.8, 0.6) to (0.6, -0.8) is about 164 degrees
        // counter-clockwise, and near gives +1.
        bool near = MathF.Abs(s1) <= MathF.Abs(s2);
        bool sameSide = s1 * s2 >= 0f;
        return (c2 >= 0f, c1 >= 0f) switch
        {
            (true, true) => s1 > s2 ? -1f : 1f,
            (true, false) when sameSide => s1 >= 0f ? -1f : 1f,
            (true, false) when s1 > 0f => near ? 1f : -1f,
            (true, false) => near ? -1f : 1f,
            (false, false) => s1 > s2 ? 1f : -1f,
            (false, true) when sameSide => s1 < 0f ? -1f : 1f,
            (false, true) when s1 > 0f => near ? -1f : 1f,
            _ => near ? 1f : -1f,
        };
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
            // Inverts the heading formula in Steer to snap onto the goal direction: (0, 1) gives 0
            // and (1, 0) about -90 degrees.
            rig.Rotation = -MathF.Atan2(cos2, sin2) / 3.14f * 180f;
        }
    }
}
