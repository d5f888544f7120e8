using System.Numerics;
using Driftling.Content.Scenes.Editor;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's stops at the editor's panels: the part wheel turned and pressed, the colour wheel on a part, the body's controls, the stats.</summary>
internal sealed class EditorPanelsTour(PlayDriver driver, Action<string> stop)
{
    /// <summary>A planet of its own, so the tour's creature starts empty.</summary>
    private const int TourPlanet = 8;

    /// <summary>Pixels above the body's centre where a tap meets the skin and no part.</summary>
    private const float BodyTapHeight = 105f;

    public void Run()
    {
        CreatureSlot.SelectPlanet(driver.Runtime.Store, TourPlanet);
        driver.OpenScene(SceneIndex.Editor);
        driver.Frames(20);
        driver.CloseInterstitial();
        driver.Frames(80);
        driver.CloseInterstitial();
        stop("editor-tutorial");
        new EditorPlay(driver).ReadTutorial();

        // A drag along the shop's quarter turns the ring; then a press on a mouth opens its card.
        driver.Tap(EditorWheels.PartGroupTab(1));
        driver.Frames(10);
        Node wheel = driver.Find(EditorWheels.PartWheelName);
        Vector2 corner = driver.ScreenPoint(wheel);
        // A short stroke along the bottom of the quarter brings the next mouths in.
        Drag(corner + new Vector2(-40, 30), corner + new Vector2(-110, 30));
        driver.Frames(60);
        Node? button = ClearestButton(EditorWheels.PartGroupName(1));
        if (button is not null)
        {
            driver.TapAt(driver.ScreenPoint(button));
        }
        driver.Frames(40);
        stop("editor-wheel");

        // The default eye pressed: its card, and the colour wheel on its colour slots; a swatch paints it.
        Node eye = AllObjects.Live().Select(c => c.Node).First();
        driver.TapAt(driver.ScreenPoint(eye));
        driver.Frames(40);
        // The second colour slot is the fin's on a tail: a swatch shows plainly there.
        if (driver.Scene.Find("CvetButt2") is { } secondSlot)
        {
            driver.TapAt(driver.ScreenPoint(secondSlot));
            driver.Frames(10);
        }
        if (ClearestButton(EditorWheels.PartColours) is { } swatch)
        {
            driver.TapAt(driver.ScreenPoint(swatch));
        }
        driver.Frames(30);
        stop("editor-colour");

        // The body pressed: its sliders and handles; a handle chosen and widened, the body lengthened.
        // High on the body, clear of the eye on its face.
        driver.TapAt(BodyPoint());
        driver.Frames(30);
        if (driver.Scene.Find("Sphere4") is { } handle && MathF.Abs(handle.Position.X) < 100f)
        {
            driver.TapAt(driver.ScreenPoint(handle));
        }
        driver.Frames(10);
        Slide(MonstrChange.WidthSliderName, 0.85f);
        Slide(AllObjects.LengthSlider, 0.7f);
        driver.Frames(240);
        stop("editor-body");

        driver.Tap(EditorStats.OpenName);
        driver.Frames(90);
        stop("editor-stats");
        driver.Tap(EditorStats.CloseName);
        driver.Frames(60);
    }

    // A point of the body's skin with no part in front of it: the first from the top along the centre line.
    private Vector2 BodyPoint()
    {
        Camera camera = driver.MainCamera()!;
        Vector2 centre = driver.ScreenPoint(driver.Find(MonstrChange.ObjectName));
        Physics3DWorld physics = driver.Scene.Systems.Get<Physics3DWorld>();
        for (float up = BodyTapHeight * 3f; up > -BodyTapHeight * 3f; up -= 8f)
        {
            Vector2 p = centre + new Vector2(0, up);
            if (physics.Raycast(camera.ScreenPointToRay(p), float.PositiveInfinity, out RaycastHit3D hit) && hit.Collider.Node.Name == Cube.BodyName)
            {
                return p;
            }
        }
        return centre + new Vector2(0, BodyTapHeight);
    }

    // The button of a ring that shows most clearly: the one farthest inside the screen's edges.
    private Node? ClearestButton(string ring)
    {
        Node? best = null;
        float bestRoom = 0f;
        float width = driver.Runtime.Platform.ScreenWidth;
        float height = driver.Runtime.Platform.ScreenHeight;
        foreach (Node button in driver.Scene.Find(ring)?.Children ?? [])
        {
            Vector2 p = driver.ScreenPoint(button);
            float room = MathF.Min(MathF.Min(p.X, width - p.X), MathF.Min(p.Y, height - p.Y));
            if (room > bestRoom)
            {
                bestRoom = room;
                best = button;
            }
        }
        return best;
    }

    private void Drag(Vector2 from, Vector2 to, int steps = 24)
    {
        driver.PointerDown(from);
        for (int i = 1; i <= steps; i++)
        {
            driver.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }
        driver.PointerUp(to);
    }

    // Drags a slider's handle to a fraction of its track, as a player would.
    private void Slide(string name, float fraction)
    {
        Node node = driver.Find(name);
        Slider slider = node.GetComponent<Slider>()!;
        Vector2 centre = driver.ScreenPoint(node);
        Canvas canvas = node.GetComponentInParent<Canvas>()!;
        float width = canvas.ScreenRectOf(node, node.GetComponent<UiRect>()!.Rect).Width;
        float t = (slider.Value - slider.minValue) / (slider.maxValue - slider.minValue);
        var from = new Vector2(centre.X - width / 2f + width * t, centre.Y);
        var to = new Vector2(centre.X - width / 2f + width * fraction, centre.Y);
        Drag(from, to, 12);
    }
}
