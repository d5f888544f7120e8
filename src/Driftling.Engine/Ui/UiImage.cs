using System.Numerics;

namespace Driftling.Engine;

/// <summary>A picture in a control's rectangle: stretched, nine-sliced or filled part-way.</summary>
public sealed class UiImage : UiGraphic
{
    private const int RadialSegments = 48;

    /// <summary>The picture; none draws a plain block of colour.</summary>
    [Template] public UiSprite? sprite;

    [Template] public ImageKind kind = ImageKind.Simple;

    [Template] public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    [Template] public float fillAmount = 1f;

    /// <summary>Fills from the right, the top, or anticlockwise instead.</summary>
    [Template] public bool fillFlipped;

    /// <summary>Keeps the picture's shape, centred in the rectangle, for simple images.</summary>
    [Template] public bool preserveAspect;

    public override void Populate(UiMeshBuilder builder)
    {
        UnitRect r = RectTransform.Rect;
        Color c = DrawColor;
        Texture? texture = sprite?.Texture;
        Vector2 uv0 = sprite?.UvMin ?? Vector2.Zero;
        Vector2 uv1 = sprite?.UvMax ?? Vector2.One;
        switch (kind)
        {
            case ImageKind.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(builder, r, c, sprite);
                break;
            case ImageKind.Filled:
                Filled(builder, r, c, texture, uv0, uv1);
                break;
            default:
                builder.Rect(preserveAspect && sprite is not null ? Fit(r, sprite.NativeSize) : r, c, texture, uv0, uv1);
                break;
        }
    }

