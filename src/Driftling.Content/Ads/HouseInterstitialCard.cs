/*
 * Builds a hidden full-screen card once and reuses it for each showing. Create lays out the parts,
 * Open in the base class leads to Opened, which fills in the texts, and both buttons and Escape
 * lead to the private Close. That takes the card down and then raises Closed.
 */
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>The game's own interstitial: a friendly word about the game on dark glass, closed by one click anywhere or Escape.</summary>
public sealed class HouseInterstitialCard : FullScreenCard
{
    private static readonly Vector2 PanelSize = new(480, 270);

    private UiText? title;
    private UiText? message;
    private UiText? hint;
    private BubbleField? bubbles;

    /// <summary>Called once the card has been closed.</summary>
    public event Action? Closed;

    /// <summary>Builds the card, hidden, on the ad layer's canvas.</summary>
    public static HouseInterstitialCard Create(Node canvas)
    {
        Node root = HouseCardLook.Root(canvas, "InterstitialCard", out _);
        // The button sits on the glass itself, so a click that no child takes closes the card.
        Button anywhere = root.AddComponent<Button>();
        HouseInterstitialCard card = root.AddComponent<HouseInterstitialCard>();
        card.bubbles = BubbleField.Fill(root, new Vector2(800, 450), 18, UiKit.Aqua.WithAlpha(0.35f));

        Node panel = UiKit.Panel(root, "InterstitialPanel", PanelSize);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        // The panel lets clicks through to the glass; otherwise the middle of the screen would not
        // close the card.
        panel.GetComponent<UiImage>()!.raycastTarget = false;
        HouseCardLook.Swimmer(panel, new Vector2(108, 72), new Vector2(0, 78));
        card.title = HouseCardLook.Text(panel, "InterstitialTitle", new Vector2(420, 40), new Vector2(0, 20), 30f, FontStyle.Bold, UiKit.Amber);
        card.message = HouseCardLook.Text(panel, "InterstitialMessage", new Vector2(420, 60), new Vector2(0, -38), 16f);
        card.hint = HouseCardLook.Text(panel, "InterstitialHint", new Vector2(420, 22), new Vector2(0, -108), 12f, color: UiKit.Muted);

        Button close = UiKit.IconButton(root, "InterstitialClose", UiIcon.Close);
        close.Node.Rect().Place(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(40), new Vector2(1, 1));
        // Inside this class the name means the hiding Close below, so both buttons raise Closed.
        anywhere.onClick.AddListener(card.Close);
        close.onClick.AddListener(card.Close);
        root.SetActive(false);
        return card;
    }

    protected override void Opened(bool russian)
    {
        title!.Text = russian ? "Дрифтлинг" : "Driftling";
        message!.Text = russian
            ? "Каждое существо начинается с крошки. Ешь, расти и трать ДНК на челюсти, плавники и глаза — тёплое море ждёт."
            : "Every creature starts as a speck. Eat, grow and spend your DNA on jaws, fins and eyes: the warm sea is waiting.";
        hint!.Text = russian ? "Нажмите где угодно или Esc, чтобы продолжить" : "Click anywhere or press Esc to go on";
        bubbles!.Restart();
    }

    protected override void Escaped() => Close();

    /// <summary>
    /// Hides the base method instead of overriding it, so callers in this class must use this one
    /// for Closed to be raised.
    /// </summary>
    private new void Close()
    {
        // A second close finds the card down and leaves without raising Closed again.
        if (!IsOpen)
        {
            return;
        }
        // The card goes first, so handlers of Closed already see IsOpen false and the time scale
        // restored.
        base.Close();
        Closed?.Invoke();
    }
}
