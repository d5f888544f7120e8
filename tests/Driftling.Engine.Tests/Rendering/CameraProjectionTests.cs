/*
 * Checks that a camera's mapping from pixel and depth to a world point, its inverse and its
 * view-projection matrix agree, for orthographic and perspective cameras. Both tests take their
 * camera from MakeCamera, which is moved and turned. One test goes to the world and back, the
 * other sends the world point through the matrix and compares the result with the pixel it came
 * from.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Rendering;

/// <summary>Cameras mapping between screen pixels and the world.</summary>
public sealed class CameraProjectionTests
{
    private static Camera MakeCamera(bool orthographic)
    {
        var runtime = new Runtime(new RuntimeSetup { Platform = new HeadlessPlatform(1280, 720) });
        Node node = runtime.Scene.Create("Camera");
        node.Position = new Vector3(3, -2, -10);
        node.EulerAngles = new Vector3(10, 20, 5);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 4;
        camera.fieldOfView = 50;
        return camera;
    }

    [Theory]
    [InlineData(true, 640, 360, 5)]
    [InlineData(true, 10, 700, 30)]
    [InlineData(false, 640, 360, 5)]
    [InlineData(false, 100, 650, 42)]
    public void ScreenToWorldAndBackIsTheSamePixel(bool orthographic, float x, float y, float depth)
    {
        Camera camera = MakeCamera(orthographic);

        Vector3 world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        Vector3 screen = camera.WorldToScreenPoint(world);

        Assert.Equal(x, screen.X, 0.01f);
        Assert.Equal(y, screen.Y, 0.01f);
        Assert.Equal(depth, screen.Z, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ViewProjectionPutsAPointWhereTheScreenMappingDoes(bool orthographic)
    {
        Camera camera = MakeCamera(orthographic);
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(900, 200, 12));

        Vector4 clip = Vector4.Transform(new Vector4(world, 1), camera.ViewProjection);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);

        // Pixel 900 of 1280 becomes 0.40625 and pixel 200 of 720 about -0.444. Y is not flipped: a
        // larger pixel y gives a larger clip y.
        Assert.Equal(900f / 1280f * 2 - 1, ndc.X, 0.001f);
        Assert.Equal(200f / 720f * 2 - 1, ndc.Y, 0.001f);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }
}
