/*
 * Moves a creature from its steering fields in two stages that share state. Steer keeps the body
 * inside the arena and lets Wish compare the facing with the wanted direction, which yields a turn
 * speed, a push vector and the remaining gaps. Push then applies these as force and torque, so it
 * depends on what the last Steer left behind.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>The master client's part of the online steering: the arena, the speed cap, the turn and the push.</summary>
public sealed partial class MoveNet
{
    private const float SpeedLimit = Move.SpeedLimit;
    private const float CappedShare = 0.98f;
    private const float Heading = 0.15f;
    private const float Aligned = 0.05f;
    private const float AcceleratorAligned = 0.4f;
    private const float TurnRate = 0.15f;
    private const float BrakePerThrust = 0.1f;
    private const float RealignRate = 3f;
    private const float TurningDrag = 1f;
    private const float HoldingDrag = 40f;
    private const float TorquePerTurn = 4f;
    private const float TurningThrust = 2f;
    private const float AnimationPerTurn = 10f;

    /// <summary>The arena's rule: a coordinate past the edge is put back inside it.</summary>
    public static Vector3 InArena(Vector3 p)
    {
        // A value past the edge lands on ArenaReturn, not on the edge itself. NaN fails both
        // comparisons and passes through, which is why TakeTarget tests for finite numbers first.
        static float Back(float v) => v > ArenaEdge ? ArenaReturn : v < -ArenaEdge ? -ArenaReturn : v;
        return new Vector3(Back(p.X), Back(p.Y), p.Z);
    }

    private void Steer(float dt)
    {
        if (spec is null || spec.Hp() > 0f)
        {
            Node.Position = InArena(Node.Position);
            // Wish divides by rJ00, so a full deflection of zero must end here.
            if ((!mouseDown && jContrl) || rJ == 0f || rJ00 <= 0f)
            {
                uglSpeed = 0f;
                xSpeed = ySpeed = 0f;
                vSpeed = Vector3.Zero;
            }
            else
            {
                Wish(dt);
            }
        }
        // The cast drops the fraction: a turn speed of 1.5 tenths, 0.15, shows as 1.
        uglSpeedAnim = (int)(uglSpeed * AnimationPerTurn);
    }

    private void Wish(float dt)
    {
        spec?.level = 1;
        if (maxSpeed0 + maxSpeedDob > SpeedLimit)
        {
            // The lowered base is stored, so the cap lasts. With a limit of 10 and a bonus of 2 it
            // becomes 8 * 0.98 = 7.84, and the sum 9.84 stays below the limit.
            maxSpeed0 = (SpeedLimit - maxSpeedDob) * CappedShare;
        }
        rJ = MathF.Min(rJ, rJ00);
        speed00 = (maxSpeed0 + maxSpeedDob) * rJ / rJ00;

        float z = Node.LocalEulerAngles.Z;
        // The facing as a unit vector: 0 degrees is (0, 1), 90 degrees is (-1, 0).
        sin01 = new Vector2(-MathF.Sin(z * DegToRad), MathF.Cos(z * DegToRad));
        (qqcos, qqsin) = (sin01.X, sin01.Y);
        cosAbs = MathF.Abs(qqcos - cosJ);
        sinAbs = MathF.Abs(qqsin - sinJ);

        dvig = sinAbs < Heading && cosAbs < Heading;
        if (!dvig && !jPeredv && rig is not null)
        {
            // Brakes only while badly aligned and not told to keep momentum, as JoyNet asks close
            // to its target.
            rig.Velocity = Maths.Lerp(rig.Velocity, Vector2.Zero, speed00 * BrakePerThrust * dt);
        }

        if (cosAbs > Aligned || sinAbs > Aligned)
        {
            usk = MathF.Abs(cosJ - qqcos) < AcceleratorAligned && MathF.Abs(sinJ - qqsin) < AcceleratorAligned;
            int sign = TurnSign.Of(sin01, new Vector2(cosJ, sinJ));
            rig?.AngularDrag = TurningDrag;
            uglSpeed = sign * TurnRate * maxSpeedPow;
        }
        else if (cosAbs < Aligned && sinAbs < Aligned)
        {
            if (rig is not null)
            {
                rig.AngularDrag = HoldingDrag;
                rig.AngularVelocity = 0f;
                if (rig.Mass < HeldMass)
                {
                    Vector2 v = rig.Velocity;
                    // Swings the velocity toward the facing without aiming for a different speed,
                    // so sideways drift fades.
                    rig.Velocity = Maths.Lerp(v, v.Length() * sin01, RealignRate * dt);
                }
            }
            uglSpeed = 0f;
        }
        else
        {
            // Reached when neither gap exceeds 0.05 but one equals it exactly.
            rig?.AngularDrag = TurningDrag;
            uglSpeed = 0f;
        }

        ugll = z;
        // Facing (0, 1) with wish (0, -1) gives a product of -1 and a sum of 0, so the push angle
        // becomes 180 and the push points at the wish. The turn still uses the real facing in
        // qqcos and qqsin.
        if (sinJ * qqsin < 0f && MathF.Abs(cosJ + qqcos) < 1f)
        {
            // The wish lies behind: push along the reversed facing while the body turns round.
            ugll = z + 180f;
            sin01 = new Vector2(-MathF.Sin(ugll * DegToRad), MathF.Cos(ugll * DegToRad));
        }
        speed = speed00;
        xSpeed = speed * sin01.X;
        ySpeed = speed * sin01.Y;
        vSpeed = new Vector3(xSpeed, ySpeed, 0f);
    }

    private void Push()
    {
        if (rig is null || rig.Mass >= HeldMass || (jContrl && !mouseDown) || (spec is not null && spec.Hp() <= 0f))
        {
            return;
        }
        var push = new Vector2(xSpeed, ySpeed) * Move.DefaultThrustPerUnit;
        if (jContrl || dvig)
        {
            rig.AddForce(push);
        }
        else if (speed00 != 0f)
        {
            // Dividing by speed00 cancels the speed in the push, leaving the same force at any
            // deflection while the body turns.
            rig.AddForce(push * (TurningThrust / speed00));
        }
        if (cosAbs >= Aligned || sinAbs >= Aligned)
        {
            rig.AddTorque(uglSpeed * TorquePerTurn);
        }
        else
        {
            // Snaps the last small gap shut. The swapped arguments measure from up: wish (1, 0)
            // gives about -90 degrees, matching the facing formula in Wish.
            rig.Rotation = MathF.Atan2(cosJ, sinJ) / 3.14f * -180f;
        }
    }
}
