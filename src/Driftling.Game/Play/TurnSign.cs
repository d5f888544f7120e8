using System.Numerics;

namespace Driftling.Game.Play;

/// <summary>Which way a creature turns from its facing to a wanted direction: +1 counter-clockwise, −1 clockwise, the shorter way.</summary>
public static class TurnSign
{
    /// <summary>The turn sign from facing <paramref name="f"/> to wanted direction <paramref name="t"/>, both unit vectors.</summary>
    public static int Of(Vector2 f, Vector2 t)
    {
        bool fRight = f.X >= 0f;
        bool tRight = t.X >= 0f;
        if (fRight && tRight)
        {
            return f.Y > t.Y ? -1 : 1;
        }
        if (!fRight && !tRight)
        {
            return f.Y > t.Y ? 1 : -1;
        }
        bool across = f.Y * t.Y < 0f;
        bool fartherFromSide = MathF.Abs(f.Y) > MathF.Abs(t.Y);
        if (!fRight)
        {
            // Facing left, wanted right.
            if (!across)
            {
                return f.Y >= 0f ? -1 : 1;
            }
            return f.Y > 0f ? (fartherFromSide ? -1 : 1) : (fartherFromSide ? 1 : -1);
        }
        // Facing right, wanted left.
        if (!across)
        {
            return f.Y >= 0f ? 1 : -1;
        }
        return f.Y > 0f ? (fartherFromSide ? 1 : -1) : (fartherFromSide ? -1 : 1);
    }
}
