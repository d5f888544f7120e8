using Driftling.Content.Texts;
using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Scenes.Front;

/// <summary>The front end every play scene shares, added with one call: the settings on "Canvas", the pause menu with its blurred picture, the settings and advanced panels, and the scene's text table.</summary>
public sealed class PlayFront
{
    public const string CanvasName = "PauseCanvas";
    public const string BlurCameraName = "PauseCamera";
    public const string BlurImageName = "PauseBlur";

    /// <summary>The pause canvas lies over the play canvas and the closing screens.</summary>
    private const int PauseSortOrder = 25;

    private const float PictureBlur = 2.4f;

    private PlayFront(Pause pause, Settings settings, LocalizationGame texts, Node pausePanel)
    {
        Pause = pause;
        Settings = settings;
        Texts = texts;
        PausePanel = pausePanel;
    }

    public Pause Pause { get; }

    public Settings Settings { get; }

    /// <summary>The scene's text table; add the scene's own labels to its pairs before its first frame ends.</summary>
    public LocalizationGame Texts { get; }

    public Node PausePanel { get; }

    /// <summary>The way of the pause menu's editor button, when the scene has one.</summary>
    public Button? EditorButton { get; private set; }

    /// <summary>The tutorial replay button: hidden unless the scene gives it a tutorial.</summary>
    public Button ReplayButton { get; private set; } = null!;

    /// <summary>Adds the front end to a play scene.</summary>
    /// <param name="scene">The scene being composed.</param>
    /// <param name="playCanvas">The scene's own "Canvas", which gets the settings.</param>
    /// <param name="water">The scene's water object, which the settings calm and level-ups scale.</param>
    /// <param name="toEditor">What the pause menu's editor button does; none leaves the button out.</param>
    /// <param name="online">The online scene's pause: it slides its panel and never stops time.</param>
    public static PlayFront Add(Scene scene, Canvas playCanvas, Node? water, Action? toEditor = null, bool online = false)
    {
        bool russian = Game.Common.UiLanguage.IsRussian(scene.Runtime.Store);
        Settings settings = playCanvas.Node.GetComponent<Settings>() ?? Backdrop.AddSettings(playCanvas.Node, new Settings());
        settings.waterObj ??= water;

        Canvas canvas = UiKit.Canvas(scene, CanvasName);
        canvas.sortOrder = PauseSortOrder;
        UiRawImage picture = scene.Create(BlurImageName, canvas.Node).AddComponent<UiRawImage>();
        picture.Node.Rect().Stretch();
        picture.Node.SetActive(false);

        PausePanel.Parts pause = Front.PausePanel.Build(canvas.Node, toEditor is not null);
        SettingsPanel.Parts settingsParts = SettingsPanel.Build(canvas.Node, settings);
        (Node advanced, Button advancedClose) = AdvancedGraphicsPanel.Build(canvas.Node, russian, settings);
        settingsParts.Panel.SetActive(false);
        // The advanced panel applies its stored choices at start, then waits hidden.
        advanced.AddComponent<HideAfterStart>();
        pause.Panel.SetActive(false);

        var pauseMenu = new Pause
        {
            menu = pause.Panel,
            sett = settings,
            multi = online,
            showVideo = pause.Video.Node.Parent,
            blurCamera = BlurCamera(scene),
            blurImage = picture,
            la = 0,
        };
        canvas.Node.AddComponent(pauseMenu);
        var swap = new CloseWindow { Settings = settingsParts.Panel, pause = pause.Panel };
        canvas.Node.AddComponent(swap);
        var window = new BWindow { tr = advanced };
        canvas.Node.AddComponent(window);

        Action toggle = online ? pauseMenu.Pau2 : pauseMenu.Pau;
        pause.Resume.onClick.AddListener(() => toggle());
        pause.Settings.onClick.AddListener(swap.SettingsOn);
        settingsParts.Close.onClick.AddListener(swap.SettingsOff);
        settingsParts.Advanced.onClick.AddListener(() =>
        {
            settingsParts.Panel.SetActive(false);
            window.OpenWindows();
        });
        advancedClose.onClick.AddListener(() =>
        {
            window.Close();
            settingsParts.Panel.SetActive(true);
        });
        pause.Menu.onClick.AddListener(pauseMenu.MainMenu);
        pause.Quit.onClick.AddListener(pauseMenu.Out);
        pause.Video.onClick.AddListener(() => scene.Find(Bddg.StayObject)?.GetComponent<ShowAds>()?.ShowAdNoAds());
        pause.Replay.Node.SetActive(false);
        if (pause.Editor is { } editor && toEditor is not null)
        {
            // The pause steps aside before the way out, so the closing screens are not hidden behind it.
            editor.onClick.AddListener(() =>
            {
                if (pauseMenu.Paused)
                {
                    toggle();
                }
                toEditor();
            });
        }

        LocalizationGame texts = TextTable(pause, settingsParts, russian);
        canvas.Node.AddComponent(texts);

        return new PlayFront(pauseMenu, settings, texts, pause.Panel) { EditorButton = pause.Editor, ReplayButton = pause.Replay };
    }

