using System.Numerics;
using Driftling.Game.Body;
using SkiaSharp;

namespace Driftling.Game.Tests.Body;

/// <summary>Draws a body's outline from above and from the side into a PNG, so that its shape can be looked at.</summary>
internal static class BodyPictures
{
    private const float PictureHeight = 640f;
    private const int Margin = 20;

    /// <summary>Where the pictures go: a folder next to the test assembly.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "body-pictures");

    /// <summary>The outline from above: the widest line on each side and the tips, in order nose to tail.</summary>
    public static (List<Vector2> Left, List<Vector2> Right) TopOutline(Vector3[] v)
    {
        var left = new List<Vector2> { new(v[BodyLines.NoseTip].X, v[BodyLines.NoseTip].Z) };
        var right = new List<Vector2>(left);
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            Vector3 l = v[BodyLines.VertexAt(2, row)];
            Vector3 r = v[BodyLines.VertexAt(6, row)];
            left.Add(new Vector2(l.X, l.Z));
            right.Add(new Vector2(r.X, r.Z));
        }
        left.Add(new Vector2(v[BodyLines.TailTip].X, v[BodyLines.TailTip].Z));
        right.Add(left[^1]);
        return (left, right);
    }

    /// <summary>The outline from the side: the face centre line and the back, depth against length.</summary>
    public static (List<Vector2> Front, List<Vector2> Back) SideOutline(Vector3[] v)
    {
        var front = new List<Vector2>();
        var back = new List<Vector2>();
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            Vector3 c = v[BodyLines.VertexAt(BodyLines.SideLines, row)];
            Vector3 b = v[BodyLines.VertexAt(3, row)];
            front.Add(new Vector2(c.Y, c.Z));
            back.Add(new Vector2(b.Y, b.Z));
        }
        return (front, back);
    }

    /// <summary>Writes a picture of the mesh's edges with both outlines, above on the left and side on the right.</summary>
    public static string Write(string name, Vector3[] v, int[] triangles)
    {
        Directory.CreateDirectory(Folder);
        const float Reach = 1.6f;
        float Top = -v.Min(p => p.Z) + 0.2f;
        float Bottom = v.Max(p => p.Z) + 0.2f;
        float PixelsPerUnit = PictureHeight / (Top + Bottom);
        int width = (int)(4 * Reach * PixelsPerUnit) + 3 * Margin;
        int height = (int)((Top + Bottom) * PixelsPerUnit) + 2 * Margin;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x08, 0x1C, 0x33));
        SKPoint Above(Vector3 p) => new(Margin + (Reach + p.X) * PixelsPerUnit, Margin + (Top + p.Z) * PixelsPerUnit);
        SKPoint Side(Vector3 p) => new(2 * Margin + (3 * Reach + p.Y) * PixelsPerUnit, Margin + (Top + p.Z) * PixelsPerUnit);
        using var edge = new SKPaint { Color = new SKColor(0x5E, 0xF2, 0xD6, 70), IsAntialias = true, StrokeWidth = 1 };
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                Vector3 a = v[triangles[i + k]];
                Vector3 b = v[triangles[i + (k + 1) % 3]];
                canvas.DrawLine(Above(a), Above(b), edge);
                canvas.DrawLine(Side(a), Side(b), edge);
            }
        }
        using var line = new SKPaint { Color = new SKColor(0xFF, 0xC8, 0x57), IsAntialias = true, StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        (List<Vector2> left, List<Vector2> right) = TopOutline(v);
        (List<Vector2> front, List<Vector2> back) = SideOutline(v);
        DrawPath(canvas, left, p => Above(new Vector3(p.X, 0, p.Y)), line);
        DrawPath(canvas, right, p => Above(new Vector3(p.X, 0, p.Y)), line);
        DrawPath(canvas, front, p => Side(new Vector3(0, p.X, p.Y)), line);
        DrawPath(canvas, back, p => Side(new Vector3(0, p.X, p.Y)), line);
        string path = Path.Combine(Folder, name + ".png");
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    private static void DrawPath(SKCanvas canvas, List<Vector2> points, Func<Vector2, SKPoint> map, SKPaint paint)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            canvas.DrawLine(map(points[i]), map(points[i + 1]), paint);
        }
    }

    /// <summary>The sharpest turn, in degrees, between consecutive segments of a polyline; repeated points are skipped.</summary>
    public static float SharpestTurn(List<Vector2> points, int skipAtEnds = 0)
    {
        var kept = new List<Vector2>();
        foreach (Vector2 p in points)
        {
            if (kept.Count == 0 || Vector2.Distance(kept[^1], p) > 1e-4f)
            {
                kept.Add(p);
            }
        }
        float sharpest = 0f;
        for (int i = 1 + skipAtEnds; i + 1 < kept.Count - skipAtEnds; i++)
        {
            Vector2 a = Vector2.Normalize(kept[i] - kept[i - 1]);
            Vector2 b = Vector2.Normalize(kept[i + 1] - kept[i]);
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            sharpest = MathF.Max(sharpest, turn);
        }
        return sharpest;
    }
}
