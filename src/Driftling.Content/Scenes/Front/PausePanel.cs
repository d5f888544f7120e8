using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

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

    private static readonly Vector2 Size = new(380, 372);

    // The card ends this far below its last row, or below the offer at its foot while that shows.
    private const float RowsMargin = 24f;
    private const float OfferHeight = 70f;
    private const float OfferGap = 12f;
    private const float OfferLift = 10f;
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 40f;
    private const float ButtonStep = 44f;

    /// <summary>The card sits this far above the canvas centre, so that its foot clears the banner on the bottom edge.</summary>
    /// <remarks>The pause moves the panel's holder, so the raise lives on the card inside it and survives every move.</remarks>
    private const float RaiseOverBanner = 24f;

    // The offer's text and its button share the card's foot. A short label gets a line a word, so the button is a
    // tall pill for two short lines beside its icon.
    private const float OfferTextWidth = 196f;
    private static readonly Vector2 OfferButton = new(136, 54);
    private const float OfferLabelSize = 15f;
    private const float OfferLineSpacing = 0.92f;

    /// <summary>The panel's title and buttons that the scene wires up.</summary>
    public sealed record Parts(Node Panel, UiText Title, Button Resume, Button? Editor, Button Settings, Button Menu, Button Quit, Button Replay, Button Video, UiText VideoText);

    public static Parts Build(Node parent, bool withEditor)
    {
        Node holder = UiKit.Group(parent, PanelName, Size);
        holder.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        (Node panel, UiText title) = FrontWidgets.TitledPanel(holder, "PauseCard", Size, "");
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, RaiseOverBanner), Size);
        float top = 64f;
        Button Row(string name, UiIcon icon, Color? accent = null)
        {
            Button button = UiKit.Button(panel, name, "", new Vector2(ButtonWidth, ButtonHeight), accent, icon);
            button.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -top), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0.5f, 1f));
            top += ButtonStep;
            return button;
        }
        Button resume = Row(ResumeName, UiIcon.Play);
        Button? editor = withEditor ? Row(EditorName, UiIcon.Dna, UiKit.Amber) : null;
        Button settings = Row(SettingsName, UiIcon.Settings, UiKit.Muted);
        Button menu = Row(MenuName, UiIcon.Back, UiKit.Muted);
        Button quit = Row(QuitName, UiIcon.Close, UiKit.Coral);
        Button replay = UiKit.IconButton(panel, ReplayName, UiIcon.Plus, 40f);
        replay.Node.Rect().Place(new Vector2(0f, 1f), new Vector2(12, -12), new Vector2(40), new Vector2(0f, 1f));
        replay.Node.Find("Icon")!.SetActive(false);
        UiKit.Label(replay.Node, "Mark", "?", new Vector2(30, 30), 22f, FontStyle.Bold, color: UiKit.Aqua);

        // At the panel's foot: the video that takes the banners away, hidden once they are gone.
        Node offer = UiKit.Group(panel, VideoName, new Vector2(Size.X - 32, OfferHeight));
        offer.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, OfferLift), new Vector2(Size.X - 32, OfferHeight), new Vector2(0.5f, 0f));
        UiText offerText = UiKit.Label(offer, "AdsText", "", new Vector2(OfferTextWidth, 66), 12f, FontStyle.Regular, TextAnchor.MiddleLeft, UiKit.Muted);
        offerText.Node.Rect().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(OfferTextWidth, 66), new Vector2(0f, 0.5f));
        Button video = UiKit.Button(offer, "RemoveAds", "", OfferButton, UiKit.Amber, UiIcon.Play);
        video.Node.Rect().Place(new Vector2(1f, 0.5f), Vector2.Zero, OfferButton, new Vector2(1f, 0.5f));
        UiText videoLabel = FrontWidgets.LabelOf(video);
        videoLabel.fontSize = OfferLabelSize;
        videoLabel.maxSize = OfferLabelSize;
        videoLabel.lineSpacing = OfferLineSpacing;
        // The card's height follows the offer, so a pause without it (the banners gone, the editor's own) has no empty foot.
        float rowsBottom = top - (ButtonStep - ButtonHeight);
        var fit = new CardFoot { card = panel.Rect(), withFoot = rowsBottom + OfferGap + OfferHeight + OfferLift, withoutFoot = rowsBottom + RowsMargin };
        offer.AddComponent(fit);
        offer.SetActive(false);
        return new Parts(holder, title, resume, editor, settings, menu, quit, replay, video, offerText);
    }
}
