using System.Numerics;

namespace Driftling.Engine;

/// <summary>A control that picks a number between a minimum and a maximum by dragging its handle.</summary>
public sealed class Slider : Selectable, IPointerDragHandler
{
    [Template] private float value;

    [Template] public float minValue;

    [Template] public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    [Template] public bool wholeNumbers;

    [Template] public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>The rectangle that grows from the start up to the value.</summary>
    [Template] public UiRect? fillRect;

    /// <summary>The rectangle that sits at the value.</summary>
    [Template] public UiRect? handleRect;

    /// <summary>Called with the new value whenever it changes, from the player or from code.</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    bool IPointerDragHandler.DragAtOnce => true;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Maths.Clamp01((value - minValue) / (maxValue - minValue));
        set => Value = minValue + (maxValue - minValue) * Maths.Clamp01(value);
    }

    /// <summary>Sets the value without calling the handlers, for restoring a stored setting quietly.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        Set(value, notify: false, force: true);
    }

    private void Set(float newValue, bool notify, bool force = false)
    {
        float low = MathF.Min(minValue, maxValue);
        float high = MathF.Max(minValue, maxValue);
        float clamped = float.IsFinite(newValue) ? Math.Clamp(newValue, low, high) : low;
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        if (clamped == value && !force)
        {
            return;
        }
        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Moves the fill and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        if (fillRect.Exists())
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            if (vertical)
            {
                (min.Y, max.Y) = reversed ? (1f - n, 1f) : (0f, n);
            }
            else
            {
                (min.X, max.X) = reversed ? (1f - n, 1f) : (0f, n);
            }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
            fillRect.Relayout();
        }
        if (handleRect.Exists())
        {
            float at = reversed ? 1f - n : n;
            handleRect.anchorMin = vertical ? new Vector2(0, at) : new Vector2(at, 0);
            handleRect.anchorMax = vertical ? new Vector2(1, at) : new Vector2(at, 1);
            handleRect.Relayout();
        }
    }

    public void OnBeginDrag(UiPointer pointer) => FollowPointer(pointer);

    public void OnDrag(UiPointer pointer) => FollowPointer(pointer);

    public void OnEndDrag(UiPointer pointer)
    {
    }

    private void FollowPointer(UiPointer pointer)
    {
        if (!IsInteractable() || pointer.Canvas is null)
        {
            return;
        }
        // The handle travels over its parent's rectangle (the slide area), or the slider's own.
        UiRect area = handleRect.Exists() && handleRect.Node.Parent?.GetComponent<UiRect>() is { } slide ? slide : GetComponent<UiRect>()!;
        if (!area.ScreenToLocal(pointer.Canvas, pointer.Position, out Vector2 local))
        {
            return;
        }
        UnitRect r = area.Rect;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float n = vertical ? (local.Y - r.Y) / MathF.Max(r.Height, 1e-4f) : (local.X - r.X) / MathF.Max(r.Width, 1e-4f);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            n = 1f - n;
        }
        NormalizedValue = n;
    }
}
