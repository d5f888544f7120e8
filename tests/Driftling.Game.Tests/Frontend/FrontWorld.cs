using Driftling.Content.Scenes;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Frontend;

/// <summary>A headless game on a store of its own, opened at a scene, with frames of 1/60 s.</summary>
internal sealed class FrontWorld
{
    public FrontWorld(KeyValueStore? store = null, int scene = SceneIndex.MainMenu, HeadlessPlatform? platform = null)
    {
        Statics.Reset();
        Store = store ?? new KeyValueStore();
        Platform = platform ?? new HeadlessPlatform(1280, 720);
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = GameScenes.Create(), Store = Store, Random = new SystemRandomSource(7), Platform = Platform });
        Runtime.LoadSceneNow(scene);
        Frames(1);
    }

    public KeyValueStore Store { get; }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(1.0 / 60);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    public T Find<T>(string name) where T : class =>
        Scene.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    /// <summary>Presses a key for one frame.</summary>
    public void Key(Key key)
    {
        Runtime.Input.QueueKey(key, isDown: true);
        Frames(1);
        Runtime.Input.QueueKey(key, isDown: false);
        Frames(1);
    }

    /// <summary>A first visit to a planet, past the opening fade: the control dialog and the tutorial are up.</summary>
    public static FrontWorld FirstPlanetVisit(HeadlessPlatform? platform = null)
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, 1);
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        var world = new FrontWorld(store, SceneIndex.Planet, platform);
        for (int i = 0; i < 600 && world.Scene.Find(ControlDialog.DialogName) is null; i++)
        {
            world.Frames(1);
        }
        return world;
    }

    /// <summary>A store for a player who has already answered the first-run questions.</summary>
    public static KeyValueStore Returning(int planet = 1)
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, planet);
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        store.SetInt(SettingKeys.ControllChange, 1);
        store.SetInt(SettingKeys.PlanetTutorial, 1);
        return store;
    }
}
