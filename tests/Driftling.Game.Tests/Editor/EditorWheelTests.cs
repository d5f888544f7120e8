/*
 * Turns the editor's wheels with simulated pointer strokes and checks what can then be picked. The
 * ring tests go button by button: TurnIntoView strokes and waits until Clear accepts the button's
 * centre, and the test then taps that centre. The other tests compare the rod's Euler angles
 * before and after a drag. Screen points are pixels from the bottom left, with y growing upward.
 */
using System.Numerics;
using Driftling.Content.Scenes.Editor;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The catalogue wheels under a mouse: every button can be turned into view and pressed, and a wheel dragged while time stands still stays put.</summary>
public sealed class EditorWheelTests
{
    // Pixels a button keeps from every screen edge to count as in view.
    private const float InView = 40f;
    /// <summary>
    /// Bounds the strokes spent on one button, so a wheel that never brings it round ends in a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private const int MostDrags = 16;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_part_of_a_shop_ring_can_be_turned_into_view_and_taken_to_the_card(int group)
    {
        var world = new EditorWorld();
        world.Open();
        world.Tap(world.ScreenOfControl(world.Scene.Find(EditorWheels.PartGroupTab(group))!));
        world.Frames(5);
        Node ring = world.Scene.Find(EditorWheels.PartGroupName(group))!;
        ChastiTela catalogue = world.Scene.FindComponent<ChastiTela>()!;
        // Children without a ButtonObj are not buttons and are skipped. The check for an empty
        // list matters because the loop below would otherwise pass without testing anything.
        List<Node> buttons = [.. ring.Children.Where(b => b.GetComponent<ButtonObj>() is not null)];
        Assert.NotEmpty(buttons);

        foreach (Node button in buttons)
        {
            // The wheel keeps the turn left by the previous button, so each search carries on from
            // there in the same direction.
            TurnIntoView(world, button, wheelCorner: new Vector2(EditorWorld.ScreenWidth, 0), towardLeft: true);
            world.Tap(world.ScreenOfControl(button));
            world.Frames(30);

            Spawn? preview = world.Scene.FindComponent<Spawn>();
            Assert.NotNull(preview);
            // The button's num is an index into the catalogue's obj, and the preview must hold
            // that same instance, not merely an equal one.
            Assert.Same(catalogue.obj[button.GetComponent<ButtonObj>()!.num], preview.obj);
        }
        Assert.Equal(0, world.NewErrors);
    }

    [Fact]
    public void Every_skin_can_be_turned_into_view_and_worn()
    {
        var world = new EditorWorld();
        world.Open();
        Node ring = world.Scene.Find(EditorWheels.Skins)!;
        foreach (Node button in ring.Children.Where(b => b.GetComponent<ButtonObj>() is not null).ToList())
        {
            TurnIntoView(world, button, wheelCorner: Vector2.Zero, towardLeft: false);
            world.Tap(world.ScreenOfControl(button));
            world.Frames(2);
            Assert.Equal(button.GetComponent<ButtonObj>()!.num, MonstrChange.numMater);
        }
    }

    [Fact]
    public void A_wheel_dragged_while_time_stands_still_stays_finite_and_still()
    {
        var world = new EditorWorld();
        world.Open();
        RotetionC wheel = world.Scene.Find(EditorWheels.PartWheelName)!.GetComponent<RotetionC>()!;
        Vector3 before = wheel.rod!.Node.LocalEulerAngles;
        world.Runtime.Time.Scale = 0f;
        DragAlongShop(world, towardLeft: true);
        // Frames still run at a time scale of zero, so the wheel gets thirty chances to move
        // wrongly.
        world.Frames(30);

        // A speed found by dividing by a zero time step would show here as infinity or NaN.
        Assert.True(float.IsFinite(wheel.speed) && float.IsFinite(wheel.rot2.Z) && float.IsFinite(wheel.rot.Z));
        Assert.Equal(before, wheel.rod.Node.LocalEulerAngles);

        // The same stroke with time running must turn the wheel. This proves that the stroke
        // reaches it, so the stillness above is not just a miss.
        world.Runtime.Time.Scale = 1f;
        DragAlongShop(world, towardLeft: true);
        world.Seconds(2f);
        Assert.NotEqual(before.Z, wheel.rod.Node.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_press_outside_a_wheels_quarter_never_turns_it()
    {
        var world = new EditorWorld();
        world.Open();
        RotetionC wheel = world.Scene.Find(EditorWheels.PartWheelName)!.GetComponent<RotetionC>()!;
        Vector3 before = wheel.rod!.Node.LocalEulerAngles;
        // Above the shop's quarter, and beside it: the drag area is strictly below and right of its corner.
        world.Drag(new Vector2(EditorWorld.ScreenWidth - 60, 300), new Vector2(EditorWorld.ScreenWidth - 200, 300), settle: 1f);
        // With a width of 1280 this stroke runs from x 980 to 860, at a height of 100.
        world.Drag(new Vector2(EditorWorld.ScreenWidth - 300, 100), new Vector2(EditorWorld.ScreenWidth - 420, 100), settle: 1f);
        Assert.Equal(before.Z, wheel.rod.Node.LocalEulerAngles.Z, 3);
    }

    // Drags the wheel round, always the same way, until the button stands clear inside the screen.
    private static void TurnIntoView(EditorWorld world, Node button, Vector2 wheelCorner, bool towardLeft)
    {
        for (int i = 0; i < MostDrags && !Clear(world, button); i++)
        {
            // A corner with a positive X means the shop's wheel at the right edge; zero means the
            // colours at the left, which have a single stroke direction.
            if (wheelCorner.X > 0)
            {
                DragAlongShop(world, towardLeft);
            }
            else
            {
                DragAlongColours(world);
            }
            // Gives the wheel 90 frames to run on after the stroke, so the position tested next is
            // not taken in the middle of the throw.
            world.Seconds(1.5f);
        }
        Assert.True(Clear(world, button), $"{button.Name} never came into view");
    }

    private static bool Clear(EditorWorld world, Node button)
    {
        Vector2 p = world.ScreenOfControl(button);
        // Tests the centre only, with strict limits: x between 40 and 1240, y between 40 and 680.
        return p.X > InView && p.X < EditorWorld.ScreenWidth - InView && p.Y > InView && p.Y < EditorWorld.ScreenHeight - InView;
    }

    // Along the bottom of the shop's quarter, clear of its buttons' ring.
    private static void DragAlongShop(EditorWorld world, bool towardLeft)
    {
        // From x 1250 to 1130 is 120 pixels, which Stroke covers in 12 moves of 10 pixels, one a
        // frame.
        var right = new Vector2(EditorWorld.ScreenWidth - 30, 24);
        var left = new Vector2(EditorWorld.ScreenWidth - 150, 24);
        world.Stroke(towardLeft ? right : left, towardLeft ? left : right);
    }

    private static void DragAlongColours(EditorWorld world) => world.Stroke(new Vector2(24, 30), new Vector2(24, 150));
}
