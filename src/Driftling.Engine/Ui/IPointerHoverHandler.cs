namespace Driftling.Engine;

/// <summary>A control told when a pointer comes over it and leaves.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(UiPointer pointer);

    void OnPointerExit(UiPointer pointer);
}
