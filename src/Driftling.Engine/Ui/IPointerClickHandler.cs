namespace Driftling.Engine;

/// <summary>A control told of a press and release both on it, even within one frame.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}
