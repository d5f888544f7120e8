using System.Numerics;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Playtest.Soak;

/// <summary>A control a player could press now: its name and where its centre shows, in pixels from the bottom left.</summary>
internal readonly record struct SoakTarget(string Name, Vector2 Screen);

/// <summary>Finds what a player could press now: live controls whose centre is not covered, and the menu's bubbles.</summary>
/// <remarks>
/// A control counts when it is active, enabled and interactable and a tap at its centre would reach it (or a child
/// of it). Whatever quits the game is left out: the soak plays on, it does not close the window.
/// </remarks>
internal static class SoakTargets
{
    /// <summary>The radius the menu probes its bubbles with.</summary>
    private const float BubbleProbe = 0.01f;

    /// <summary>The bubbles take a tap once brought in to nearly full alpha.</summary>
    private const float BubbleShownAlpha = 0.9f;

    public static List<SoakTarget> Find(Runtime runtime)
    {
        var found = new List<SoakTarget>();
        foreach (Scene scene in new[] { runtime.Kept, runtime.Scene })
        {
            Controls(runtime, scene, found);
            Bubbles(runtime, scene, found);
        }
        return found;
    }

    /// <summary>True when a tap at the point could quit the game.</summary>
    public static bool Quits(Runtime runtime, Vector2 screen)
    {
        foreach (Scene scene in new[] { runtime.Kept, runtime.Scene })
        {
            if (scene.Systems.Find<UiEvents>()?.Raycast(screen, out _) is { } hit && Within(hit.Node, PausePanel.QuitName))
            {
                return true;
            }
            if (BubbleAt(scene, screen) is { } bubble && bubble.Node.Name == BubbleNames.Out)
            {
                return true;
            }
        }
        return false;
    }

    private static void Controls(Runtime runtime, Scene scene, List<SoakTarget> found)
    {
        if (scene.Systems.Find<UiEvents>() is not { } events)
        {
            return;
        }
        foreach (Selectable control in scene.FindComponents<Selectable>())
        {
            if (!control.IsActiveAndEnabled || !control.IsInteractable() || Within(control.Node, PausePanel.QuitName)
                || control.GetComponent<UiRect>() is not { } rect || control.Node.GetComponentInParent<Canvas>() is not { } canvas)
            {
                continue;
            }
            RectPixels pixels = canvas.ScreenRectOf(control.Node, rect.Rect);
            var centre = new Vector2(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
            if (OnScreen(runtime, centre) && events.Raycast(centre, out _) is { } hit && Within(hit.Node, control.Node))
            {
                found.Add(new SoakTarget(control.Node.Name, centre));
            }
        }
    }

    private static void Bubbles(Runtime runtime, Scene scene, List<SoakTarget> found)
    {
        if (MainMenuObject.block || scene.FindComponent<BubblePointer>() is not { } pointer || pointer.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        foreach (MainMenuObject bubble in scene.FindComponents<MainMenuObject>())
        {
            if (!bubble.IsActiveAndEnabled || bubble.Node.Name == BubbleNames.Out || bubble.Sprite is not { color.A: > BubbleShownAlpha })
            {
                continue;
            }
            Vector3 at = camera.WorldToScreenPoint(bubble.Node.Position);
            var screen = new Vector2(at.X, at.Y);
            if (OnScreen(runtime, screen) && BubbleAt(scene, screen) == bubble)
            {
                found.Add(new SoakTarget(bubble.Node.Name, screen));
            }
        }
    }

    /// <summary>The bubble the menu would take a press at this point for, as its pointer handler finds it.</summary>
    private static MainMenuObject? BubbleAt(Scene scene, Vector2 screen)
    {
        if (scene.FindComponent<BubblePointer>() is not { } pointer || pointer.GetComponent<Camera>() is not { } camera
            || scene.Systems.Find<UiEvents>()?.IsOverUi(screen) == true)
        {
            return null;
        }
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Collider2D? hit = scene.Systems.Get<Physics2DWorld>().OverlapCircle(new Vector2(world.X, world.Y), BubbleProbe, pointer.layers);
        return hit is { Enabled: true } ? hit.Node.GetComponent<MainMenuObject>() : null;
    }

    private static bool OnScreen(Runtime runtime, Vector2 p) =>
        p.X >= 0 && p.Y >= 0 && p.X < runtime.Platform.ScreenWidth && p.Y < runtime.Platform.ScreenHeight;

    private static bool Within(Node node, Node ancestor)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Within(Node node, string ancestorName)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n.Name == ancestorName)
            {
                return true;
            }
        }
        return false;
    }
}
