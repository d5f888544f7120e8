/*
 * Drives an input field with queued text, keys and pointer events on a headless runtime and checks
 * its text, selection, focus and end-of-edit calls. Every test starts from Focused, which builds
 * the field, taps it and returns the list that collects what onEndEdit passes. Queued input takes
 * effect when a frame runs, so the tests run one between queueing text and checking it.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>Input fields: typing, selection, editing keys and paste.</summary>
public sealed class InputFieldTests
{
    private static (UiFixture Ui, InputField Field, List<string> Ended) Focused(int limit = 0)
    {
        var ui = new UiFixture();
        InputField field = UiKit.InputField(ui.Root, "Name", "Имя игрока", new Vector2(240, 32), limit);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        ui.Frame();
        ui.Tap(field.Node);
        ui.Frame();
        Assert.True(field.IsFocused);
        return (ui, field, ended);
    }

    [Fact]
    public void TypesCyrillicAndReplacesASelectionMadeWithShiftArrows()
    {
        (UiFixture ui, InputField field, _) = Focused();
        ui.Runtime.Input.QueueText("Привет");
        ui.Frame();
        ui.Key(Key.LeftShift, true);
        ui.PressKey(Key.Left);
        ui.PressKey(Key.Left);
        ui.PressKey(Key.Left);
        ui.Key(Key.LeftShift, false);
        // Six letters leave the caret at 6; three Left presses with Shift held move it to 3 while
        // the other end stays at 6.
        Assert.Equal((3, 6), (field.SelectionStart, field.SelectionEnd));

        ui.Runtime.Input.QueueText("ёж");
        ui.Frame();

        Assert.Equal("Приёж", field.Text);
        // The two typed letters replace positions 3 to 6, so three kept letters plus two put the
        // caret at 5.
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal("Приёж", field.textComponent!.Text);
        Assert.False(field.placeholder!.Enabled);
    }

    [Fact]
    public void EditingKeysMoveAndErase()
    {
        (UiFixture ui, InputField field, List<string> ended) = Focused();
        ui.Runtime.Input.QueueText("Дрифт");
        ui.Frame();
        ui.PressKey(Key.Home);
        ui.PressKey(Key.Delete);
        ui.PressKey(Key.End);
        ui.PressKey(Key.Backspace);
        // Delete at the start drops the first letter and Backspace at the end drops the last, so
        // five letters become three.
        Assert.Equal("риф", field.Text);

        ui.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["риф"], ended);
    }

    [Fact]
    public void PasteArrivesAsTypedTextWithinTheLimitAndWithoutLineBreaks()
    {
        (UiFixture ui, InputField field, _) = Focused(limit: 8);
        ui.Runtime.Input.QueueText("Мой\nмонстр номер один");
        ui.Frame();

        // The line break is dropped without using up the limit: three letters before it and five
        // after it make the 8.
        Assert.Equal("Моймонст", field.Text);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        (UiFixture ui, InputField field, List<string> ended) = Focused();
        ui.Runtime.Input.QueueText("Room");
        ui.Frame();
        ui.Pointer(0, PointerEventKind.Down, new Vector2(5, 5));
        ui.Pointer(0, PointerEventKind.Up, new Vector2(5, 5));
        ui.Frame();

        Assert.False(field.IsFocused);
        Assert.Equal(["Room"], ended);
    }
}
