using System.Numerics;

namespace Driftling.Engine;

/// <summary>Tests whether world boxes can be seen through a view-projection.</summary>
public static class ViewVolume
{
    /// <summary>False only when the whole box lies outside one side of the view.</summary>
    public static bool MaySee(in Matrix4x4 viewProjection, in Bounds box)
    {
        Vector3 min = box.Min;
        Vector3 max = box.Max;
        // One bit per clip plane that all eight corners are outside of; a bit left set means unseen.
        int outsideAll = 0b111111;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector4 c = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            int outside = 0;
            outside |= c.X < -c.W ? 1 : 0;
            outside |= c.X > c.W ? 2 : 0;
            outside |= c.Y < -c.W ? 4 : 0;
            outside |= c.Y > c.W ? 8 : 0;
            outside |= c.Z < -c.W ? 16 : 0;
            outside |= c.Z > c.W ? 32 : 0;
            outsideAll &= outside;
            if (outsideAll == 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The world box of a local box under a placement.</summary>
    public static Bounds Transform(in Bounds local, in Matrix4x4 world)
    {
        Vector3 centre = Vector3.Transform(local.Center, world);
        Vector3 e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return new Bounds(centre, extents);
    }
}
