using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>The game's two web pages from the configuration; a page that is missing or not http(s) is not offered.</summary>
public sealed record WebPages(string? SocialPage, string? PrivacyPolicy)
{
    public static readonly WebPages None = new(null, null);

    /// <summary>The pages the host registered, or none.</summary>
    public static WebPages Of(Runtime runtime) => runtime.GetService<WebPages>() ?? None;

    public bool HasSocialPage => WebAddress.IsOpenable(SocialPage);

    public bool HasPrivacyPolicy => WebAddress.IsOpenable(PrivacyPolicy);
}
