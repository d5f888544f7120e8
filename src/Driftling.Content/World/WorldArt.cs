using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.World;

/// <summary>The soup's scenery pictures, painted once: leafy grass tufts, a glassy bubble and a soft spot.</summary>
public static class WorldArt
{
    private const int Side = 128;

    /// <summary>Pixels per world unit of every scenery sprite: a tuft is four units across before its scale.</summary>
    public const float PixelsPerUnit = 32f;

    private static readonly Dictionary<int, Sprite> Tufts = [];
    private static readonly Lock Gate = new();
    private static Sprite? bubble;
    private static Sprite? spot;

    /// <summary>A tuft of <paramref name="leaves"/> leaves fanned from its middle, fresh green with light veins.</summary>
    public static Sprite Tuft(int leaves)
    {
        lock (Gate)
        {
            if (!Tufts.TryGetValue(leaves, out Sprite? made))
            {
                made = Paint("tuft " + leaves, (x, y) => TuftPixel(x, y, leaves));
                Tufts[leaves] = made;
            }
            return made;
        }
    }

    /// <summary>A glassy bubble: a clear middle, a bright rim and a small highlight.</summary>
    public static Sprite Bubble()
    {
        lock (Gate)
        {
            return bubble ??= Paint("bubble", BubblePixel);
        }
    }

    /// <summary>A soft, round smudge for the floor and the far layers.</summary>
    public static Sprite Spot()
    {
        lock (Gate)
        {
            return spot ??= Paint("spot", (x, y) =>
            {
                float d = new Vector2(x, y).Length();
                float e = Maths.Clamp01(1f - d);
                return new Color(1, 1, 1, e * e * (3f - 2f * e));
            });
        }
    }

    private static Color TuftPixel(float x, float y, int leaves)
    {
        float best = 0f;
        float along = 0f;
        float across = 1f;
        for (int i = 0; i < leaves; i++)
        {
            float angle = MathF.PI * 2f * i / leaves + 0.35f * MathF.Sin(i * 2.1f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float u = Vector2.Dot(new Vector2(x, y), dir);
            float v = x * -dir.Y + y * dir.X;
            float length = 0.78f + 0.18f * MathF.Sin(i * 1.7f + 0.4f);
            if (u <= 0f || u >= length)
            {
                continue;
            }
            // A leaf is widest a little past its middle and pointed at its tip.
            float t = u / length;
            float width = 0.26f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f));
            float inside = 1f - MathF.Abs(v) / MathF.Max(width, 1e-4f);
            if (inside > best)
            {
                best = inside;
                along = t;
                across = MathF.Abs(v) / MathF.Max(width, 1e-4f);
            }
        }
        if (best <= 0f)
        {
            return Color.Clear;
        }
        float alpha = Maths.Clamp01(best * 10f);
        var deep = new Color(0.16f, 0.55f, 0.22f);
        var fresh = new Color(0.52f, 0.92f, 0.38f);
        Color c = Color.Lerp(deep, fresh, 0.35f + 0.65f * along);
        // A light vein down each leaf, and a darker rim.
        float vein = MathF.Max(0f, 1f - across * 9f) * (1f - along);
        c = Color.Lerp(c, new Color(0.85f, 1f, 0.7f), 0.6f * vein);
        c = Color.Lerp(c, deep * 0.7f, MathF.Pow(across, 6f) * 0.6f);
        return c.WithAlpha(alpha);
    }

    private static Color BubblePixel(float x, float y)
    {
        float d = new Vector2(x, y).Length();
        if (d > 1f)
        {
            return Color.Clear;
        }
        float rim = MathF.Pow(d, 6f);
        float edge = Maths.Clamp01((1f - d) * 24f);
        float glint = MathF.Max(0f, 1f - new Vector2(x + 0.38f, y - 0.4f).Length() / 0.22f);
        float alpha = Maths.Clamp01(0.08f + 0.7f * rim + 0.9f * glint * glint) * edge;
        return new Color(0.8f, 0.97f, 1f, alpha);
    }

    private static Sprite Paint(string name, Func<float, float, Color> pixel)
    {
        var texture = new Texture(Side, Side) { Name = name, Filter = TextureFilter.Bilinear };
        float half = Side / 2f;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                texture.SetPixel(x, y, pixel((x + 0.5f - half) / half, (y + 0.5f - half) / half));
            }
        }
        texture.Apply();
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit) { Name = name };
    }
}
