namespace Driftling.Engine;

/// <summary>A control that takes the keyboard once pressed, until a press lands elsewhere.</summary>
public interface IKeyboardFocus
{
    void OnFocusGained();

    void OnFocusLost();

    /// <summary>Called once a frame while focused, with the frame's keys and typed text.</summary>
    void OnKeyboard(Input input);
}
