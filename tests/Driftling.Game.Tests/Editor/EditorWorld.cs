using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor scene run headless on a store of its own, with a pointer that presses, drags and releases like a mouse.</summary>
internal sealed class EditorWorld
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    private const double FrameSeconds = 1.0 / 60;

    public EditorWorld(int slot = 1, KeyValueStore? store = null, bool english = true, int width = ScreenWidth, int height = ScreenHeight)
    {
        Statics.Reset();
        Store = store ?? new KeyValueStore();
        Store.SetInt(StoredKeys.Planet, slot);
        Store.SetInt(StoredKeys.Localization, english ? 1 : 0);
        ErrorsBefore = Log.ErrorCount;
        Runtime = new Runtime(new RuntimeSetup
        {
            Clock = new ManualClock(),
            Scenes = GameScenes.Create(),
            Store = Store,
            Random = new SystemRandomSource(7),
            Platform = new HeadlessPlatform(width, height),
        });
        Runtime.LoadSceneNow(SceneIndex.Editor);
    }

    public Runtime Runtime { get; }

    public KeyValueStore Store { get; }

    public Scene Scene => Runtime.Scene;

    public int ErrorsBefore { get; }

    public Camera Camera => MainCamera.Find(Scene)!;

    public Node Creature => Scene.Find(MonstrChange.ObjectName)!;

    /// <summary>The live leading parts of the editor, in list order.</summary>
    public List<Cube> Parts => [.. AllObjects.Live()];

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(FrameSeconds);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Lets the slot load, the restore and the fade-in run.</summary>
    public void Open() => Seconds(1.5f);

    /// <summary>The screen pixel (from the bottom left) of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Down(Vector2 screen) => Pointer(PointerEventKind.Down, screen);

    public void Move(Vector2 screen) => Pointer(PointerEventKind.Move, screen);

    public void Up(Vector2 screen) => Pointer(PointerEventKind.Up, screen);

    /// <summary>Presses at one point, drags in small steps to another and lets go there, then waits for the part to settle.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 30, float settle = 1.5f)
    {
        Down(from);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
        Frames(20);
        Up(to);
        Frames(1);
        Seconds(settle);
    }

    /// <summary>Where a control shows on screen, in pixels from the bottom left: its centre.</summary>
    public Vector2 ScreenOfControl(Node control)
    {
        Canvas canvas = control.GetComponentInParent<Canvas>()!;
        canvas.UpdateLayout();
        RectPixels pixels = canvas.ScreenRectOf(control, control.GetComponent<UiRect>()!.Rect);
        return new Vector2(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
    }

    /// <summary>A quick stroke of a pressed pointer from one point to another, let go at once.</summary>
    public void Stroke(Vector2 from, Vector2 to, int steps = 12)
    {
        Down(from);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
        Up(to);
        Frames(1);
    }

    public void Tap(Vector2 screen)
    {
        Down(screen);
        Frames(1);
        Up(screen);
        Frames(1);
    }

    private void Pointer(PointerEventKind kind, Vector2 screen) =>
        Runtime.Input.QueuePointer(Engine.Pointer.MouseId, kind, new Vector2(screen.X, Runtime.Platform.ScreenHeight - screen.Y));

    /// <summary>Errors logged since the world was made.</summary>
    public int NewErrors => Log.ErrorCount - ErrorsBefore;
}
