using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's one press a frame: what it picked, and that a press on a control is the control's alone.</summary>
public sealed class PointerStateTests
{
    [Fact]
    public void A_press_picks_the_part_under_it_and_a_press_on_nothing_picks_nothing()
    {
        var world = new EditorWorld();
        world.Open();
        Cube tail = world.Parts.Single(p => p.id == 2);
        Vector2 onTail = world.ScreenOf(tail.Node.Position);

        // Pressed and released within one frame: the press, the part and the release are all seen.
        world.Down(onTail);
        world.Up(onTail);
        world.Frames(1);
        Assert.True(MouseButton.push && MouseButton.up);
        Assert.Equal(tail.Node, MouseButton.obj);

        world.Frames(1);
        Assert.False(MouseButton.push || MouseButton.up);
        Assert.Equal(tail.Node, MouseButton.obj);

        world.Tap(world.ScreenOf(world.Creature.Position + new Vector3(-2.2f, -1.4f, 0f)));
        Assert.Null(MouseButton.obj);
    }

    [Fact]
    public void A_press_on_the_save_button_does_not_grab_the_part_behind_it()
    {
        var world = new EditorWorld();
        world.Open();
        Node save = world.Scene.Find("Save")!;
        Canvas canvas = save.GetComponentInParent<Canvas>()!;
        canvas.UpdateLayout();
        RectPixels button = canvas.ScreenRectOf(save, save.GetComponent<UiRect>()!.Rect);
        var centre = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        Cube tail = world.Parts.Single(p => p.id == 2);
        // The tail hangs behind the button.
        tail.Node.Position = world.Camera.ScreenToWorldPoint(new Vector3(centre, 0f)) with { Z = tail.Node.Position.Z };
        world.Frames(1);

        world.Down(centre);
        world.Frames(1);
        Assert.False(MouseButton.push);
        Assert.False(tail.nagatie);
        world.Up(centre);
        world.Frames(1);
    }
}
