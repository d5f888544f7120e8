namespace Driftling.Engine;

/// <summary>A control that is on or off and flips when clicked; a group keeps one of several on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Template] private bool isOn = true;

    /// <summary>The mark shown while on.</summary>
    [Template] public UiGraphic? graphic;

    [Template] public ToggleGroup? group;

    /// <summary>Called with the new state whenever it changes, from the player or from code.</summary>
    public UiEvent<bool> onValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateMark();
    }

    protected internal override void OnEnable()
    {
        if (group.Exists())
        {
            group.Join(this);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (group.Exists())
        {
            group.Leave(this);
        }
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
        {
            return;
        }
        isOn = on;
        UpdateMark();
        if (on && group.Exists())
        {
            group.TurnedOn(this);
        }
        if (notify)
        {
            onValueChanged.Invoke(isOn);
        }
    }

    private void UpdateMark()
    {
        if (graphic.Exists())
        {
            graphic.Enabled = isOn;
        }
    }

    public void OnPointerClick(UiPointer pointer)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (isOn && group.Exists() && !group.MayTurnOff(this))
        {
            return;
        }
        IsOn = !isOn;
    }
}
