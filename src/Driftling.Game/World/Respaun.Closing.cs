using System.Globalization;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>The two fades and the end of the stay: the bonus offer, its video and the way to the editor.</summary>
public sealed partial class Respaun
{
    /// <summary>Share of the remaining colour distance a fade covers per second of frame time.</summary>
    public const float FadeRate = 0.4f;

    /// <summary>The opening fade ends below this alpha, the closing one shows the offer above the other.</summary>
    public const float OpenedAlpha = 0.01f;
    public const float ClosedAlpha = 0.99f;

    /// <summary>One fade step toward <paramref name="v0"/>; the end of the opening fade and the offer at the end of the closing one.</summary>
    public void BPic(Vector4 v0)
    {
        UiImage? image = BlackImage;
        if (image is null || black is null)
        {
            endPic = false;
            return;
        }
        image.Enabled = true;
        float alpha = image.color.A;
        if (alpha < OpenedAlpha && v1 != v2)
        {
            image.Enabled = false;
            black.SetActive(false);
            endPic = false;
            v1 = v2;
            changeControl?.SetActive(true);
        }
        if (alpha > ClosedAlpha && v1 == v2 && !initBonus)
        {
            initBonus = true;
            OfferBonus();
        }
        if (black.ActiveSelf)
        {
            var target = new Color(v0.X, v0.Y, v0.Z, v0.W);
            image.color = Color.Lerp(image.color, target, FadeRate * Time.Delta);
        }
    }

    /// <summary>The points on offer: the DNA earned in the stay, to the nearest whole number, a half going to the even one.</summary>
    public static int BonusPoints(float dnk, float dnk0) => (int)MathF.Round(dnk - dnk0, MidpointRounding.ToEven);

    private float PlayerDna => gamer?.GetComponent<Specifications>()?.dnk ?? dnk0;

    private void OfferBonus()
    {
        Node? panel = Scene.Find(BonusPanel);
        if (panel is not null)
        {
            panel.LocalPosition = Vector3.Zero;
        }
        int n = BonusPoints(PlayerDna, dnk0);
        if (Scene.Find(BonusText)?.GetComponent<UiText>() is { } text)
        {
            string points = n.ToString(CultureInfo.InvariantCulture);
            text.Text = UiLanguage.IsRussian(Runtime.Store)
                ? "Посмотрите видео и получите " + points + " бонусных очков"
                : "Watch the video and get " + points + " bonus points";
        }
        if (n < 1)
        {
            Red();
        }
    }

    /// <summary>Refuses the offer: the panel goes and the editor opens with the DNA as stored.</summary>
    public void Red()
    {
        HidePanel();
        LoadEditor();
    }

    /// <summary>Asks for the video that doubles the stay's DNA.</summary>
    public void RedBonus() => GetComponent<ShowAds>()?.ShowAd();

    /// <summary>A bonus video was watched to the end: the DNA earned in the stay counts twice, and the editor opens.</summary>
    public void RedBonusYes()
    {
        HidePanel();
        Runtime.Store.SetFloat(StoredKeys.Dna(planet), 2f * PlayerDna - dnk0);
        LoadEditor();
    }

    /// <summary>Shows the ad-error panel; the offer stays for another try.</summary>
    public void ErrorAds() => errorAdsPanel?.SetActive(true);

    /// <summary>Hides the ad-error panel.</summary>
    public void ErrorAdsOff() => errorAdsPanel?.SetActive(false);

    /// <summary>Starts the closing fade, as the pause menu's way back to the editor does.</summary>
    public void BeginClosing()
    {
        Time.Scale = 1f;
        black?.SetActive(true);
        endPic = true;
    }

    private void HidePanel()
    {
        if (Scene.Find(BonusPanel) is { } panel)
        {
            panel.Position = OutOfView;
        }
    }

    // Until the editor scene is part of the game, the stay ends in the main menu.
    private void LoadEditor() =>
        Runtime.LoadScene(Runtime.Scenes.Contains(SceneIndex.Editor) ? SceneIndex.Editor : SceneIndex.MainMenu);
}