    private static UnitRect Fit(UnitRect r, Vector2 native)
    {
        if (native.X <= 0 || native.Y <= 0)
        {
            return r;
        }
        float scale = MathF.Min(r.Width / native.X, r.Height / native.Y);
        Vector2 size = native * scale;
        return new UnitRect(r.Center.X - size.X / 2f, r.Center.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Nine slices over a rectangle; with a clip, only what of them lies inside it, so a filled bar keeps its rounded ends.</summary>
    private static void Sliced(UiMeshBuilder builder, UnitRect r, Color c, UiSprite s, UnitRect? clip = null)
    {
        Vector4 b = s.Border / s.PixelsPerUnit;
        // Borders larger than the rectangle shrink together, so small controls keep round corners.
        float shrink = MathF.Min(1f, MathF.Min(r.Width / MathF.Max(b.X + b.Z, 1e-4f), r.Height / MathF.Max(b.Y + b.W, 1e-4f)));
        b *= shrink;
        Vector2 texSize = new(s.Texture.Width, s.Texture.Height);
        Vector4 ub = s.Border / new Vector4(texSize.X, texSize.Y, texSize.X, texSize.Y);
        float[] xs = [r.X, r.X + b.X, r.X + r.Width - b.Z, r.X + r.Width];
        float[] ys = [r.Y, r.Y + b.Y, r.Y + r.Height - b.W, r.Y + r.Height];
        float[] us = [s.UvMin.X, s.UvMin.X + ub.X, s.UvMax.X - ub.Z, s.UvMax.X];
        float[] vs = [s.UvMin.Y, s.UvMin.Y + ub.Y, s.UvMax.Y - ub.W, s.UvMax.Y];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0)
                {
                    continue;
                }
                Vector2 min = new(xs[x], ys[y]), max = new(xs[x + 1], ys[y + 1]);
                Vector2 uvMin = new(us[x], vs[y]), uvMax = new(us[x + 1], vs[y + 1]);
                if (clip is UnitRect k)
                {
                    Vector2 inMin = Vector2.Max(min, new Vector2(k.X, k.Y)), inMax = Vector2.Min(max, new Vector2(k.X + k.Width, k.Y + k.Height));
                    if (inMax.X <= inMin.X || inMax.Y <= inMin.Y)
                    {
                        continue;
                    }
                    // The picture is cut where the slice is, not squeezed into what is left of it.
                    Vector2 span = max - min;
                    (uvMin, uvMax) = (Vector2.Lerp(uvMin, uvMax, (inMin - min) / span), Vector2.Lerp(uvMin, uvMax, (inMax - min) / span));
                    (min, max) = (inMin, inMax);
                }
                builder.Rect(UnitRect.FromMinMax(min, max), c, s.Texture, uvMin, uvMax);
            }
        }
    }

    private void Filled(UiMeshBuilder builder, UnitRect r, Color c, Texture? texture, Vector2 uv0, Vector2 uv1)
    {
        float amount = Maths.Clamp01(fillAmount);
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }
        if (fillMethod != FillMethod.Radial && sprite is { } sliced && sliced.Border != Vector4.Zero)
        {
            // A sliced picture (a bar's pill) is laid whole and cut at the amount, so its ends stay round.
            Sliced(builder, r, c, sliced, FilledPart(r, amount));
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                {
                    UnitRect part = FilledPart(r, amount);
                    // The picture is cut with the rectangle, by the same shares.
                    Vector2 from = (new Vector2(part.X, part.Y) - new Vector2(r.X, r.Y)) / new Vector2(r.Width, r.Height);
                    Vector2 to = (new Vector2(part.X + part.Width, part.Y + part.Height) - new Vector2(r.X, r.Y)) / new Vector2(r.Width, r.Height);
                    builder.Rect(part, c, texture, Vector2.Lerp(uv0, uv1, from), Vector2.Lerp(uv0, uv1, to));
                    break;
                }
            default:
                Radial(builder, r, c, texture, uv0, uv1, amount);
                break;
        }
    }

    // The share of the rectangle a horizontal or vertical fill covers, from its origin side.
    private UnitRect FilledPart(UnitRect r, float amount)
    {
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return fillFlipped ? r with { X = r.X + r.Width - w, Width = w } : r with { Width = w };
        }
        float h = r.Height * amount;
        return fillFlipped ? r with { Y = r.Y + r.Height - h, Height = h } : r with { Height = h };
    }

    private void Radial(UiMeshBuilder builder, UnitRect r, Color c, Texture? texture, Vector2 uv0, Vector2 uv1, float amount)
    {
        var angles = new List<float>();
        float sweep = amount * 360f;
        for (int i = 0; i <= RadialSegments; i++)
        {
            angles.Add(sweep * i / RadialSegments);
        }
        // The rectangle's corners are added so the fill meets them exactly instead of cutting across.
        float cornerAngle = MathF.Atan2(r.Width, r.Height) * Maths.RadToDeg;
        foreach (float corner in (ReadOnlySpan<float>)[cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle])
        {
            if (corner < sweep)
            {
                angles.Add(corner);
            }
        }
        angles.Sort();
        Vector2 center = r.Center;
        var centerVertex = new QuadVertex(new Vector3(center, 0), Vector2.Lerp(uv0, uv1, 0.5f), c);
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            if (angles[i + 1] - angles[i] < 1e-4f)
            {
                continue;
            }
            QuadVertex a = EdgeVertex(r, angles[i], c, uv0, uv1);
            QuadVertex b = EdgeVertex(r, angles[i + 1], c, uv0, uv1);
            // A quad with two corners at the centre draws as one triangle.
            builder.Quad(texture, centerVertex, centerVertex, a, b);
        }
    }

    private QuadVertex EdgeVertex(UnitRect r, float degrees, Color c, Vector2 uv0, Vector2 uv1)
    {
        float radians = degrees * Maths.DegToRad;
        var direction = new Vector2(MathF.Sin(radians) * (fillFlipped ? -1f : 1f), MathF.Cos(radians));
        float halfW = r.Width / 2f;
        float halfH = r.Height / 2f;
        float t = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue);
        Vector2 p = r.Center + direction * t;
        Vector2 f = new((p.X - r.X) / MathF.Max(r.Width, 1e-6f), (p.Y - r.Y) / MathF.Max(r.Height, 1e-6f));
        return new QuadVertex(new Vector3(p, 0), uv0 + (uv1 - uv0) * f, c);
    }
}
