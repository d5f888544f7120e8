namespace Driftling.Desktop.Startup;

/// <summary>The optional settings of config.json: the room server, two web pages and three advertising ids.</summary>
/// <remarks>An advertising id set to empty means that kind of card is never shown.</remarks>
public sealed record GameConfig
{
    public const string FileName = "config.json";

    public ServerAddress? RoomServer { get; init; }

    /// <summary>The game's page on a social network, opened from the menu.</summary>
    public string? SocialPage { get; init; }

    public string? PrivacyPolicy { get; init; }

    public string? BannerId { get; init; }

    public string? InterstitialId { get; init; }

    public string? RewardedId { get; init; }
}
