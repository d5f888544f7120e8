namespace Driftling.Engine;

/// <summary>Where a banner sits on the bottom edge of the screen.</summary>
public enum BannerPosition
{
    BottomLeft,
    BottomCentre,
}
