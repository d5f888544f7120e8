using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Body;

/// <summary>The rule of a creature's root box, shared by every builder: its height follows the length, its centre the shaped body.</summary>
public static class BodyBox
{
    /// <summary>Keeps the box's width and gives it the height of a body of length <paramref name="length"/>.</summary>
    public static void FitLength(BoxCollider2D box, float length) =>
        box.Size = new Vector2(box.Size.X, Specifications.BodyHeightPerLength * length + Specifications.BodyHeightBase);

    /// <summary>Puts the box's centre on the middle of the shaped body's outline, in the box's own frame.</summary>
    /// <remarks>
    /// The nose and tail caps grow with the widths that reach them, each by its own average, so an uneven body is
    /// longer at one end than the other; the box follows the drawn body rather than the root.
    /// </remarks>
    public static void Centre(BoxCollider2D box, BodyDeformer deformer)
    {
        if (deformer.q is not { Vertices.Length: > 0 } shaped)
        {
            return;
        }
        Matrix4x4 toRoot = deformer.Node.LocalToWorld * box.Node.WorldToLocal;
        float low = float.MaxValue, high = float.MinValue;
        foreach (Vector3 v in shaped.Vertices)
        {
            float y = Vector3.Transform(v, toRoot).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        box.Offset = new Vector2(box.Offset.X, (low + high) / 2f);
    }
}
