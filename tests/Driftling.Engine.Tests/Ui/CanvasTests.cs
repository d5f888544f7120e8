/*
 * Lays out small canvases and compares the resulting corners with pixel positions worked out by
 * hand. One test covers a screen canvas at several window shapes, the other a canvas standing in
 * front of a perspective camera, where positions are in world space and are projected back to the
 * screen.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>Canvases scaled to the window, on the screen and in front of a camera.</summary>
public sealed class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width / 800 and height / 450. For 1024 x 768 that is min(1.28,
    /// 1.71) = 1.28, which leaves 800 x 600 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.6f, 800f, 450f)]
    [InlineData(1024, 768, 1.28f, 800f, 600f)]
    [InlineData(2560, 1080, 2.4f, 1066.667f, 450f)]
    public void ScalesTheReferenceToTheWindowAndAnchorsToItsEdges(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        var ui = new UiFixture(width, height);
        Node corner = UiKit.Group(ui.Root, "Corner", new Vector2(40, 30));
        corner.Rect().Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 30));
        Node bottom = UiKit.Group(ui.Root, "Bottom bar", new Vector2(0, 20));
        bottom.Rect().anchorMin = Vector2.Zero;
        bottom.Rect().anchorMax = new Vector2(1, 0);
        bottom.Rect().pivot = new Vector2(0.5f, 0);
        ui.Canvas.UpdateLayout();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 0.001f);
        Assert.Equal(unitsWide, ui.Canvas.Size.X, 0.01f);
        Assert.Equal(unitsHigh, ui.Canvas.Size.Y, 0.01f);
        Vector3[] c = corner.Rect().WorldCorners();
        // Corner 2 is the upper right and corner 0 the lower left. At scale 1.6 the box runs from
        // 1280 - 80 = 1200 to 1280 - 16 = 1264.
        Assert.Equal(width - 10 * scale, c[2].X, 0.05f);
        Assert.Equal(height - 10 * scale, c[2].Y, 0.05f);
        Assert.Equal(width - 50 * scale, c[0].X, 0.05f);
        Vector3[] b = bottom.Rect().WorldCorners();
        Assert.Equal(0f, b[0].X, 0.05f);
        Assert.Equal(0f, b[0].Y, 0.05f);
        Assert.Equal(width, b[2].X, 0.05f);
        Assert.Equal(20 * scale, b[2].Y, 0.05f);
    }

    [Fact]
    public void ACameraCanvasFillsTheViewAndItsControlsHaveWorldPositions()
    {
        var ui = new UiFixture();
        Node eye = ui.Scene.Create("Camera");
        Camera camera = eye.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 60f;
        Canvas canvas = UiKit.Canvas(ui.Scene, "Menu", camera, planeDistance: 30f);
        Node button = UiKit.Group(canvas.Node, "Right edge", new Vector2(20, 20));
        // With its pivot on its right edge, the node's position lies exactly on the edge of the
        // view.
        button.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(20, 20), new Vector2(1, 0.5f));
        canvas.UpdateLayout();

        Vector3 world = button.Position;
        Assert.Equal(30f, world.Z, 0.01f);
        Vector2 screen = canvas.WorldToScreen(world);
        Assert.Equal(1280f, screen.X, 0.5f);
        Assert.Equal(360f, screen.Y, 0.5f);
        // At 1.6 pixels a unit the 20-unit box covers x from 1248 to 1280, so 1270 hits and 1200
        // misses.
        Assert.True(button.Rect().ContainsScreenPoint(canvas, new Vector2(1270, 360)));
        Assert.False(button.Rect().ContainsScreenPoint(canvas, new Vector2(1200, 360)));
    }
}
