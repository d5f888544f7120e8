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

    /// <summary>Ranks the loaded scene's canvases above the kept scene's at equal order.</summary>
    private const int LoadedSceneRank = 1 << 20;

    private readonly List<Canvas> canvases = [];
    private readonly Dictionary<int, UiPointer> pointers = [];

    // Pointers whose press on a control ended this frame; the fingers among them are already forgotten.
    private readonly HashSet<int> releasedFromUi = [];

    // Pointers that pressed on a control this frame. The kept scene's events run first: a click that closes a kept
    // card within the frame must not then land on what lay under the card as well.
    private readonly HashSet<int> pressedOnUi = [];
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

    // A canvas kept across scene loads takes its pointer from the kept scene from then on.
    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        foreach (Canvas canvas in canvases.ToArray())
        {
            if (canvas.Node.Scene == to)
            {
                canvases.Remove(canvas);
                to.Systems.Get<UiEvents>().Add(canvas);
            }
        }
    }

    /// <summary>True when a screen point is over a control that catches the pointer, this scene's or the other live scene's.</summary>
    public bool IsOverUi(Vector2 screen) => Raycast(screen, out _, out bool covered) is not null || covered;

    /// <summary>True when a screen point is over a button, slider or other control of this scene, or under the other live scene's interface (a kept card) that takes the pointer for itself.</summary>
    public bool IsOverControl(Vector2 screen) =>
        Raycast(screen, out _, out bool covered) is { } hit ? hit.Node.GetComponentInParent<Selectable>() is not null : covered;

    /// <summary>True while the pointer's current press began on a control, this scene's or the other live scene's, so game steering should ignore it.</summary>
    public bool PressStartedOnUi(int pointerId) => OwnPressStartedOnUi(pointerId) || Other?.OwnPressStartedOnUi(pointerId) == true;

    /// <summary>True when the pointer's press, which began on a control of this scene or the other live scene, ended this frame: its release belongs to that control too.</summary>
    public bool ReleasedFromUi(int pointerId) => releasedFromUi.Contains(pointerId) || Other?.releasedFromUi.Contains(pointerId) == true;

    /// <summary>True when the pointer's press, held now or ended this frame, went to the other live scene's interface (a kept card), even if the card closed on it within the frame.</summary>
    public bool PressTakenByOtherScene(int pointerId) => Other is { } other && (other.OwnPressStartedOnUi(pointerId) || other.releasedFromUi.Contains(pointerId));

    // The other live scene's events: the loaded scene's for the kept one, and the reverse.
    private UiEvents? Other
    {
        get
        {
            Runtime runtime = Scene.Runtime;
            UiEvents? other = (Scene == runtime.Kept ? runtime.Scene : runtime.Kept).Systems.Find<UiEvents>();
            return other == this ? null : other;
        }
    }

    private bool OwnPressStartedOnUi(int pointerId) => pointers.TryGetValue(pointerId, out UiPointer? p) && p.Pressed && p.PressHit is not null;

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
        releasedFromUi.Clear();
        pressedOnUi.Clear();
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
        Canvas? canvas = null;
        UiGraphic? hit = Other?.pressedOnUi.Contains(id) == true ? null : Raycast(position, out canvas);
        if (hit is not null)
        {
            pressedOnUi.Add(id);
        }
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
        if (p.PressHit is not null)
        {
            releasedFromUi.Add(id);
        }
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

    /// <summary>The topmost graphic of this scene that catches the pointer at a screen point, and its canvas.</summary>
    public UiGraphic? Raycast(Vector2 screen, out Canvas? canvas) => Raycast(screen, out canvas, out _);

    // The topmost graphic that catches the pointer; one of the other live scene's only covers the point, as that scene handles it.
    private UiGraphic? Raycast(Vector2 screen, out Canvas? canvas, out bool covered)
    {
        covered = false;
        // Screen canvases lie over camera canvases; within each kind, higher orders lie on top. The other live
        // scene's canvases (kept ones over the loaded scene, or the reverse) take part, so a kept card blocks
        // the controls under it; at equal order the loaded scene's lie on top, as they are drawn.
        bool kept = Scene == Scene.Runtime.Kept;
        IEnumerable<(Canvas Canvas, int Rank)> all = canvases.Select((c, i) => (c, i + (kept ? 0 : LoadedSceneRank)));
        if (Other is { } other)
        {
            all = all.Concat(other.canvases.Select((c, i) => (c, i + (kept ? LoadedSceneRank : 0))));
        }
        foreach ((Canvas c, _) in all.Where(e => e.Canvas.IsActiveAndEnabled).OrderByDescending(e => e.Canvas.IsOverlay).ThenByDescending(e => e.Canvas.sortOrder).ThenByDescending(e => e.Rank))
        {
            for (int i = c.Node.Children.Count - 1; i >= 0; i--)
            {
                UiGraphic? hit = HitTree(c.Node.Children[i], c, screen);
                if (hit is not null)
                {
                    // A hit on the other scene's canvas is that scene's to handle; here it only blocks.
                    bool own = canvases.Contains(c);
                    canvas = own ? c : null;
                    covered = !own;
                    return own ? hit : null;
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
