namespace Driftling.Engine;

/// <summary>A control that takes the mouse wheel while the mouse is over it.</summary>
public interface IScrollHandler
{
    /// <summary>Positive amounts turn the wheel away from the user.</summary>
    void OnScroll(UiPointer pointer, float amount);
}
