using System.Numerics;

namespace Driftling.Engine;

/// <summary>Hands this frame's pointer events, in order, to the topmost control under each pointer; also the keyboard focus.</summary>
/// <remarks>
/// Every pointer (the mouse is 0, fingers 1 and up) has its own press, hover and drag, so two fingers
/// can move two sliders at once. A press and a release in the same frame are both delivered, so they click.
/// </remarks>
public sealed class UiEvents : SceneSystem, ISceneSystemFactory<UiEvents>
{
    /// <summary>Pixels a press moves before it becomes a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly List<Canvas> canvases = [];
    private readonly Dictionary<int, UiPointer> pointers = [];
    private IKeyboardFocus? focus;

    private UiEvents(Scene scene)
        : base(scene)
    {
    }

    public static UiEvents Create(Scene scene) => new(scene);

    /// <summary>The control that takes the keyboard, if any.</summary>
    public IKeyboardFocus? Focus => focus;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Drop(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>True when the pointer is now over a control that catches the pointer.</summary>
    public bool IsPointerOverUi(int pointerId) => pointers.TryGetValue(pointerId, out UiPointer? p) && Raycast(p.Position, out _) is not null;

    /// <summary>True when a screen point is over a control that catches the pointer.</summary>
    public bool IsOverUi(Vector2 screen) => Raycast(screen, out _) is not null;

    /// <summary>True while the pointer's current press began on a control, so game steering should ignore it.</summary>
    public bool PressStartedOnUi(int pointerId) => pointers.TryGetValue(pointerId, out UiPointer? p) && p.Pressed && p.PressHit is not null;

    /// <summary>Gives the keyboard to a control, or takes it away.</summary>
    public void SetFocus(IKeyboardFocus? control)
    {
        if (focus == control)
        {
            return;
        }
        IKeyboardFocus? old = focus;
        focus = control;
        old?.OnFocusLost();
        control?.OnFocusGained();
    }

    protected internal override void OnInput()
    {
        Input input = Scene.Runtime.Input;
        foreach (Canvas c in canvases.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                c.UpdateLayout();
            }
        }
        foreach (PointerEvent e in input.Events)
        {
            if (e.PointerId == Pointer.MouseId && e.Button != 0 && e.Kind != PointerEventKind.Move)
            {
                continue;
            }
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Down(e.PointerId, e.Position);
                    break;
                case PointerEventKind.Move:
                    Move(e.PointerId, e.Position);
                    break;
                case PointerEventKind.Up:
                    Up(e.PointerId, e.Position);
                    break;
            }
        }
        if (input.WheelDelta != 0 && pointers.TryGetValue(Pointer.MouseId, out UiPointer? mouse))
        {
            Find<IScrollHandler>(Raycast(mouse.Position, out _))?.OnScroll(mouse, input.WheelDelta);
        }
        if (focus is Component { IsActiveAndEnabled: false })
        {
            SetFocus(null);
        }
        focus?.OnKeyboard(input);
    }

    private UiPointer Get(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out UiPointer? p))
        {
            p = new UiPointer { Id = id, Position = position };
            pointers[id] = p;
        }
        return p;
    }

    private void Down(int id, Vector2 position)
    {
        UiPointer p = Get(id, position);
        p.Delta = position - p.Position;
        p.Position = position;
        p.PressPosition = position;
        p.Pressed = true;
        p.Dragging = false;
        UiGraphic? hit = Raycast(position, out Canvas? canvas);
        p.Hit = hit;
        p.PressHit = hit;
        p.Canvas = canvas;
        Hover(p, hit);
        p.PressTarget = Find<IPointerPressHandler>(hit);
        p.ClickTarget = Find<IPointerClickHandler>(hit);
        p.DragTarget = Find<IPointerDragHandler>(hit);
        SetFocus(Find<IKeyboardFocus>(hit));
        p.PressTarget?.OnPointerDown(p);
        if (p.DragTarget is { DragAtOnce: true } drag)
        {
            p.Dragging = true;
            drag.OnBeginDrag(p);
        }
    }

    private void Move(int id, Vector2 position)
    {
        if (id != Pointer.MouseId && !pointers.ContainsKey(id))
        {
            return;
        }
        UiPointer p = Get(id, position);
        p.Delta = position - p.Position;
        p.Position = position;
        p.Hit = Raycast(position, out _);
        Hover(p, p.Hit);
        if (!p.Pressed || p.DragTarget is null || !Alive(p.DragTarget))
        {
            return;
        }
        if (!p.Dragging && Vector2.Distance(position, p.PressPosition) >= DragThreshold)
        {
            p.Dragging = true;
            // A drag taken by another control (a list under a button) is no longer a click.
            if (p.ClickTarget != p.DragTarget as IPointerClickHandler)
            {
                p.ClickTarget = null;
            }
            p.DragTarget.OnBeginDrag(p);
        }
        if (p.Dragging)
        {
            p.DragTarget.OnDrag(p);
        }
    }

    private void Up(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out UiPointer? p) || !p.Pressed)
        {
            return;
        }
        p.Delta = position - p.Position;
        p.Position = position;
        p.Pressed = false;
        p.Hit = Raycast(position, out _);
        if (p.PressTarget is not null && Alive(p.PressTarget))
        {
            p.PressTarget.OnPointerUp(p);
        }
        if (p.Dragging && p.DragTarget is not null && Alive(p.DragTarget))
        {
            p.DragTarget.OnEndDrag(p);
        }
        if (p.ClickTarget is not null && p.ClickTarget == Find<IPointerClickHandler>(p.Hit) && Alive(p.ClickTarget))
        {
            p.ClickTarget.OnPointerClick(p);
        }
        p.Dragging = false;
        p.PressTarget = null;
        p.ClickTarget = null;
        p.DragTarget = null;
        if (id != Pointer.MouseId)
        {
            Hover(p, null);
            pointers.Remove(id);
        }
    }

    private static void Hover(UiPointer p, UiGraphic? hit)
    {
        IPointerHoverHandler? now = Find<IPointerHoverHandler>(hit);
        if (now == p.Hovered)
        {
            return;
        }
        IPointerHoverHandler? old = p.Hovered;
        p.Hovered = now;
        if (old is not null && Alive(old))
        {
            old.OnPointerExit(p);
        }
        now?.OnPointerEnter(p);
    }

    private static bool Alive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    /// <summary>The first enabled component of a kind on the hit control's node or above it.</summary>
    private static T? Find<T>(UiGraphic? hit) where T : class
    {
        for (Node? n = hit?.Node; n is not null; n = n.Parent)
        {
            foreach (Component c in n.Components)
            {
                if (c is T match && c.IsActiveAndEnabled)
                {
                    return match;
                }
            }
            if (n.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }

    /// <summary>The topmost graphic that catches the pointer at a screen point, and its canvas.</summary>
    public UiGraphic? Raycast(Vector2 screen, out Canvas? canvas)
    {
        // Screen canvases lie over camera canvases; within each kind, higher orders lie on top.
        foreach (Canvas c in canvases.Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.IsOverlay).ThenByDescending(c => c.sortOrder).ThenByDescending(canvases.IndexOf))
        {
            for (int i = c.Node.Children.Count - 1; i >= 0; i--)
            {
                UiGraphic? hit = HitTree(c.Node.Children[i], c, screen);
                if (hit is not null)
                {
                    canvas = c;
                    return hit;
                }
            }
        }
        canvas = null;
        return null;
    }

    private static UiGraphic? HitTree(Node node, Canvas canvas, Vector2 screen)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<Canvas>() is not null)
        {
            return null;
        }
        if (node.GetComponent<UiGroup>() is { blocksPointer: false })
        {
            return null;
        }
        if (node.GetComponent<UiMask>() is { Enabled: true } && node.GetComponent<UiRect>() is { } clip && !clip.ContainsScreenPoint(canvas, screen))
        {
            return null;
        }
        // Children draw over their parent, and later siblings over earlier ones.
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            UiGraphic? hit = HitTree(node.Children[i], canvas, screen);
            if (hit is not null)
            {
                return hit;
            }
        }
        foreach (Component c in node.Components)
        {
            if (c is UiGraphic { raycastTarget: true, Enabled: true } g && g.GetComponent<UiRect>() is { } rect && rect.ContainsScreenPoint(canvas, screen))
            {
                return g;
            }
        }
        return null;
    }
}
