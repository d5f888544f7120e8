using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Screen density helpers: density-independent units, and whether the screen is tablet-sized.</summary>
public static class DisplayUtils
{
    /// <summary>The density assumed when the platform reports none, and the one at which a unit is a pixel.</summary>
    public const float DEFAULT_DPI = 160f;

    /// <summary>Screens with a longer diagonal than this, in inches, count as tablets.</summary>
    public const float MIN_TABLET_INCHES = 6.8f;

    public static float GetDPI(IPlatform platform) => platform.Dpi > 0 ? platform.Dpi : DEFAULT_DPI;

    /// <summary>Pixels per density-independent unit.</summary>
    public static float GetScale(IPlatform platform) => GetDPI(platform) / DEFAULT_DPI;

    /// <summary>Density-independent units to whole pixels, rounded to the nearest, halves away from zero.</summary>
    public static int DpToPixel(IPlatform platform, int dp) => (int)MathF.Round(dp * GetScale(platform), MidpointRounding.AwayFromZero);

    public static float DpToPixel(IPlatform platform, float dp) => dp * GetScale(platform);

    /// <summary>Pixels to whole density-independent units, rounded to the nearest, halves away from zero.</summary>
    public static int PixelToDp(IPlatform platform, int px) => (int)MathF.Round(px / GetScale(platform), MidpointRounding.AwayFromZero);

    public static float PixelToDp(IPlatform platform, float px) => px / GetScale(platform);

    public static bool DeviceIsTablet(IPlatform platform)
    {
        float dpi = GetDPI(platform);
        float width = platform.ScreenWidth / dpi;
        float height = platform.ScreenHeight / dpi;
        return MathF.Sqrt(width * width + height * height) > MIN_TABLET_INCHES;
    }
}
