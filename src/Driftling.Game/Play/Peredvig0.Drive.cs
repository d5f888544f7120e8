/*
 * Turns the creature's steering into tail and accelerator speeds once per frame. Both halves try
 * the player's control, then the online one, then the bot's, and Start leaves no more than one of
 * them set. Step runs the tails first because they refresh mouseDown, which the accelerators read
 * in the same frame.
 */
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Game.Play;

/// <summary>The per-frame drive: tail speed from the creature's swim, and the accelerators' activation.</summary>
public sealed partial class Peredvig0
{
    private void StepTails(bool alive, float dt)
    {
        if (!alive)
        {
            PushTailSpeed(aa);
            SetAnimatorSpeed(RestingAnimatorSpeed);
            return;
        }
        int level = spec?.level ?? 1;
        if (move is not null)
        {
            float idle = runner ? move.maxSpeedDob * TailPerBonus : aa;
            // Both radii must be positive, which also keeps the division from zero. Half steering
            // at bonus 4 and level 4 gives 0.5 × 1 / 2 = 0.25.
            float target = Joy.r > 0f && Joy.r0 > 0f
                ? Joy.r * (move.maxSpeedDob * TailPerBonus) / Joy.r0 / SafeRoot(level)
                : idle;
            a10.Y = target;
            EaseTailSpeed(target, dt);
            TrackPlayerPress();
        }
        else if (moveNet is not null)
        {
            a20.Y = animSpeed;
            float target = moveNet.rJ > 0f && moveNet.rJ00 > 0f
                ? moveNet.rJ * (moveNet.maxSpeedDob * OnlineTailPerBonus) / moveNet.rJ00
                : aa;
            a10.Y = target;
            EaseTailSpeed(target, dt);
            a20.Y = animSpeed;
        }
        else if (bm is not null)
        {
            // Bots skip the easing, so their tails jump straight to the new speed.
            PushTailSpeed(bm.eda0 ? aa : bm.dopSpeed * TailPerBonus / SafeRoot(level));
            SetAnimatorSpeed(RestingAnimatorSpeed);
        }
    }

    private void TrackPlayerPress()
    {
        // Without the joystick the press counts as held every frame; with it, a press must begin
        // in the left half and lasts until release.
        if (!Settings.JoyContrl || (SteerPointer.PressBegan(Runtime) && SteerPointer.InLeftHalf(Runtime, SteerPointer.Position(Runtime))))
        {
            mouseDown = true;
        }
        else if (SteerPointer.Released(Runtime))
        {
            mouseDown = false;
        }
    }

    private void StepAccelerators(bool alive, float dt)
    {
        if (!alive)
        {
            SetUsk(0f, KeepTime);
            return;
        }
        a1.Y = Activation();
        // Easing restarts from the first accelerator's own speed, so a push that zeroed it is
        // followed by a fresh ramp. At dt 0.02 each frame closes 4% of the gap. Step guarantees
        // the list is not empty.
        a2.Y = usk[0].GetAnimSpeed();
        a2 = Maths.Lerp(a2, a1, 2f * dt);
        SetUsk(a2.Y, usk[0].GetTime());
    }

    /// <summary>1 while the accelerators should fire, else 0.</summary>
    private float Activation()
    {
        if (move is not null)
        {
            bool began = SteerPointer.PressBegan(Runtime);
            bool released = SteerPointer.Released(Runtime);
            bool held = began || (mouseDown && !released);
            if ((held && SteerPointer.InLeftHalf(Runtime, SteerPointer.Position(Runtime))) || !Settings.JoyContrl)
            {
                return Joy.r >= Joy.r0 * AcceleratorStrength && move.usk ? 1f : 0f;
            }
            return 0f;
        }
        if (moveNet is not null)
        {
            if (moveNet.mouseDown)
            {
                mouseDown = true;
                return moveNet.rJ >= moveNet.rJ00 * AcceleratorStrength && moveNet.usk ? 1f : 0f;
            }
            mouseDown = !moveNet.jContrl;
            if (moveNet.jContrl)
            {
                return 0f;
            }
            return moveNet.rJ >= moveNet.rJ00 * AcceleratorStrength && moveNet.usk ? 1f : 0f;
        }
        // The pattern also fails on a null bm, giving 0.
        return bm is { eda0: false, usk: true } ? 1f : 0f;
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (anim is not null)
        {
            anim.Speed = speed;
        }
    }
}
