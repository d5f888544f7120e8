using System.Numerics;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The menu's slide steps: a point moves along one axis toward a target and takes the target whole on arrival.</summary>
public static class MenuSlide
{
    /// <summary>Moves a toward b along x by s; the result is b once it would pass it.</summary>
    public static Vector2 DvigX(Vector2 a, Vector2 b, float s)
    {
        if (a.X > b.X)
        {
            float x = a.X - s;
            return x < b.X ? b : new Vector2(x, a.Y);
        }
        if (a.X < b.X)
        {
            float x = a.X + s;
            return x > b.X ? b : new Vector2(x, a.Y);
        }
        return a;
    }

    /// <summary>Moves a toward b along y by s; the result is b once it would pass it.</summary>
    public static Vector2 Dvig(Vector2 a, Vector2 b, float s)
    {
        if (a.Y > b.Y)
        {
            float y = a.Y - s;
            return y < b.Y ? b : new Vector2(a.X, y);
        }
        if (a.Y < b.Y)
        {
            float y = a.Y + s;
            return y > b.Y ? b : new Vector2(a.X, y);
        }
        return a;
    }

    /// <summary>A colour with its alpha moved toward a target by speed × seconds, never past it.</summary>
    public static Engine.Color ColorAlfa(Engine.Color col, float alfa, float speed, float seconds)
    {
        float step = speed * seconds;
        float a = col.A < alfa ? MathF.Min(alfa, col.A + step) : MathF.Max(alfa, col.A - step);
        return col.WithAlpha(a);
    }
}
