/*
 * Holds the stick with one pointer while another presses and releases the Pause button, and checks
 * that neither disturbs the other. Each queued pointer event is followed by a frame, because input
 * is only handled when a frame runs. The stick's state is read from the static members of Joy.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Play;

/// <summary>Two fingers at once: the stick and a button.</summary>
public class TwoFingerTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_second_finger_on_a_button_leaves_the_stick_to_the_first(int stickPointer, int buttonPointer)
    {
        var world = new SteerWorld();
        int clicks = 0;
        world.Button.onClick.AddListener(() => clicks++);
        // The press falls in the left half of the 1280 pixel screen, where the stick takes hold,
        // and well away from the button.
        var press = new Vector2(300, 360);
        world.Pointer(PointerEventKind.Down, press, stickPointer);
        world.Frame();
        world.Pointer(PointerEventKind.Move, press + new Vector2(150, 0), stickPointer);
        world.Frame();
        (float cos, float sin) = (Joy.cos, Joy.sin);
        // The middle of the button, which SteerWorld places at (20, 20) with a size of 120 by 60.
        var button = new Vector2(80, 50);

        world.Pointer(PointerEventKind.Down, button, buttonPointer);
        world.Frame();
        Assert.True(Joy.down, "the stick let go as the button was pressed");
        // The comparison is exact, as the stick's finger has not moved and its direction must not
        // change at all.
        Assert.Equal((cos, sin), (Joy.cos, Joy.sin));
        world.Pointer(PointerEventKind.Up, button, buttonPointer);
        world.Frame();

        Assert.Equal(1, clicks);
        Assert.True(Joy.down, "the stick let go as the button was released");
        Assert.Equal((cos, sin), (Joy.cos, Joy.sin));
    }
}
