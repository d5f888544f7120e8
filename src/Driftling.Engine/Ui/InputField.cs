/*
 * Keeps an edited string with two indices into it, the caret and the anchor, and treats the span
 * between them as the selection. Pointer presses and drags turn a screen position into an index
 * and move the caret, while OnKeyboard turns keys into caret moves, erasures or typed text, and
 * only while the box is focused. Edits end in SetText, which stores the string, refreshes the
 * label and placeholder, and then raises the change event. PopulateOver reads the same state to
 * draw the selection and the blinking caret over the label.
 */
using System.Numerics;
using System.Text;

namespace Driftling.Engine;

/// <summary>A one-line text box: typing (Cyrillic included), a caret, selection by mouse and shift+arrows, paste as typed text.</summary>
public sealed class InputField : Selectable, IPointerClickHandler, IPointerDragHandler, IKeyboardFocus, IUiGeometryOver
{
    private const float CaretWidth = 1.5f;
    private const double BlinkSeconds = 0.5;
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    /// <summary>
    /// After loading, changed only in SetText, so the label, the placeholder and the event stay in
    /// step with it.
    /// </summary>
    [Template] private string text = "";

    /// <summary>The most characters it takes; 0 for no limit.</summary>
    [Template] public int characterLimit;

    /// <summary>The label that shows what has been typed.</summary>
    [Template] public UiText? textComponent;

    /// <summary>The hint shown while the box is empty.</summary>
    [Template] public UiGraphic? placeholder;

    [Template] public Color caretColor = Color.White;

    [Template] public Color selectionColor = new(0.37f, 0.95f, 0.84f, 0.35f);

    /// <summary>
    /// An index between characters, from 0 to text.Length. The anchor is the selection's fixed end
    /// and may lie on either side of it; equal values mean nothing is selected.
    /// </summary>
    private int caret;
    private int anchor;
    private Key repeatKey;
    private float repeatTimer;

    /// <summary>Called with the text after every change, from the player or from code.</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends: Enter, Escape, or a press elsewhere.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition => caret;

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionEnd => Math.Max(caret, anchor);

