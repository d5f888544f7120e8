using Driftling.Content.Scenes.Editor;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using static Driftling.Game.Tests.ScreenRects;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's layout from 4:3 to 21:9: the top controls stand apart, and a parked ring stays out of view.</summary>
public sealed class EditorLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void At_every_shape_of_window_the_top_controls_stand_apart_and_a_parked_ring_is_out_of_view(int width, int height)
    {
        var store = new KeyValueStore();
        // Past the tutorial, whose box would take the press on the eye.
        store.SetInt(SettingKeys.EditorTutorial, 1);
        var world = new EditorWorld(store: store, width: width, height: height);
        world.Open();
        var screen = new RectPixels(0, 0, width, height);

        // The part colours wait parked while the skins show: none of their swatches may peek in, yet skins do show.
        Assert.All(Swatches(world, EditorWheels.PartColours), s => Assert.False(s.Overlaps(screen), $"a parked swatch shows at {s}"));
        Assert.Contains(Swatches(world, EditorWheels.Skins), s => s.Overlaps(screen));

        // A press on the eye brings the card in.
        world.Tap(world.ScreenOf(world.Parts.Single(p => p.id == 1).Node.Position));
        world.Seconds(1.5f);

        string[] top = [EditorHud.GaugesName, EditorTutorial.ReplayName, EditorHud.PauseName, EditorStats.OpenName, Svoictva.ObjectName];
        RectPixels[] rects = [.. top.Select(name => PixelsOf(world.Scene.Find(name)!))];
        for (int i = 0; i < top.Length; i++)
        {
            Assert.True(Inside(rects[i], screen), $"{top[i]} leaves the screen: {rects[i]}");
            for (int j = i + 1; j < top.Length; j++)
            {
                Assert.False(rects[i].Overlaps(rects[j]), $"{top[i]} {rects[i]} overlaps {top[j]} {rects[j]}");
            }
        }

        // The stats panel reaches the top edge on a wide screen, so the pause button must lie under it.
        Node canvas = world.Scene.Find(EditorHud.PauseName)!.Parent!;
        List<Node> layers = [.. canvas.Children];
        Assert.True(layers.IndexOf(world.Scene.Find(EditorHud.PauseName)!) < layers.IndexOf(world.Scene.Find(EditorStats.HolderName)!));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_first_run_tutorial_makes_way_for_the_panels_of_a_picked_part_and_comes_back_after(int width, int height)
    {
        var world = new EditorWorld(width: width, height: height);
        world.Open();
        Node box = world.Scene.Find(TutorialBox.BoxName)!;
        Assert.True(box.ActiveInHierarchy);
        RectPixels wide = PixelsOf(box);

        // The eye is picked under the tutorial: its card comes in at the right, its sliders at the left.
        world.Tap(world.ScreenOf(world.Parts.Single(p => p.id == 1).Node.Position));
        world.Seconds(1.5f);
        Assert.True(box.ActiveInHierarchy);
        RectPixels narrowed = PixelsOf(box);
        foreach (string panel in new[] { Svoictva.ObjectName, EditorCard.PartSliders })
        {
            RectPixels beside = PixelsOf(world.Scene.Find(panel)!);
            Assert.False(narrowed.Overlaps(beside), $"the tutorial {narrowed} lies over {panel} {beside}");
        }
        foreach (string inside in new[] { "TutorialText", TutorialBox.BlinkingName })
        {
            Assert.True(Inside(PixelsOf(world.Scene.Find(inside)!), narrowed), $"{inside} leaves the narrowed box");
        }

        // Once the card and the sliders have left, as when the part is deleted, the box is as wide as before.
        CubeC.HideCard();
        world.Seconds(1.5f);
        Assert.Equal(wide, PixelsOf(box));
    }

    private static IEnumerable<RectPixels> Swatches(EditorWorld world, string ring) =>
        world.Scene.Find(ring)!.Children.Where(b => b.GetComponent<ButtonObj>() is not null).Select(PixelsOf).ToList();
}
