namespace Driftling.Engine;

/// <summary>Colours keyed along 0..1, blended in between: a particle's colour over its life.</summary>
public sealed class Gradient
{
    private readonly (float At, Color Color)[] keys;

    public Gradient(params (float At, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one colour", nameof(keys));
        }
        this.keys = [.. keys.OrderBy(k => k.At)];
    }

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>The colour at a point of 0..1.</summary>
    public Color Evaluate(float at)
    {
        if (at <= keys[0].At)
        {
            return keys[0].Color;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            if (at <= keys[i].At)
            {
                (float a, Color ca) = keys[i - 1];
                (float b, Color cb) = keys[i];
                return Color.Lerp(ca, cb, Maths.InverseLerp(a, b, at));
            }
        }
        return keys[^1].Color;
    }
}
