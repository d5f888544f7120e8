using System.Numerics;

namespace Driftling.Engine;

/// <summary>Turns the live scenes into a frame plan: cameras in depth order, each with what it sees, sorted and batched.</summary>
/// <remarks>
/// A camera draws when it is enabled on an active node, or once after <see cref="Camera.RenderOnce"/>. It sees
/// the enabled drawables on active nodes whose layer is in its culling mask; a drawable that knows its bounds is
/// skipped when they are off screen. Pixel-space canvases come last, through <see cref="IOverlayDrawable"/>.
/// </remarks>
public sealed class FrameBuilder
{
    private readonly FramePlan plan = new();
    private readonly List<Camera> cameras = [];
    private readonly List<(Component Owner, IDrawable Drawable)> drawables = [];
    private readonly List<IOverlayDrawable> overlays = [];

    /// <summary>Describes this frame of the runtime's scenes; the plan is reused by the next call.</summary>
    public FramePlan Build(Runtime runtime)
    {
        cameras.Clear();
        drawables.Clear();
        overlays.Clear();
        Gather(runtime.Kept);
        Gather(runtime.Scene);
        // A stable sort keeps cameras of equal depth in scene order.
        Camera[] ordered = [.. cameras.OrderBy(static c => c.depth)];

        plan.ScreenWidth = Math.Max(1, runtime.Platform.ScreenWidth);
        plan.ScreenHeight = Math.Max(1, runtime.Platform.ScreenHeight);
        plan.Time = (float)runtime.Time.RealNow;
        plan.CulledCount = 0;
        plan.Passes.Clear();
        foreach (Camera camera in ordered)
        {
            plan.Passes.Add(BuildPass(camera, plan.Passes.Count));
            camera.RenderRequested = false;
        }

        RecordedDrawList overlay = plan.Overlay;
        overlay.Begin(Vector3.Zero, Vector3.UnitZ, orthographic: true);
        // Pixel-space canvases of the kept scene and the loaded one lie over each other by their sort order.
        foreach (IOverlayDrawable drawable in overlays.OrderBy(static d => d is Canvas c ? c.sortOrder : 0))
        {
            overlay.Order = 0;
            overlay.Clip(null);
            drawable.DrawOverlay(overlay, plan.ScreenWidth, plan.ScreenHeight);
        }
        overlay.Finish();
        return plan;
    }

    private CameraPass BuildPass(Camera camera, int index)
    {
        if (plan.PassPool.Count <= index)
        {
            plan.PassPool.Add(new CameraPass());
        }
        CameraPass pass = plan.PassPool[index];
        float targetWidth = camera.target?.Width ?? plan.ScreenWidth;
        float targetHeight = camera.target?.Height ?? plan.ScreenHeight;
        Vector4 v = camera.viewport;
        pass.Camera = camera;
        pass.Target = camera.target;
        pass.Viewport = new RectPixels((int)(v.X * targetWidth), (int)(v.Y * targetHeight), Math.Max(1, (int)(v.Z * targetWidth)), Math.Max(1, (int)(v.W * targetHeight)));
        pass.View = camera.ViewMatrix;
        pass.Projection = camera.ProjectionMatrix;
        pass.Eye = camera.Node.Position;
        pass.Clear = camera.clear;
        pass.Background = camera.background;
        ScreenBlur? blur = camera.GetComponent<ScreenBlur>();
        pass.BlurStrength = blur is { Enabled: true, strength: > 0f } ? blur.strength : 0f;
        pass.ReadBack = camera.target is { } rt && (rt.KeepPixels || camera.RenderRequested);

        Matrix4x4 viewProjection = pass.View * pass.Projection;
        RecordedDrawList list = pass.List;
        list.Begin(pass.Eye, camera.Node.Forward, camera.orthographic);
        list.View = new ViewScale(viewProjection, pass.Projection.M22, pass.Viewport.Height, camera.orthographic);
        foreach ((Component owner, IDrawable drawable) in drawables)
        {
            if (!camera.SeesLayer(owner.Node.Layer))
            {
                continue;
            }
            if (drawable is IBoundedDrawable bounded && (!bounded.TryGetWorldBounds(out Bounds box) || !ViewVolume.MaySee(viewProjection, box)))
            {
                plan.CulledCount++;
                continue;
            }
            list.Order = 0;
            list.SmoothEdges = true;
            list.Clip(null);
            try
            {
                drawable.Draw(list, camera);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing {owner}");
            }
        }
        list.Finish();
        return pass;
    }

    private void Gather(Scene scene)
    {
        foreach (Node root in scene.Roots)
        {
            Gather(root);
        }
    }

    private void Gather(Node node)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved)
        {
            return;
        }
        foreach (Component c in node.Components)
        {
            if (c.IsRemoved)
            {
                continue;
            }
            if (c is Camera camera)
            {
                if (camera.Enabled || camera.RenderRequested)
                {
                    cameras.Add(camera);
                }
                continue;
            }
            if (!c.Enabled)
            {
                continue;
            }
            if (c is IDrawable drawable)
            {
                drawables.Add((c, drawable));
            }
            if (c is IOverlayDrawable overlay)
            {
                overlays.Add(overlay);
            }
        }
        foreach (Node child in node.Children)
        {
            Gather(child);
        }
    }
}
