/*
 * Turns a press into a steering wish, frame by frame. An accepted press starts a chase and notes
 * the object under it; the chase moves the cursor to its target, measures the creature's distance
 * from it and fills the same aiming fields as the stick scheme. The press is handled before the
 * chase, so a tap steers in the frame it lands. Arrival ends the chase, even under a held press,
 * until a new press begins.
 */
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>The tap scheme: the creature heads for a tapped point or object; a held press drags the target along.</summary>
public sealed partial class Joy
{
    private void TapStep()
    {
        if (im is not null && im.color.A > 0f)
        {
            SetAlpha(0f);
        }
        if (SteerPointer.PressBegan(Runtime))
        {
            AcceptTap();
        }
        if (cel)
        {
            Chase();
        }
    }

    private void AcceptTap()
    {
        touchPos = SteerPointer.Position(Runtime);
        // A refused press leaves a running chase and its target as they were.
        if (InRefusedCorner(touchPos) || camera is null)
        {
            return;
        }
        down = true;
        cel = true;
        temp = camera.ScreenToWorldPoint(new Vector3(touchPos, 0f));
        Collider2D? hit = Scene.Systems.Get<Physics2DWorld>().OverlapCircle(new Vector2(temp.X, temp.Y), PickRadius, layers);
        celB = hit is not null;
        celObj = hit?.Node;
    }

    /// <summary>The corner right of and below <see cref="gran2"/>, or right of and above <see cref="gran1"/>.</summary>
    private bool InRefusedCorner(Vector2 screen)
    {
        if (gran2 is not null && screen.X >= gran2.Position.X && screen.Y <= gran2.Position.Y)
        {
            return true;
        }
        return gran1 is not null && screen.X >= gran1.Position.X && screen.Y >= gran1.Position.Y;
    }

    private void Chase()
    {
        touchPos = SteerPointer.Position(Runtime);
        // While down holds, the pointer outranks the picked object. After that a tap on open
        // ground matches no branch, so posCurs keeps its last point.
        if (down && camera is not null)
        {
            posCurs = WithZ(camera.ScreenToWorldPoint(new Vector3(touchPos, 0f)), CursorShownZ);
        }
        else if (celObj.Exists() && celObj.ActiveInHierarchy)
        {
            posCurs = WithZ(celObj.Position, CursorShownZ);
        }
        else if (celObj is not null || celB)
        {
            // The chased object is gone: park the cursor on the creature, which ends the chase below.
            celObj = null;
            celB = false;
            posCurs = WithZ(monstrPos, CursorDroppedZ);
        }
        if (cursor is not null)
        {
            cursor.Position = posCurs;
        }
        if (!monstr.Exists())
        {
            return;
        }
        monstrPos = monstr.Position;
        float scale = MathF.Abs(monstr.LocalScale.X);
        float dx = MathF.Abs(monstrPos.X - posCurs.X);
        float dy = MathF.Abs(monstrPos.Y - posCurs.Y);
        // Arrival is a square that grows with the creature: at scale 2, both axes must be within 2
        // × ArrivalScales.
        if (dx > ArrivalScales * scale || dy > ArrivalScales * scale)
        {
            // Steer brakes a creature that is off its heading only while this is false, so braking
            // waits until both axes are near.
            peredv = !(dx < KeepMovingScales * scale && dy < KeepMovingScales * scale);
            r = r0;
            pos = posCurs;
            pos0 = monstrPos;
            AimFromPressToPointer();
        }
        else
        {
            cel = false;
            posCurs = WithZ(posCurs, CursorHiddenZ);
            if (cursor is not null)
            {
                cursor.Position = posCurs;
            }
            r = 0f;
        }
    }

    private static Vector3 WithZ(Vector3 v, float z) => new(v.X, v.Y, z);
}
