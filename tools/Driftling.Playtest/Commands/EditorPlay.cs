using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Editor;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A player's hands in the editor: opens a shop preview, takes the part from it with the pointer and drags parts about.</summary>
internal sealed class EditorPlay(PlayDriver driver)
{
    /// <summary>Reads the editor's first-run tutorial to its end, when it shows.</summary>
    public void ReadTutorial()
    {
        for (int i = 0; i < 12 && driver.Scene.Find(Content.Scenes.Front.TutorialBox.BoxName) is { ActiveInHierarchy: true }; i++)
        {
            string next = driver.Scene.Find(Content.Scenes.Front.TutorialBox.BlinkingName) is { ActiveInHierarchy: true }
                ? Content.Scenes.Front.TutorialBox.BlinkingName
                : Content.Scenes.Front.TutorialBox.SteadyName;
            driver.Tap(next);
        }
    }

    /// <summary>Waits until the editor's fade-in from dark has cleared, as a player sees the dish.</summary>
    public void WaitForFadeIn() =>
        driver.WaitUntil(() => driver.Scene.Find(Content.Scenes.Editor.EditorHud.FadeName) is not { ActiveInHierarchy: true }, "the editor's fade-in to end");

    private const int DragSteps = 24;

    /// <summary>The catalogue index of the first carnivore jaw.</summary>
    public static int FirstMouth() => PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == PartKind.CarnivoreJaw);

    /// <summary>The catalogue index of the first side part that asks for this creature level.</summary>
    public static int FirstOfLevel(int level) => PartCatalogue.Data.Parts.ToList().FindIndex(p => p.MonstrLevel == level && !p.Grad90);

    /// <summary>Opens the shop preview of a catalogue entry, as a part button of the wheel does.</summary>
    public void Preview(int entry)
    {
        driver.Find(MonstrChange.ObjectName).GetComponent<MonstrChange>()!.Button(entry);
        driver.WaitUntil(() => driver.Scene.FindComponent<Spawn>() is { } spawn && driver.Scene.Find(Svoictva.ObjectName) is not null && spawn.Node.Position.X < 100f,
            "the preview to show on the card");
        driver.Frames(20);
    }

    /// <summary>A screen point at a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = driver.MainCamera()!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A screen point just off the skin of the right flank, at a height along the body.</summary>
    public Vector2 Flank(float off, float along)
    {
        Node root = driver.Find(MonstrChange.ObjectName);
        Vector3 from = root.Position + new Vector3(6f, along, 0f);
        if (!driver.Scene.Systems.Get<Physics3DWorld>().Raycast(new Ray(from, -Vector3.UnitX), 20f, Cube.layerTrue, out RaycastHit3D skin))
        {
            throw new PlaytestFailure("no flank to put a part on");
        }
        return ScreenOf(skin.Point + new Vector3(off, 0f, 0f));
    }

    /// <summary>A screen point just above the nose.</summary>
    public Vector2 Nose(float off)
    {
        Node root = driver.Find(MonstrChange.ObjectName);
        Vector3 from = root.Position + new Vector3(Cube.CentreX, 6f, 0f);
        if (!driver.Scene.Systems.Get<Physics3DWorld>().Raycast(new Ray(from, -Vector3.UnitY), 20f, Cube.layerTrue, out RaycastHit3D skin))
        {
            throw new PlaytestFailure("no nose to put a part on");
        }
        return ScreenOf(skin.Point + new Vector3(0f, off, 0f));
    }

    /// <summary>Presses the preview and drags the new part to a point; lets go there unless told to hold on.</summary>
    public void TakeFromPreview(Vector2 to, out Cube part, bool release = true)
    {
        Spawn preview = driver.Scene.FindComponent<Spawn>() ?? throw new PlaytestFailure("no shop preview to take");
        Vector2 from = ScreenOf(preview.Node.Position);
        driver.PointerDown(from);
        part = Cube.lastSpawn ?? throw new PlaytestFailure("pressing the preview made no part");
        DragFrom(from, to);
        if (release)
        {
            Release(to);
        }
    }

    /// <summary>Presses a placed part where it stands.</summary>
    public void Grab(Cube part)
    {
        Vector2 at = ScreenOf(part.Node.Position);
        driver.PointerDown(at);
        last = at;
    }

    private Vector2 last;

    public void DragTo(Vector2 to) => DragFrom(last, to);

    private void DragFrom(Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= DragSteps; i++)
        {
            driver.PointerMove(Vector2.Lerp(from, to, i / (float)DragSteps));
        }
        driver.Frames(20);
        last = to;
    }

    public void Release(Vector2 at) => driver.PointerUp(at);
}
