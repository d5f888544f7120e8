/*
 * Checks the tablet test and the unit conversions on headless screens whose density is set by
 * hand, with 0 standing for a density that is not reported.
 */
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Frontend;

/// <summary>Telling tablets apart and converting units by screen density.</summary>
public sealed class DisplayUtilsTests
{
    /// <summary>
    /// At 160 dpi, 1280 by 800 is 8 by 5 inches, a diagonal of about 9.4; at 320 dpi, 1280 by 720
    /// gives about 4.6.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 160f, true)]
    [InlineData(1280, 720, 320f, false)]
    [InlineData(1280, 800, 0f, true)]
    public void A_screen_is_a_tablet_when_its_diagonal_passes_the_limit(int width, int height, float dpi, bool tablet) =>
        Assert.Equal(tablet, DisplayUtils.DeviceIsTablet(new HeadlessPlatform(width, height) { Dpi = dpi }));

    /// <summary>
    /// Both conversions start from the same number. At 240 the factor is 240 / 160 = 1.5, so 3
    /// gives 4.5, rounded to 5, and back 3 / 1.5 = 2.
    /// </summary>
    [Theory]
    [InlineData(320f, 10, 20, 5)]
    [InlineData(0f, 10, 10, 10)]
    [InlineData(240f, 3, 5, 2)]
    public void Units_convert_by_the_density_with_unreported_density_as_the_base(float dpi, int units, int pixels, int unitsBack)
    {
        var platform = new HeadlessPlatform { Dpi = dpi };
        Assert.Equal(pixels, DisplayUtils.DpToPixel(platform, units));
        Assert.Equal(unitsBack, DisplayUtils.PixelToDp(platform, units));
    }
}
