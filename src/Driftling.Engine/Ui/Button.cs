namespace Driftling.Engine;

/// <summary>A control that calls its handlers when pressed and released on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
