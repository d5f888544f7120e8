using Driftling.Content.Scenes.Editor;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's pause: its button and the keys stop and restart time, and its panel and picture show only while paused.</summary>
public sealed class EditorPauseTests
{
    [Fact]
    public void The_pause_button_stops_time_and_escape_or_the_button_starts_it_again()
    {
        var store = new KeyValueStore();
        store.SetInt(SettingKeys.EditorTutorial, 1);
        var world = new EditorWorld(store: store);
        world.Open();
        Pause pause = world.Scene.FindComponent<Pause>()!;
        Button button = world.Scene.Find(EditorHud.PauseName)!.GetComponent<Button>()!;

        Camera main = world.Scene.FindComponents<Camera>().Single(c => c.isMain);
        int drawn = main.cullingMask;
        Node picture = world.Scene.Find(PlayFront.CanvasName)!.FindDeep(PlayFront.BlurImageName)!;

        button.onClick.Invoke();
        world.Frames(2);
        Assert.Equal((0f, true), (world.Runtime.Time.Scale, pause.Paused));
        Assert.True(picture.ActiveSelf, "the paused editor shows its picture");

        // Escape after the button: the picture that stood in for the editor goes, and the editor is drawn and pressed again.
        world.Runtime.Input.QueueKey(Key.Escape, isDown: true);
        world.Frames(1);
        world.Runtime.Input.QueueKey(Key.Escape, isDown: false);
        world.Frames(2);
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));
        Assert.False(picture.ActiveSelf, "the pause's picture still covers the running editor");
        Assert.Equal(drawn, main.cullingMask);

        button.onClick.Invoke();
        world.Frames(1);
        button.onClick.Invoke();
        world.Frames(1);
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));
        Assert.Equal(world.ErrorsBefore, Log.ErrorCount);
    }
}