    // The pause and settings labels join the play scenes' text table, which fills them in the chosen language.
    private static LocalizationGame TextTable(PausePanel.Parts pause, SettingsPanel.Parts settingsParts, bool russian)
    {
        LocalizationGame texts = SceneTexts.Game();
        texts.pause.Add(pause.Title);
        texts.resume.Add(FrontWidgets.LabelOf(pause.Resume));
        if (pause.Editor is not null)
        {
            texts.redactor.Add(FrontWidgets.LabelOf(pause.Editor));
        }
        texts.mainMenu.Add(FrontWidgets.LabelOf(pause.Menu));
        texts.outM.Add(FrontWidgets.LabelOf(pause.Quit));
        texts.settings.Add(FrontWidgets.LabelOf(pause.Settings));
        texts.settings.Add(settingsParts.Texts.Title);
        texts.graf.Add(settingsParts.Texts.Graphics);
        texts.volume.Add(settingsParts.Texts.Volume);
        texts.ekonom.Add(settingsParts.Texts.Eco);
        texts.controll.Add(settingsParts.Texts.Control);
        texts.textHighGraf.Add(settingsParts.Texts.High);
        texts.yes.Add(settingsParts.Texts.Yes);
        texts.no.Add(settingsParts.Texts.No);
        texts.adsButt.Add(FrontWidgets.LabelOf(pause.Video));
        texts.ads.Add(pause.VideoText);
        FrontWidgets.LabelOf(settingsParts.Advanced).Text = FrontWidgets.Say(russian, "Дополнительно", "Advanced");
        return texts;
    }

    /// <summary>Gives the pause menu's replay button to a tutorial.</summary>
    public void OffersReplay(Game.Frontend.Tutorials.SlideTutorial tutorial)
    {
        ReplayButton.Node.SetActive(true);
        ReplayButton.onClick.AddListener(() =>
        {
            if (Pause.Paused)
            {
                Pause.Pau();
            }
            tutorial.Show();
        });
    }

    /// <summary>The first-run control dialog under <paramref name="parent"/>, which holds time once it is shown.</summary>
    public ChangeControl AddControlDialog(Node parent)
    {
        (ChangeControl dialog, ControlDialog.Labels labels) = ControlDialog.Build(parent, Settings);
        Texts.controllChange.Add(labels.Question);
        Texts.controllChangeNag.Add(labels.Tap);
        Texts.controllChangeJoy.Add(labels.Stick);
        return dialog;
    }

    // Draws the scene once into a picture for behind the panel; put away again a frame later.
    private static Camera BlurCamera(Scene scene)
    {
        Node node = scene.Create(BlurCameraName);
        Camera camera = node.AddComponent<Camera>();
        camera.clear = CameraClear.Color;
        camera.background = Color.Hex("#081C33");
        camera.Enabled = false;
        node.Position = new System.Numerics.Vector3(0, 0, Backdrop.CameraZ);
        node.AddComponent<ScreenBlur>().strength = PictureBlur;
        node.SetActive(false);
        return camera;
    }
}
