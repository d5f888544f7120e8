namespace Driftling.Engine;

/// <summary>What an interstitial did: loaded and ready, put on screen, or closed by the player.</summary>
public enum InterstitialEvent
{
    LoadCompleted,
    Shown,
    Closed,
}
