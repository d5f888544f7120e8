using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Common;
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

    // A grazing tube let go with its box in the nose is refused and set beside the creature, where its root, which
    // its box leaves out, shows; a player presses that root to take the part again, on either copy of the pair.
    [Fact]
    public void A_press_on_the_root_of_a_part_beside_the_creature_takes_it()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(1), 15f);
        var world = new EditorWorld(1, store);
        world.Open();
        var hands = new EditorHands(world);
        hands.Shaper.Button(PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == PartKind.GrassProboscis));
        world.Seconds(1f);
        Spawn preview = world.Scene.FindComponent<Spawn>()!;
        Assert.True(world.Scene.Systems.Get<Physics3DWorld>().Raycast(
            new Ray(world.Creature.Position + new Vector3(0.001f, 6f, 0f), -Vector3.UnitY), 20f, Cube.layerTrue, out RaycastHit3D nose));
        world.Drag(world.ScreenOf(preview.Node.Position), world.ScreenOf(nose.Point with { Z = preview.Node.Position.Z }), settle: 3f);
        Cube part = Cube.lastSpawn!;
        Cube twin = part.Twin!;
        Assert.Equal((2f, 0f, true), (part.Node.LocalPosition.X, part.Node.LocalPosition.Y, part.red));

        foreach (Cube copy in new[] { part, twin })
        {
            // A little toward the body from the origin: on the root, outside the box.
            Vector3 root = copy.Node.Position - new Vector3(MathF.Sign(copy.Node.Position.X) * 0.2f, 0f, 0f);
            Vector2 at = world.ScreenOf(root);
            Assert.False(world.Scene.Systems.Get<Physics3DWorld>().Raycast(world.Camera.ScreenPointToRay(at), float.PositiveInfinity, out _));
            world.Down(at);
            world.Frames(1);
            Assert.True(MouseButton.push);
            Assert.Equal(copy.Node, MouseButton.obj);
            Assert.True(copy.nagatie);
            world.Up(at);
            world.Frames(1);
        }

        // Nothing under the pointer is still nothing.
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
