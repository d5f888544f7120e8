using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Scenes.Front;

/// <summary>The pause panel: its title, the ways on and out, the settings, the tutorial's replay and the remove-ads offer.</summary>
public static class PausePanel
{
    public const string PanelName = "PausePanel";
    public const string ResumeName = "Resume";
    public const string EditorName = "ToEditor";
    public const string SettingsName = "PauseSettings";
    public const string MenuName = "ToMainMenu";
    public const string QuitName = "PauseQuit";
    public const string ReplayName = "TutorialReplay";
    public const string VideoName = "ShowVideo";

    private static readonly Vector2 Size = new(360, 330);
    private const float ButtonWidth = 240f;
    private const float ButtonStep = 50f;

    public sealed record Parts(Node Panel, UiText Title, Button Resume, Button? Editor, Button Settings, Button Menu, Button Quit, Button Replay, Button Video, UiText VideoText);

    public static Parts Build(Node parent, bool withEditor)
    {
        (Node panel, UiText title) = FrontWidgets.TitledPanel(parent, PanelName, Size, "");
        float top = 70f;
        Button Row(string name, UiIcon icon, Color? accent = null)
        {
            Button button = UiKit.Button(panel, name, "", new Vector2(ButtonWidth, 42), accent, icon);
            button.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -top), new Vector2(ButtonWidth, 42), new Vector2(0.5f, 1f));
            top += ButtonStep;
            return button;
        }
        Button resume = Row(ResumeName, UiIcon.Play);
        Button? editor = withEditor ? Row(EditorName, UiIcon.Dna, UiKit.Amber) : null;
        Button settings = Row(SettingsName, UiIcon.Settings, UiKit.Muted);
        Button menu = Row(MenuName, UiIcon.Back, UiKit.Muted);
        if (!withEditor)
        {
            top += ButtonStep;
        }
        Button quit = UiKit.IconButton(panel, QuitName, UiIcon.Close, 40f, UiKit.Coral);
        quit.Node.Rect().Place(new Vector2(1f, 1f), new Vector2(-12, -12), new Vector2(40), new Vector2(1f, 1f));
        Button replay = UiKit.IconButton(panel, ReplayName, UiIcon.Plus, 40f);
        replay.Node.Rect().Place(new Vector2(0f, 1f), new Vector2(12, -12), new Vector2(40), new Vector2(0f, 1f));
        Node replayMark = replay.Node.Find("Icon")!;
        replayMark.SetActive(false);
        UiKit.Label(replay.Node, "Mark", "?", new Vector2(30, 30), 22f, FontStyle.Bold, color: UiKit.Aqua);

        // Beside the panel: the video that takes the banners away, hidden once they are gone.
        Node offer = UiKit.Panel(parent, VideoName, new Vector2(220, 150));
        offer.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(Size.X / 2 + 130, -40), new Vector2(220, 150));
        UiText offerText = UiKit.Label(offer, "AdsText", "", new Vector2(196, 70), 14f);
        offerText.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(196, 70), new Vector2(0.5f, 1f));
        Button video = UiKit.Button(offer, "RemoveAds", "", new Vector2(180, 40), UiKit.Amber, UiIcon.Play);
        video.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(180, 40), new Vector2(0.5f, 0f));
        offer.SetActive(false);
        return new Parts(panel, title, resume, editor, settings, menu, quit, replay, video, offerText);
    }
}