    public bool HasSelection => caret != anchor;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    /// <summary>
    /// Strips control characters, cuts to the limit and pulls both indices inside the new length:
    /// with the caret at 5, setting "ab" leaves it at 2. This happens before the equality test, so
    /// the indices are valid even when nothing changed.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        string clean = Clean(value ?? "");
        if (characterLimit > 0 && clean.Length > characterLimit)
        {
            clean = clean[..characterLimit];
        }
        caret = Math.Min(caret, clean.Length);
        anchor = Math.Min(anchor, clean.Length);
        // Unchanged text raises no event, so a handler that writes the same text back does not
        // loop.
        if (clean == text)
        {
            return;
        }
        text = clean;
        // The label is updated before the handlers run, so they see it already showing the new
        // text.
        Show();
        if (notify)
        {
            onValueChanged.Invoke(text);
        }
    }

    /// <summary>Puts the caret at an index; with extend, the selection runs from the anchor to it.</summary>
    public void MoveCaret(int index, bool extend = false)
    {
        caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
        {
            anchor = caret;
        }
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
    }

    /// <summary>Types a string at the caret, replacing the selection, as the keyboard or a paste does.</summary>
    public void Type(string typed)
    {
        string clean = Clean(typed);
        int start = SelectionStart;
        string kept = text.Remove(start, SelectionEnd - start);
        if (characterLimit > 0)
        {
            // Only the room left once the selection is gone can be filled. With a limit of 5,
            // "hello" with "el" selected keeps "hlo", so typing "abcd" adds "ab" and gives
            // "hablo". The Max guards against a negative length when the kept text is already over
            // the limit.
            clean = clean[..Math.Min(clean.Length, Math.Max(0, characterLimit - kept.Length))];
        }
        // With a selection, empty input carries on and deletes it, which Erase relies on.
        if (clean.Length == 0 && !HasSelection)
        {
            return;
        }
        string next = kept.Insert(start, clean);
        // Set before SetText, so change handlers find the caret already after the inserted text.
        caret = anchor = start + clean.Length;
        SetText(next, notify: true);
    }

    private void Erase(bool forward)
    {
        if (HasSelection)
        {
            Type("");
            return;
        }
        // Nothing to remove at the end going forward, or at the start going back; without this,
        // Remove would throw.
        if (forward ? caret >= text.Length : caret <= 0)
        {
            return;
        }
        int at = forward ? caret : caret - 1;
        caret = anchor = at;
        SetText(text.Remove(at, 1), notify: true);
    }

    /// <summary>
    /// Drops line breaks, tabs and other control characters without putting a space in their place:
    /// "a\nb" becomes "ab".
    /// </summary>
    private static string Clean(string raw)
    {
        var sb = new StringBuilder(raw.Length);
        foreach (char c in raw)
        {
            if (c is '\n' or '\r' or '\t')
            {
                continue;
            }
            if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }
        return sb.ToString();
    }

    private void Show()
    {
        if (textComponent.Exists())
        {
            textComponent.Text = text;
        }
        if (placeholder.Exists())
        {
            placeholder.Enabled = text.Length == 0;
        }
    }

    // ---- pointer -----------------------------------------------------------------------------

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable() && IndexAt(pointer) is int index)
        {
            // Shift extends the selection only if the box is focused at this moment; otherwise the
            // press drops the anchor at the caret, ready for a drag.
            MoveCaret(index, extend: IsFocused && ShiftHeld());
        }
    }

    public void OnPointerClick(UiPointer pointer)
    {
    }

    public void OnBeginDrag(UiPointer pointer)
    {
    }

    public void OnDrag(UiPointer pointer)
    {
        if (IsInteractable() && IndexAt(pointer) is int index)
        {
            // The anchor stays where the press left it, so the selection stretches from there to
            // the pointer.
            MoveCaret(index, extend: true);
        }
    }

    public void OnEndDrag(UiPointer pointer)
    {
    }

    /// <summary>
    /// Gives null, which leaves the caret alone, without a label or canvas or when the position
    /// can't be mapped to the label's plane.
    /// </summary>
    private int? IndexAt(UiPointer pointer)
    {
        if (!textComponent.Exists() || pointer.Canvas is null || !textComponent.RectTransform.ScreenToLocal(pointer.Canvas, pointer.Position, out Vector2 local))
        {
            return null;
        }
        UnitRect r = textComponent.RectTransform.Rect;
        // The block measures from the rectangle's corner, so the corner is subtracted here and
        // added back in PopulateOver.
        return textComponent.Block.IndexAt(local.X - r.X, local.Y - r.Y);
    }

    private bool ShiftHeld() => Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);

    // ---- keyboard ----------------------------------------------------------------------------

    public void OnFocusGained()
    {
        // A box that can't be worked stays unfocused, so it ignores keys and later raises no
        // onEndEdit.
        if (IsInteractable())
        {
            IsFocused = true;
        }
    }

    public void OnFocusLost()
    {
        if (!IsFocused)
        {
            return;
        }
        // Cleared before the event, so handlers see the box unfocused and with no selection.
        IsFocused = false;
        anchor = caret;
        onEndEdit.Invoke(text);
    }

    public void OnKeyboard(Input input)
    {
        if (!IsFocused)
        {
            return;
        }
        bool shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        bool control = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Escape))
        {
            // Enter and Escape act alike: the text stays as typed, and the frame's other keys and
            // typed text are skipped.
            Scene.Systems.Get<UiEvents>().SetFocus(null);
            return;
        }
        if (control && input.KeyDown(Key.A))
        {
            SelectAll();
        }
        foreach (Key key in (ReadOnlySpan<Key>)[Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End])
        {
            if (input.KeyDown(key) || Repeats(input, key))
            {
                Press(key, shift);
            }
        }
        // Skipped while control is held, so a shortcut such as Ctrl+A can't also type its letter.
        if (!control && input.TypedText.Length > 0)
        {
            Type(input.TypedText);
        }
    }

    // A held key repeats after a pause, as the desktop does, measured in real time.
    private bool Repeats(Input input, Key key)
    {
        if (input.KeyDown(key))
        {
            repeatKey = key;
            repeatTimer = RepeatDelay;
            return false;
        }
        if (repeatKey != key || !input.KeyHeld(key))
        {
            return false;
        }
        repeatTimer -= Time.UnscaledDelta;
        if (repeatTimer > 0)
        {
            return false;
        }
        repeatTimer += RepeatInterval;
        return true;
    }

    private void Press(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Backspace:
                Erase(forward: false);
                break;
            case Key.Delete:
                Erase(forward: true);
                break;
            // The guarded cases must come before the plain arrows. With 1 to 4 selected, Left goes
            // to 1 and Right to 4, instead of one step from the caret.
            case Key.Left when HasSelection && !shift:
                MoveCaret(SelectionStart);
                break;
            case Key.Right when HasSelection && !shift:
                MoveCaret(SelectionEnd);
                break;
            case Key.Left:
                MoveCaret(caret - 1, shift);
                break;
            case Key.Right:
                MoveCaret(caret + 1, shift);
                break;
            case Key.Home:
                MoveCaret(0, shift);
                break;
            case Key.End:
                MoveCaret(text.Length, shift);
                break;
        }
    }

    // ---- drawing -----------------------------------------------------------------------------

    public void PopulateOver(UiMeshBuilder builder)
    {
        if (!IsFocused || !textComponent.Exists())
        {
            return;
        }
        // The quads are placed in the label's space, not the box's own, since the rectangle and
        // block offsets below belong to the label.
        builder.SetNode(textComponent.Node);
        UnitRect r = textComponent.RectTransform.Rect;
        TextBlock block = textComponent.Block;
        float lineHeight = block.LineHeight;
        float descent = block.Size * Fonts.Get(textComponent.style).Descent;
        if (HasSelection)
        {
            (float x0, float baseline) = block.CaretPosition(SelectionStart);
            (float x1, _) = block.CaretPosition(SelectionEnd);
            // Starts at the bottom of the line, one descent below the baseline. It is added before
            // the caret, which therefore draws over it.
            builder.Rect(new UnitRect(r.X + x0, r.Y + baseline - descent, x1 - x0, lineHeight), selectionColor);
        }
        // Even half-seconds show the caret: 1.2 s gives 2, shown; 1.7 s gives 3, hidden.
        bool caretShown = ((long)(Runtime.Time.RealNow / BlinkSeconds) & 1) == 0;
        if (caretShown)
        {
            (float x, float baseline) = block.CaretPosition(caret);
            // Empty text has no line to follow, so the caret is centred in the rectangle: height
            // 30 and line height 20 put it 5 above the bottom.
            float y = text.Length == 0 ? r.Y + (r.Height - lineHeight) / 2f : r.Y + baseline - descent;
            float caretX = text.Length == 0 ? CaretOnEmpty(r) : r.X + x;
            builder.Rect(new UnitRect(caretX - CaretWidth / 2f, y, CaretWidth, lineHeight), caretColor);
        }
    }

    /// <summary>
    /// Relies on the TextAnchor values running left, centre, right in threes; reordering them would
    /// misplace the caret.
    /// </summary>
    private float CaretOnEmpty(UnitRect r) => ((int)textComponent!.alignment % 3) switch
    {
        0 => r.X,
        1 => r.Center.X,
        _ => r.X + r.Width,
    };
}
