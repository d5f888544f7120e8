using System.Numerics;

namespace Driftling.Game.Play;

/// <summary>The stick scheme: a floating stick whose base lands where a press begins in the left half.</summary>
public sealed partial class Joy
{
    private void StickStep()
    {
        if (down)
        {
            Vector2 pointer = SteerPointer.Position(Runtime);
            pos = new Vector3(pointer, pos.Z);
            AimFromPressToPointer();
            r = MathF.Min(Vector3.Distance(pos, pos0), r0);
            Node.Position = new Vector3(pos0.X + r * cos, pos0.Y + r * sin, pos.Z);
        }
        else
        {
            r = 0f;
            down = false;
            SetAlpha(0f);
        }

        // A new press places the stick; its deflection counts from the next frame.
        if (SteerPointer.PressBegan(Runtime) && Time.Scale != 0f)
        {
            Vector2 press = SteerPointer.Position(Runtime);
            if (SteerPointer.InLeftHalf(Runtime, press))
            {
                down = true;
                pos0 = new Vector3(press, Node.Position.Z);
                Node.Position = pos0;
                if (obj is not null)
                {
                    obj.Position = new Vector3(press, obj.Position.Z);
                }
                SetAlpha(ShownAlpha);
            }
        }
    }
}
