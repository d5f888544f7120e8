using System.Numerics;

namespace Driftling.Engine;

/// <summary>What a camera pass needs to tell how large a thing looks: its view-projection and the pixel height of its picture.</summary>
/// <param name="ViewProjection">World to clip space.</param>
/// <param name="VerticalScale">The projection's y scale: 1 over the tangent of half the field of view, or 1 over the half height for an orthographic camera.</param>
/// <param name="ViewportHeight">The height of the pass's picture in pixels.</param>
/// <param name="Orthographic">True when size does not fall off with distance.</param>
public readonly record struct ViewScale(Matrix4x4 ViewProjection, float VerticalScale, float ViewportHeight, bool Orthographic)
{
    /// <summary>The diameter in pixels of the sphere around a box at a world placement; infinite when it reaches behind the eye.</summary>
    public float PixelSpan(in Bounds local, in Matrix4x4 world)
    {
        Vector3 centre = Vector3.Transform(local.Center, world);
        // The longest axis of the placement stretches the sphere most.
        float stretch = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float radius = local.Extents.Length() * stretch;
        float w = Orthographic ? 1f : Vector4.Transform(new Vector4(centre, 1f), ViewProjection).W;
        if (!Orthographic && w <= radius)
        {
            return float.PositiveInfinity;
        }
        return radius * MathF.Abs(VerticalScale) / w * ViewportHeight;
    }
}
