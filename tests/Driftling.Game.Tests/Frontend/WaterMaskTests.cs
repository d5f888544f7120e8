using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The water settings give the main camera back the layers its scene composed it with, never those of other cameras.</summary>
public sealed class WaterMaskTests
{
    public static TheoryData<int> Scenes => [SceneIndex.MainMenu, SceneIndex.Planet, SceneIndex.Editor, SceneIndex.Room];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_main_camera_keeps_its_layers_through_the_graphics_level_and_the_water_toggles(int scene)
    {
        var world = new FrontWorld(FrontWorld.Returning(), scene);
        Camera main = world.Scene.FindComponents<Camera>().First(c => c.isMain);
        // What is kept for another camera: the far creature's snapshot, the menu's sharp front.
        int other = scene == SceneIndex.MainMenu ? MenuLayers.FrontMask : 1 << Layers.Picture;
        if (scene != SceneIndex.Editor)
        {
            Assert.Equal(0, main.cullingMask & other);
        }
        int composed = main.cullingMask;

        // The graphics level, and with it the water, is applied a second after the scene starts.
        world.Seconds(2);
        Assert.Equal(composed, main.cullingMask);

        Node canvas = world.Scene.Find(PlayFront.CanvasName) ?? world.Scene.Find(Settings.CanvasName)!;
        if (canvas.FindDeep(AdvancedGraphicsPanel.PanelName) is not { } panel)
        {
            return;
        }
        panel.SetActive(true);
        world.Frames(2);
        Assert.Equal(composed, main.cullingMask);
        Toggle water = panel.FindDeep("WaterToggle")!.GetComponent<Toggle>()!;
        water.IsOn = false;
        world.Frames(1);
        Assert.Equal(composed, main.cullingMask);
        water.IsOn = true;
        world.Frames(1);
        Assert.Equal(composed, main.cullingMask);
    }
}
