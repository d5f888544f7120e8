namespace Driftling.Engine;

/// <summary>A control that follows a pressed pointer as it moves.</summary>
public interface IPointerDragHandler
{
    /// <summary>True to start dragging at the press, as a slider does, rather than after a few pixels of movement.</summary>
    bool DragAtOnce => false;

    void OnBeginDrag(UiPointer pointer);

    void OnDrag(UiPointer pointer);

    void OnEndDrag(UiPointer pointer);
}
