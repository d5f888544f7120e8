using Driftling.Content.Scenes.Editor;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's pause: its button and the keys stop and restart time, and its panel shows only while paused.</summary>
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

        button.onClick.Invoke();
        world.Frames(2);
        Assert.Equal((0f, true), (world.Runtime.Time.Scale, pause.Paused));

        world.Runtime.Input.QueueKey(Key.Escape, isDown: true);
        world.Frames(1);
        world.Runtime.Input.QueueKey(Key.Escape, isDown: false);
        world.Frames(2);
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));

        button.onClick.Invoke();
        world.Frames(1);
        button.onClick.Invoke();
        world.Frames(1);
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));
        Assert.Equal(world.ErrorsBefore, Log.ErrorCount);
    }
}
