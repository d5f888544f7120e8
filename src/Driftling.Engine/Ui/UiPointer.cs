using System.Numerics;

namespace Driftling.Engine;

/// <summary>What a control is told about the pointer that reached it: where it is, where it pressed, what it moved.</summary>
public sealed class UiPointer
{
    /// <summary>0 for the mouse, 1 and up for fingers.</summary>
    public int Id { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event of this pointer, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public bool Pressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The canvas of the control the press landed on.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The graphic the press landed on.</summary>
    public UiGraphic? PressHit { get; internal set; }

    /// <summary>The graphic under the pointer now.</summary>
    public UiGraphic? Hit { get; internal set; }

    internal IPointerHoverHandler? Hovered;
    internal IPointerPressHandler? PressTarget;
    internal IPointerClickHandler? ClickTarget;
    internal IPointerDragHandler? DragTarget;
}
