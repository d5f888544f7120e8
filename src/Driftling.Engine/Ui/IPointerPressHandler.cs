namespace Driftling.Engine;

/// <summary>A control told when a pointer presses on it and when that press ends, wherever it ends.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(UiPointer pointer);

    void OnPointerUp(UiPointer pointer);
}
