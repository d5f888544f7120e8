using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>A headless runtime with a screen canvas, and a hand on the pointer and keys.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Platform = new HeadlessPlatform(width, height);
        Runtime = new Runtime(new RuntimeSetup { Platform = Platform, Clock = new ManualClock() });
        Canvas = UiKit.Canvas(Scene);
        Frame();
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Canvas Canvas { get; }

    public Node Root => Canvas.Node;

    public UiEvents Events => Scene.Systems.Get<UiEvents>();

    public void Frame() => Runtime.RunFrame(1.0 / 60.0);

    /// <summary>The centre of a control in screen pixels from the bottom left.</summary>
    public Vector2 CenterOf(Node node)
    {
        Canvas.UpdateLayout();
        Vector3[] corners = node.Rect().WorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>Queues a pointer event at a point in pixels from the bottom left.</summary>
    public void Pointer(int id, PointerEventKind kind, Vector2 bottomLeft) =>
        Runtime.Input.QueuePointer(id, kind, new Vector2(bottomLeft.X, Platform.ScreenHeight - bottomLeft.Y));

    public void Tap(Node node, int id = 0)
    {
        Pointer(id, PointerEventKind.Down, CenterOf(node));
        Pointer(id, PointerEventKind.Up, CenterOf(node));
    }

    public void Key(Key key, bool down) => Runtime.Input.QueueKey(key, down);

    public void PressKey(Key key)
    {
        Key(key, true);
        Frame();
        Key(key, false);
        Frame();
    }
}
