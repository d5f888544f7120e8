using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>The one pointer that steers: the first finger when there is one, else the mouse; presses begun on the interface do not count.</summary>
/// <remarks>
/// A press and its release within one frame count as both. A press that starts on a control (a button, the
/// pause toggle) belongs to that control: it never begins steering, and its release is not a steering release.
/// So a finger that presses an ability button while another finger, or the mouse, holds the stick never takes
/// the stick over.
/// </remarks>
public static class SteerPointer
{
    /// <summary>The steering pointer's position in screen pixels from the bottom left.</summary>
    public static Vector2 Position(Runtime runtime)
    {
        Pointer? finger = FirstFinger(runtime);
        return finger?.Position ?? runtime.Input.MousePosition;
    }

    /// <summary>A steering press began this frame (not on a control).</summary>
    public static bool PressBegan(Runtime runtime)
    {
        Pointer? pointer = Primary(runtime);
        return pointer is { BeganThisFrame: true } && !StartedOnUi(runtime, pointer);
    }

    /// <summary>The steering pointer was released this frame, after a press that did not begin on a control.</summary>
    public static bool Released(Runtime runtime)
    {
        Pointer? pointer = Primary(runtime);
        return pointer is { Pressed: false } && !StartedOnUi(runtime, pointer);
    }

    /// <summary>The steering press began in the left half of the screen (integer halves, as the stick's side).</summary>
    public static bool InLeftHalf(Runtime runtime, Vector2 screen) => screen.X < runtime.Platform.ScreenWidth / 2;

    private static Pointer? Primary(Runtime runtime) => FirstFinger(runtime) ?? runtime.Input.GetPointer(Pointer.MouseId);

    // The lowest finger that is not busy with a control.
    private static Pointer? FirstFinger(Runtime runtime)
    {
        Pointer? first = null;
        UiEvents ui = runtime.Scene.Systems.Get<UiEvents>();
        foreach (Pointer p in runtime.Input.Pointers)
        {
            if (!p.IsMouse && !ui.PressStartedOnUi(p.Id) && !ui.ReleasedFromUi(p.Id) && (first is null || p.Id < first.Id))
            {
                first = p;
            }
        }
        return first;
    }

    private static bool StartedOnUi(Runtime runtime, Pointer pointer)
    {
        UiEvents ui = runtime.Scene.Systems.Get<UiEvents>();
        return ui.PressStartedOnUi(pointer.Id) || ui.ReleasedFromUi(pointer.Id) || (pointer.BeganThisFrame && ui.IsOverUi(pointer.PressPosition));
    }
}
