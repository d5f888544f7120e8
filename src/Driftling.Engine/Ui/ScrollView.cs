using System.Numerics;

namespace Driftling.Engine;

/// <summary>A vertical list seen through a clipping viewport, moved by dragging and by the mouse wheel.</summary>
/// <remarks>The content hangs from the viewport's top edge; its offset is how far it has been pushed up.</remarks>
public sealed class ScrollView : Component, IPointerDragHandler, IScrollHandler
{
    /// <summary>The clipping window; it carries a <see cref="UiMask"/>.</summary>
    [Template] public UiRect? viewport;

    /// <summary>The tall rectangle that holds the rows.</summary>
    [Template] public UiRect? content;

    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    [Template] public float wheelStep = 40f;

    public UiEvent<float> onValueChanged { get; } = new();

    public float ViewportHeight => viewport.Exists() ? viewport.Rect.Height : 0f;

    public float ContentHeight => content.Exists() ? content.Rect.Height : 0f;

    /// <summary>The furthest the content can be pushed up.</summary>
    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>How far the content is pushed up, 0 at the top.</summary>
    public float Offset
    {
        get => content.Exists() ? content.AnchoredPosition.Y : 0f;
        set
        {
            if (!content.Exists())
            {
                return;
            }
            float clamped = Math.Clamp(value, 0f, MaxOffset);
            if (clamped == content.AnchoredPosition.Y)
            {
                return;
            }
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, clamped);
            onValueChanged.Invoke(VerticalNormalizedPosition);
        }
    }

    /// <summary>1 with the top in view, 0 with the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0f ? 1f : 1f - Offset / MaxOffset;
        set => Offset = (1f - Maths.Clamp01(value)) * MaxOffset;
    }

    /// <summary>Stacks the content's active rows from the top, each at its own height, and fits the content to them.</summary>
    public void ArrangeRows(float spacing = 4f, float padding = 4f)
    {
        if (!content.Exists())
        {
            return;
        }
        float y = padding;
        foreach (Node row in content.Node.Children)
        {
            if (!row.ActiveSelf || row.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            float height = rect.sizeDelta.Y;
            rect.anchorMin = new Vector2(0, 1);
            rect.anchorMax = new Vector2(1, 1);
            rect.pivot = new Vector2(0.5f, 1);
            rect.sizeDelta = new Vector2(-2 * padding, height);
            rect.Relayout();
            rect.AnchoredPosition = new Vector2(0, -y);
            y += height + spacing;
        }
        content.sizeDelta = new Vector2(content.sizeDelta.X, y - spacing + padding);
        content.Relayout();
        KeepInRange();
    }

    public void OnBeginDrag(UiPointer pointer)
    {
    }

    public void OnDrag(UiPointer pointer)
    {
        float scale = pointer.Canvas?.ScaleFactor ?? 1f;
        Offset += pointer.Delta.Y / MathF.Max(scale, 1e-4f);
    }

    public void OnEndDrag(UiPointer pointer)
    {
    }

    public void OnScroll(UiPointer pointer, float amount) => Offset -= amount * wheelStep;

    protected internal override void LateStep() => KeepInRange();

    /// <summary>Pulls the content back in range after the rows or the viewport changed size.</summary>
    public void KeepInRange()
    {
        float offset = Offset;
        Offset = offset;
    }
}
