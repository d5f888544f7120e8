using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>Brings the pointer to the menu's bubbles through their colliders: a press on one, its drag, and its release.</summary>
/// <remarks>
/// Only a bubble whose collider is on can be pressed, and a press on a control of the interface goes to the
/// control instead. The first touch counts, or the mouse when there is none.
/// </remarks>
public sealed class BubblePointer : Component
{
    /// <summary>The layers that hold bubbles.</summary>
    [Template] public int layers = (1 << MenuLayers.Dimmed) | (1 << MenuLayers.Front) | (1 << MenuLayers.LevelOne);

    private MainMenuObject? held;
    private int heldPointer = -1;

    protected override void Step()
    {
        Camera? camera = GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }
        foreach (PointerEvent e in Input.Events)
        {
            if (e.Kind == PointerEventKind.Down && held is null)
            {
                Press(camera, e);
            }
            else if (e.Kind == PointerEventKind.Up && e.PointerId == heldPointer && held is not null)
            {
                MainMenuObject bubble = held;
                held = null;
                heldPointer = -1;
                if (bubble.Exists())
                {
                    bubble.Release(World(camera, e.Position));
                }
            }
        }
        if (held is not null && Input.GetPointer(heldPointer) is { } pointer)
        {
            held.Drag(World(camera, pointer.Position));
        }
    }

    private void Press(Camera camera, PointerEvent e)
    {
        if (Scene.Systems.Find<UiEvents>()?.IsOverUi(e.Position) == true)
        {
            return;
        }
        Vector3 world = World(camera, e.Position);
        Collider2D? hit = Scene.Systems.Get<Physics2DWorld>().OverlapCircle(new Vector2(world.X, world.Y), 0.01f, layers);
        if (hit is { Enabled: true } && hit.Node.GetComponent<MainMenuObject>() is { } bubble)
        {
            held = bubble;
            heldPointer = e.PointerId;
            bubble.Press(world);
        }
    }

    private static Vector3 World(Camera camera, Vector2 screen)
    {
        Vector3 p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(p.X, p.Y, 0f);
    }
}
