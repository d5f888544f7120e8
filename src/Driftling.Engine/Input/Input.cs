using System.Numerics;

namespace Driftling.Engine;

/// <summary>Where a pointer is in its press.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One pointer: the mouse (id 0) or a finger (id 1 and up).</summary>
public sealed class Pointer
{
    public int Id { get; init; }

    /// <summary>Position in screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public PointerPhase Phase { get; internal set; }

    /// <summary>True in the frame of the press, even when the release came in the same frame.</summary>
    public bool BeganThisFrame { get; internal set; }

    /// <summary>True while the pointer is pressed (for the mouse, its left button).</summary>
    public bool Pressed { get; internal set; }

    public bool IsMouse => Id == MouseId;

    public const int MouseId = 0;
}

/// <summary>A pointer event of this frame, in the order it happened.</summary>
public readonly record struct PointerEvent(int PointerId, PointerEventKind Kind, Vector2 Position, int Button);

/// <summary>What happened to a pointer: pressed, moved or released.</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
}

/// <summary>Pointer, key and text input, fed by the host between frames and read by the game during one.</summary>
/// <remarks>
/// Events queue up between frames; each frame reads all of them, so a press and a release within one
/// frame count as both. Several fingers work at once; the mouse is pointer 0.
/// </remarks>
public sealed class Input
{
    private readonly List<(PointerEvent Event, bool TopLeft)> queuedPointers = [];
    private readonly List<(Key Key, bool Down)> queuedKeys = [];
    private readonly System.Text.StringBuilder queuedText = new();
    private readonly Dictionary<int, Pointer> pointers = [];
    private readonly List<PointerEvent> frameEvents = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> taken = [];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private float queuedWheel;

    /// <summary>The mouse position in screen pixels from the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>This frame's pointer events in order.</summary>
    public IReadOnlyList<PointerEvent> Events => frameEvents;

    /// <summary>The pointers that are pressed or were released this frame.</summary>
    public IEnumerable<Pointer> Pointers => pointers.Values;

    public Pointer? GetPointer(int id) => pointers.GetValueOrDefault(id);

    public bool MouseHeld(int button = 0) => mouseHeld[button];

    public bool MouseDown(int button = 0) => mouseDown[button];

    public bool MouseUp(int button = 0) => mouseUp[button];

    public bool KeyHeld(Key key) => held.Contains(key);

    /// <summary>True in the frame the key went down, unless something earlier in the frame took it.</summary>
    public bool KeyDown(Key key) => down.Contains(key) && !taken.Contains(key);

    /// <summary>Answers as <see cref="KeyDown"/> and, when the key went down, keeps it from everything after in this frame.</summary>
    /// <remarks>The kept scene steps before the playing one, so what lies over the whole screen there takes a key before the screens under it.</remarks>
    public bool TakeKeyDown(Key key) => KeyDown(key) && taken.Add(key);

    // ---- fed by the host --------------------------------------------------------------------

    /// <summary>Queues a pointer event; positions from the host are in pixels from the top left.</summary>
    public void QueuePointer(int pointerId, PointerEventKind kind, Vector2 topLeftPixels, int button = 0) =>
        queuedPointers.Add((new PointerEvent(pointerId, kind, topLeftPixels, button), true));

    public void QueueKey(Key key, bool isDown) => queuedKeys.Add((key, isDown));

    public void QueueText(string text) => queuedText.Append(text);

    public void QueueWheel(float amount) => queuedWheel += amount;

    // ---- frame ------------------------------------------------------------------------------

    internal void BeginFrame(int screenHeight)
    {
        foreach (Pointer p in pointers.Values)
        {
            p.Delta = Vector2.Zero;
            p.BeganThisFrame = false;
            if (p.Phase is PointerPhase.Began or PointerPhase.Moved)
            {
                p.Phase = PointerPhase.Stationary;
            }
        }
        foreach ((PointerEvent raw, bool topLeft) in queuedPointers)
        {
            Vector2 position = topLeft ? new Vector2(raw.Position.X, screenHeight - raw.Position.Y) : raw.Position;
            var e = raw with { Position = position };
            frameEvents.Add(e);
            Apply(e);
        }
        queuedPointers.Clear();

        foreach ((Key key, bool isDown) in queuedKeys)
        {
            if (isDown)
            {
                if (held.Add(key))
                {
                    down.Add(key);
                }
            }
            else
            {
                held.Remove(key);
            }
        }
        queuedKeys.Clear();
        TypedText = queuedText.ToString();
        queuedText.Clear();
        WheelDelta = queuedWheel;
        queuedWheel = 0;
    }

    private void Apply(PointerEvent e)
    {
        if (e.PointerId == Pointer.MouseId)
        {
            MousePosition = e.Position;
            int b = Math.Clamp(e.Button, 0, 2);
            if (e.Kind == PointerEventKind.Down)
            {
                mouseHeld[b] = true;
                mouseDown[b] = true;
            }
            else if (e.Kind == PointerEventKind.Up && mouseHeld[b])
            {
                mouseHeld[b] = false;
                mouseUp[b] = true;
            }
            if (b != 0 && e.Kind != PointerEventKind.Move)
            {
                return;
            }
        }
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                pointers[e.PointerId] = new Pointer
                {
                    Id = e.PointerId,
                    Position = e.Position,
                    PressPosition = e.Position,
                    Phase = PointerPhase.Began,
                    BeganThisFrame = true,
                    Pressed = true,
                };
                break;
            case PointerEventKind.Move when pointers.TryGetValue(e.PointerId, out Pointer? p) && p.Pressed:
                p.Delta += e.Position - p.Position;
                p.Position = e.Position;
                if (p.Phase != PointerPhase.Began)
                {
                    p.Phase = PointerPhase.Moved;
                }
                break;
            case PointerEventKind.Up when pointers.TryGetValue(e.PointerId, out Pointer? p):
                p.Delta += e.Position - p.Position;
                p.Position = e.Position;
                p.Pressed = false;
                p.Phase = PointerPhase.Ended;
                break;
        }
    }

    internal void EndFrame()
    {
        frameEvents.Clear();
        down.Clear();
        taken.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        foreach (int id in pointers.Where(kv => !kv.Value.Pressed).Select(kv => kv.Key).ToList())
        {
            pointers.Remove(id);
        }
    }
}
