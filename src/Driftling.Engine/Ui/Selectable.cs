namespace Driftling.Engine;

/// <summary>The base of controls the player works: interactable or not, tinted for hover, press and disabled.</summary>
public abstract class Selectable : Component, IPointerPressHandler, IPointerHoverHandler
{
    [Template] public bool interactable = true;

    /// <summary>The graphic tinted by the control's state; the one on the same node when unset.</summary>
    [Template] public UiGraphic? targetGraphic;

    [Template] public Color normalTint = Color.White;

    [Template] public Color hoverTint = new(1.12f, 1.12f, 1.12f);

    [Template] public Color pressedTint = new(0.78f, 0.78f, 0.78f);

    [Template] public Color disabledTint = new(0.55f, 0.55f, 0.55f, 0.6f);

    private readonly HashSet<int> hovering = [];
    private readonly HashSet<int> pressing = [];

    public bool IsHovered => hovering.Count > 0;

    public bool IsPressed => pressing.Count > 0;

    /// <summary>True when the control and every group above it let it be worked.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        for (Node? n = Node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<UiGroup>() is { interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<UiGraphic>();

    protected internal override void OnDisable()
    {
        hovering.Clear();
        pressing.Clear();
        ApplyTint();
    }

    protected internal override void LateStep() => ApplyTint();

    /// <summary>The tint for the state the control is in now.</summary>
    public Color CurrentTint => !IsInteractable() ? disabledTint : IsPressed ? pressedTint : IsHovered ? hoverTint : normalTint;

    protected void ApplyTint()
    {
        if (targetGraphic.Exists())
        {
            targetGraphic.Tint = CurrentTint;
        }
    }

    public virtual void OnPointerDown(UiPointer pointer)
    {
        if (IsInteractable())
        {
            pressing.Add(pointer.Id);
        }
        ApplyTint();
    }

    public virtual void OnPointerUp(UiPointer pointer)
    {
        pressing.Remove(pointer.Id);
        ApplyTint();
    }

    public virtual void OnPointerEnter(UiPointer pointer)
    {
        hovering.Add(pointer.Id);
        ApplyTint();
    }

    public virtual void OnPointerExit(UiPointer pointer)
    {
        hovering.Remove(pointer.Id);
        ApplyTint();
    }
}
