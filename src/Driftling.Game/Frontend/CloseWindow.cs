using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Buttons that close a window, open the game's two web pages, or swap the pause and settings panels.</summary>
public sealed class CloseWindow : Component
{
    /// <summary>The settings panel.</summary>
    [Template] public Node? Settings;

    /// <summary>The pause panel.</summary>
    [Template] public Node? pause;

    public void Close() => Node.Remove();

    public void NoActive() => Node.SetActive(false);

    /// <summary>The game's page on a social network, when the configuration gives one.</summary>
    public void OpenSite() => Open(WebPages.Of(Runtime).SocialPage);

    /// <summary>The privacy policy, when the configuration gives one.</summary>
    public void OpenPolicy() => Open(WebPages.Of(Runtime).PrivacyPolicy);

    public void SettingsOn()
    {
        pause?.SetActive(false);
        Settings?.SetActive(true);
    }

    public void SettingsOff()
    {
        pause?.SetActive(true);
        Settings?.SetActive(false);
    }

    // Only http and https reach the browser; the platform starts it with no shell.
    private void Open(string? address)
    {
        if (WebAddress.IsOpenable(address))
        {
            Runtime.Platform.OpenUrl(address!);
        }
    }
}
