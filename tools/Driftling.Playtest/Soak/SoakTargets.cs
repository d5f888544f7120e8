using System.Globalization;
using System.Numerics;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Game.Universe;

namespace Driftling.Playtest.Soak;

/// <summary>A control a player could press now: its name and where its centre shows, in pixels from the bottom left.</summary>
internal readonly record struct SoakTarget(string Name, Vector2 Screen);

/// <summary>Finds what a player could press now: live controls whose centre is not covered, the menu's bubbles and the map's stars and planets.</summary>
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

    /// <summary>The names a star and a planet of the map go by as targets: one name for each kind, as a player sees them.</summary>
    public const string StarTarget = "Star", WorldTarget = "World";

    public static List<SoakTarget> Find(Runtime runtime)
    {
        var found = new List<SoakTarget>();
        foreach (Scene scene in new[] { runtime.Kept, runtime.Scene })
        {
            Controls(runtime, scene, found);
            Bubbles(runtime, scene, found);
            MapBodies(runtime, scene, found);
        }
        return found;
    }

    /// <summary>True while the screen still moves toward what a press asked for: the menu zooming to another level of
    /// bubbles, or the map flying to a star, into its system, to a planet's close-up or back.</summary>
    public static bool Moving(Runtime runtime)
    {
        if (runtime.Scene.FindComponent<BubblePointer>() is not null && MainMenuObject.block)
        {
            return true;
        }
        return runtime.Scene.FindComponent<ToPlanet>() is { } flight
            && (flight.back || flight.faza2 || (flight.go && !(flight.faza3 && flight.newSpawn)));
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

    /// <summary>What a tap at the centre and at four points around it would reach now, for a failure's report.</summary>
    /// <remarks>Each scene's hit test weighs both scenes' canvases and answers only for a hit on its own, so one of the two names it.</remarks>
    public static IEnumerable<string> Reach(Runtime runtime)
    {
        float w = runtime.Platform.ScreenWidth, h = runtime.Platform.ScreenHeight;
        Vector2[] points = [new(w / 2, h / 2), new(w / 4, h / 4), new(3 * w / 4, h / 4), new(w / 4, 3 * h / 4), new(3 * w / 4, 3 * h / 4)];
        foreach (Vector2 point in points)
        {
            string reached = "nothing";
            foreach (Scene scene in new[] { runtime.Kept, runtime.Scene })
            {
                if (scene.Systems.Find<UiEvents>()?.Raycast(point, out _) is { } hit)
                {
                    reached = $"{scene.Name}: {PathOf(hit.Node)}";
                    break;
                }
            }
            yield return string.Create(CultureInfo.InvariantCulture, $"({point.X:0},{point.Y:0}) reaches {reached}");
        }
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (Node? n = node; n is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }
        names.Reverse();
        return string.Join('/', names);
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

    // A star or planet counts where the map's own tap picks it: on screen, clear of the interface, nearest the point.
    private static void MapBodies(Runtime runtime, Scene scene, List<SoakTarget> found)
    {
        if (scene.FindComponent<ToPlanet>() is not { } flight || flight.GetComponent<Camera>() is not { } camera
            || scene.Systems.Find<Physics3DWorld>() is not { } physics)
        {
            return;
        }
        UiEvents? events = scene.Systems.Find<UiEvents>();
        foreach (Collider3D collider in physics.Colliders)
        {
            if (collider.Layer != Layers.UniverseTap || !collider.IsActiveAndEnabled)
            {
                continue;
            }
            Vector3 at = camera.WorldToScreenPoint(collider.Node.Position);
            var screen = new Vector2(at.X, at.Y);
            if (at.Z > camera.nearClip && OnScreen(runtime, screen) && !ShowSave.IsOnInterface(screen) && events?.IsOverUi(screen) != true
                && flight.Pick(screen) == collider.Node)
            {
                found.Add(new SoakTarget(collider.Node.GetComponent<World>() is null ? StarTarget : WorldTarget, screen));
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
