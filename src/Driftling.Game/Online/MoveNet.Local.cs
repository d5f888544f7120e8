/*
 * Turns the stick and pointer on the owner's peer into the clip's pace, the camera zoom and the
 * steering input. The flag mouseDown holds from a press in the left half until release. StepLocal
 * ends with FillFromStick, which copies the Joy statics into the fields that Steer and Push work
 * from.
 */
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>The owner's part of the online steering: the swim clip's pace, the pointer and the camera zoom.</summary>
public sealed partial class MoveNet
{
    private const float ClipPacePerStrength = 0.5f;
    private const float CameraDeadBand = 0.2f;
    private const float RestingZoom = 6f;
    private const float ZoomPerStrength = 4f;
    private const float SteeringEase = 0.9f;
    private const float RestingEase = 0.3f;

    private void StepLocal(float dt)
    {
        if (anim is not null)
        {
            anim.Speed = Joy.r0 > 0f ? Joy.r / Joy.r0 * ClipPacePerStrength : 0f;
        }
        if (SteerPointer.PressBegan(Runtime) && SteerPointer.InLeftHalf(Runtime, SteerPointer.Position(Runtime)))
        {
            mouseDown = true;
            time = Time.Now;
        }
        else if (SteerPointer.Released(Runtime))
        {
            mouseDown = false;
        }
        if (MathF.Abs(Specifications.camSize1 - camVec) > CameraDeadBand)
        {
            // Eases toward the goal left by the previous call, since camVec and camk are chosen
            // below.
            Specifications.camSize1 = Maths.Lerp(Specifications.camSize1, camVec, camk * dt);
        }
        if (mouseDown || !jContrl)
        {
            bool steering = Joy.r != 0f && Joy.r0 > 0f;
            // Full deflection gives 4 + 6 = 10 and half gives 8; the test on Joy.r0 prevents
            // division by zero.
            camVec = steering ? Joy.r * ZoomPerStrength / Joy.r0 + RestingZoom : RestingZoom;
            camk = steering ? SteeringEase : RestingEase;
        }
        else
        {
            camVec = RestingZoom;
            camk = RestingEase;
        }
        FillFromStick();
    }
}
