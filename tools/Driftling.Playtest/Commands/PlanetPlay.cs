using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest.Commands;

/// <summary>A simple player on a planet: a grazer's creature in the slot, and steering by the stick toward the nearest edible grass.</summary>
internal sealed class PlanetPlay(PlayDriver driver)
{
    private bool held;
    private Vector2 aim;

    public Scene Scene => driver.Scene;

    public Specifications? Player => Scene.Find(Specifications.PlayerName)?.GetComponent<Specifications>();

    /// <summary>Stores a grazer in a slot: the default eye and tail and a grass proboscis at the nose.</summary>
    public static void WriteGrazer(KeyValueStore store, int slot)
    {
        IReadOnlyList<PartEntry> parts = PartCatalogue.Data.Parts;
        int proboscis = parts.ToList().FindIndex(p => p.Kind == PartKind.GrassProboscis);
        const float length = 0.5f;
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 4 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.45f, -0.6f), new Vector2(0f, 1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(proboscis, new Vector3(0f, half, 0f), new Vector2(0f, 1f), 0.5f));
        save.Write(store, slot);
    }

    /// <summary>A headless game on a planet whose slot holds what the writer stores, as a returning English player whom no first-run screen stops.</summary>
    public static PlaySession OpenHeadless(int planet, Action<KeyValueStore, int> write)
    {
        PlaySession session = PlaySession.Start(windowed: false, 1280, 720, withoutAds: true);
        try
        {
            KeyValueStore store = session.Driver.Runtime.Store;
            write(store, planet);
            store.SetInt(StoredKeys.Localization, 1);
            SkipFirstRun(store);
            CreatureSlot.SelectPlanet(store, planet);
            session.Driver.Runtime.LoadScene(SceneIndex.Planet);
            session.Driver.Frames(2);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>From the main menu: chooses English, then plays the first planet, waiting through the opening fade.</summary>
    public void EnterFromMenu()
    {
        driver.WaitForScene(SceneIndex.MainMenu);
        if (Scene.Find("English") is not null)
        {
            driver.Tap("English");
        }
        new MenuRoad(driver).ToLastPlanet();
        WaitForOpening();
        AnswerFirstRun();
    }

    /// <summary>Stores the answers of a returning player: the control dialog was answered and the planet's tutorial read.</summary>
    public static void SkipFirstRun(KeyValueStore store)
    {
        store.SetInt(Game.Common.SettingKeys.ControllChange, 1);
        store.SetInt(Game.Common.SettingKeys.PlanetTutorial, 1);
    }

    /// <summary>Answers the first-run control dialog with the stick and reads the tutorial to its end, when they show.</summary>
    public void AnswerFirstRun()
    {
        driver.Frames(2);
        if (Scene.Find(Content.Scenes.Front.ControlDialog.StickName) is not null)
        {
            driver.Tap(Content.Scenes.Front.ControlDialog.StickName);
        }
        for (int i = 0; i < 12 && Scene.Find(Content.Scenes.Front.TutorialBox.BoxName) is not null; i++)
        {
            string next = Scene.Find(Content.Scenes.Front.TutorialBox.BlinkingName) is not null
                ? Content.Scenes.Front.TutorialBox.BlinkingName
                : Content.Scenes.Front.TutorialBox.SteadyName;
            driver.Tap(next);
        }
    }

    /// <summary>Waits until the opening fade has ended and the controls show.</summary>
    /// <remarks>An advertisement that comes up meanwhile is closed, as a player would.</remarks>
    public void WaitForOpening() =>
        driver.WaitUntil(() =>
        {
            driver.CloseInterstitial();
            return Scene.Find(PlanetHud.FadeName) is null && Scene.Find(PlanetHud.ControlsName) is not null;
        }, "the opening fade to end", 20f);

    /// <summary>The nearest edible grass, or null when none is in the scene.</summary>
    public Node? NearestFood()
    {
        if (Player is not { } player)
        {
            return null;
        }
        Vector3 at = player.Node.Position;
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (Trava grass in Scene.FindComponents<Trava>())
        {
            if (!IsFood(grass, player))
            {
                continue;
            }
            float d = Vector2.DistanceSquared(new Vector2(at.X, at.Y), new Vector2(grass.Node.Position.X, grass.Node.Position.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = grass.Node;
            }
        }
        return best;
    }

    // Grass within reach of the creature's level, the window a grass proboscis feeds in.
    private static bool IsFood(Trava grass, Specifications player) => grass.Enabled && grass.level <= player.level + 2;

    /// <summary>True when a piece of edible grass shows in the camera's view.</summary>
    public bool FoodOnScreen()
    {
        Camera? camera = driver.MainCamera();
        if (camera is null || Player is not { } player)
        {
            return false;
        }
        foreach (Trava grass in Scene.FindComponents<Trava>())
        {
            Vector3 s = camera.WorldToScreenPoint(grass.Node.Position);
            if (IsFood(grass, player) && s.X >= 0 && s.Y >= 0 && s.X <= driver.Runtime.Platform.ScreenWidth && s.Y <= driver.Runtime.Platform.ScreenHeight)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One steering decision: the stick is pushed toward the nearest food, or straight on when there is none.</summary>
    public void Steer()
    {
        // The planet's advertisement card comes up every few minutes of play and stops the game under it;
        // a player closes it and swims on.
        driver.CloseInterstitial();
        Vector2 target = PlayStick.Toward(Player?.Node.Position, NearestFood()?.Position);
        if (!held)
        {
            driver.PointerDown(PlayStick.Press);
            held = true;
            aim = PlayStick.Press;
        }
        if (Vector2.Distance(target, aim) > 12f)
        {
            driver.PointerMove(target);
            aim = target;
        }
        else
        {
            driver.Frame();
        }
    }

    public void Release()
    {
        if (held)
        {
            driver.PointerUp(aim);
            held = false;
        }
    }
}
