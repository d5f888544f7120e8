using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The editor's one pointer: the first touch while there is one, else the mouse's primary button.</summary>
public static class EditorPointer
{
    /// <summary>Where the pointer is, in screen pixels from the bottom left.</summary>
    public static Vector2 Position(Input input) => FirstTouch(input)?.Position ?? input.MousePosition;

    /// <summary>The pointer's id: the first touch's, else the mouse's.</summary>
    public static int Id(Input input) => FirstTouch(input)?.Id ?? Pointer.MouseId;

    /// <summary>The pointer went down this frame.</summary>
    public static bool WentDown(Input input) => input.MouseDown() || FirstTouch(input) is { BeganThisFrame: true };

    /// <summary>The pointer went up this frame.</summary>
    public static bool WentUp(Input input)
    {
        if (input.MouseUp())
        {
            return true;
        }
        foreach (PointerEvent e in input.Events)
        {
            if (e.PointerId != Pointer.MouseId && e.Kind == PointerEventKind.Up)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The pointer is held.</summary>
    public static bool Held(Input input) => input.MouseHeld() || FirstTouch(input) is { Pressed: true };

    private static Pointer? FirstTouch(Input input)
    {
        Pointer? first = null;
        foreach (Pointer p in input.Pointers)
        {
            if (!p.IsMouse && (first is null || p.Id < first.Id))
            {
                first = p;
            }
        }
        return first;
    }
}
