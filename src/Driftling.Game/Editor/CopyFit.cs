using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>Sizes a still copy of a part to a frame of the interface: parts differ a great deal in size, and each is shown at one width.</summary>
public static class CopyFit
{
    /// <summary>Scales the copy so that its widest side, seen in the frame's space, is <paramref name="units"/>; returns where its middle then lies in the frame, or none when it draws nothing.</summary>
    public static Vector3? Fit(Node copy, Node frame, float units)
    {
        if (units <= 0f || !Extent(copy, frame, out Vector3 min, out Vector3 max))
        {
            return null;
        }
        Vector3 size = max - min;
        float widest = MathF.Max(size.X, size.Y);
        if (widest <= 0f || !float.IsFinite(widest))
        {
            return null;
        }
        copy.LocalScale *= units / widest;
        Extent(copy, frame, out min, out max);
        return (min + max) / 2f;
    }

    /// <summary>The copy's drawn extent in the frame's space.</summary>
    public static bool Extent(Node copy, Node frame, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        Matrix4x4 toFrame = frame.WorldToLocal;
        foreach (IBoundedDrawable drawable in copy.GetComponentsInChildren<IBoundedDrawable>())
        {
            if (!drawable.TryGetWorldBounds(out Bounds b))
            {
                continue;
            }
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
                Vector3 p = Vector3.Transform(corner, toFrame);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X <= max.X;
    }
}
