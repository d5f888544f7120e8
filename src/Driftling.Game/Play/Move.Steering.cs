using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.World;

namespace Driftling.Game.Play;

/// <summary>The steering itself: speed limit, facing, braking while turning, the turn, and the physics step.</summary>
public sealed partial class Move
{
    /// <summary>Share of the speed limit a capped base speed keeps, so the sum stays just under it.</summary>
    private const float CappedShare = 0.98f;

    /// <summary>Share of the velocity the braking removes per second per unit of thrust.</summary>
    private const float BrakePerThrust = 0.1f;

    /// <summary>How fast the velocity is turned onto the facing once aligned, per second.</summary>
    private const float RealignRate = 3f;

    /// <summary>Torque per unit of turn rate.</summary>
    private const float TorquePerTurn = 2f;

    private void Steer(float strength, float dt)
    {
        camVec = camk0 + CameraZoomOut * strength;
        camk = CameraEaseSteering;

        int level = Math.Max(1, spec!.level);
        float bonus = maxSpeedDob / MathF.Sqrt(level);
        if (maxSpeed0 + bonus > SpeedLimit)
        {
            maxSpeed0 = (SpeedLimit - bonus) * CappedShare;
        }
        speed00 = (maxSpeed0 + bonus) * strength;

        float theta = Node.EulerAngles.Z;
        qqcos = -MathF.Sin(theta * DegToRad);
        qqsin = MathF.Cos(theta * DegToRad);
        sin01 = new Vector2(qqcos, qqsin);
        cosAbs = MathF.Abs(qqcos - Joy.cos);
        sinAbs = MathF.Abs(qqsin - Joy.sin);

        dvig = sinAbs < Heading && cosAbs < Heading;
        if (!dvig && !Joy.peredv && rig is not null)
        {
            rig.Velocity = Maths.Lerp(rig.Velocity, Vector2.Zero, speed00 * BrakePerThrust * dt);
        }

        Turn(dt);

        ugll = theta;
        if (Joy.sin * qqsin < 0f && MathF.Abs(Joy.cos + qqcos) < 1f)
        {
            // The wish lies behind: thrust straight along it while the body turns round.
            ugll = theta + 180f;
            sin01 = new Vector2(-MathF.Sin(ugll * DegToRad), MathF.Cos(ugll * DegToRad));
        }
        vSpeed = new Vector3(speed00 * sin01, 0f);
    }

    // Turns toward the wish while it is off the facing, holds the facing once aligned, and stops turning on the edge.
    private void Turn(float dt)
    {
        if (cosAbs > Aligned || sinAbs > Aligned)
        {
            int sign = TurnSign.Of(sin01, new Vector2(Joy.cos, Joy.sin));
            usk = MathF.Abs(Joy.cos - qqcos) < AcceleratorAligned && MathF.Abs(Joy.sin - qqsin) < AcceleratorAligned;
            anim?.SetInteger("Rotation", sign);
            uglSpeed = sign * TurnRate * maxSpeedPow;
            if (rig is not null)
            {
                rig.AngularDrag = TurningDrag;
            }
            if (cosAbs < RotationShown && sinAbs < RotationShown)
            {
                anim?.SetInteger("Rotation", 0);
            }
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
                    rig.Velocity = Maths.Lerp(v, v.Length() * sin01, RealignRate * dt);
                }
            }
            anim?.SetInteger("Rotation", 0);
        }
        else
        {
            // Exactly on the edge of alignment: stop turning without holding.
            if (rig is not null)
            {
                rig.AngularDrag = TurningDrag;
            }
            uglSpeed = 0f;
            anim?.SetInteger("Rotation", 0);
        }
    }

    protected override void FixedStep()
    {
        if (rig is null || spec is null)
        {
            return;
        }
        if ((Settings.JoyContrl && !mouseDown) || spec.Hp() <= 0f || rig.Mass >= HeldMass)
        {
            return;
        }
        float world = thrustPerUnit * Respaun.monstrRost;
        var thrust = new Vector2(vSpeed.X, vSpeed.Y);
        if (Settings.JoyContrl || dvig)
        {
            rig.AddForce(thrust * world);
        }
        else if (speed00 != 0f)
        {
            rig.AddForce(thrust * (TurningThrust / speed00) * world);
        }
        if (cosAbs >= Aligned || sinAbs >= Aligned)
        {
            rig.AddTorque(uglSpeed * TorquePerTurn);
        }
        else if (StillAligned())
        {
            rig.Rotation = MathF.Atan2(Joy.cos, Joy.sin) / 3.14f * -180f;
        }
        Statistic.Plavec0(Strength());
        KeepStepsShort(rig);
    }

    // The snap onto the wish is only for the last few hundredths: a wish that swung round since the frame
    // step measured the alignment must be turned toward, not jumped to.
    private bool StillAligned()
    {
        float theta = Node.EulerAngles.Z * DegToRad;
        return MathF.Abs(-MathF.Sin(theta) - Joy.cos) < Aligned && MathF.Abs(MathF.Cos(theta) - Joy.sin) < Aligned;
    }
}
