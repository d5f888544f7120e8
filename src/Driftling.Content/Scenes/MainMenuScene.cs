using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Scenes;

/// <summary>The main menu: the water, the title, and the language chooser over them on a first run.</summary>
public static class MainMenuScene
{
    private const float TitleSize = 64f;

    public static void Compose(Scene scene)
    {
        bool russian = UiLanguage.IsRussian(scene.Runtime.Store);
        Backdrop.Water(scene, Backdrop.MainCamera(scene));

        Canvas canvas = UiKit.Canvas(scene);
        UiText title = UiKit.Label(canvas.Node, "GameTitle", russian ? "Дрифтлинг" : "Driftling", new Vector2(560, 90), TitleSize, FontStyle.Bold, color: UiKit.Ink);
        title.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(560, 90), new Vector2(0.5f, 1f));
        title.effect = TextEffect.Shadow;

        UiText tagline = UiKit.Label(canvas.Node, "Tagline", russian ? "Вырасти своё существо в капле тёплого моря" : "Grow your creature in a drop of warm sea", new Vector2(560, 30), 20f, color: UiKit.Muted);
        tagline.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -152), new Vector2(560, 30), new Vector2(0.5f, 1f));

        Language chooser = LanguagePanel(canvas.Node);
        Button reopen = UiKit.IconButton(canvas.Node, "LanguageButton", UiIcon.Settings);
        reopen.Node.Rect().Place(new Vector2(1f, 0f), new Vector2(-16, 16), new Vector2(40), new Vector2(1f, 0f));
        reopen.onClick.AddListener(chooser.SetAct);

        // A stand-in for single play until the real menu and the universe map exist: it plays the first planet.
        Button play = UiKit.Button(canvas.Node, "Play", russian ? "Играть" : "Play", new Vector2(200, 48), icon: UiIcon.Play);
        play.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(200, 48), new Vector2(0.5f, 0f));
        play.onClick.AddListener(() => PlayFirstPlanet(scene.Runtime));
    }

    /// <summary>The planet the stand-in play button opens.</summary>
    public const int FirstPlanet = 1;

    private static void PlayFirstPlanet(Runtime runtime)
    {
        CreatureSlot.Restore(runtime.Store);
        if (CreatureSlot.Current(runtime.Store) < 1)
        {
            CreatureSlot.SelectPlanet(runtime.Store, FirstPlanet);
        }
        runtime.LoadScene(SceneIndex.Planet);
    }

    /// <summary>The chooser panel: a heading and one button a language; it hides itself once a language is stored.</summary>
    private static Language LanguagePanel(Node parent)
    {
        Node panel = UiKit.Panel(parent, "LanguagePanel", new Vector2(340, 180));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(340, 180));
        UiText heading = UiKit.Label(panel, "Heading", "Язык · Language", new Vector2(300, 40), 24f, FontStyle.SemiBold);
        heading.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(300, 40), new Vector2(0.5f, 1f));
        Language language = panel.AddComponent<Language>();

        Button russian = UiKit.Button(panel, "Russian", "Русский", new Vector2(240, 44));
        russian.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 72), new Vector2(240, 44), new Vector2(0.5f, 0f));
        russian.onClick.AddListener(language.Rus);

        Button english = UiKit.Button(panel, "English", "English", new Vector2(240, 44));
        english.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(240, 44), new Vector2(0.5f, 0f));
        english.onClick.AddListener(language.Eng);
        return language;
    }
}
