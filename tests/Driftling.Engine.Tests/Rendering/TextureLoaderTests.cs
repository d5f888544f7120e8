/*
 * Checks that TextureLoader puts SVG pixels in the right places and applies its size limit to both
 * SVG and PNG input. One small drawing serves both tests, and the PNG is made from it by a round
 * trip through ToPng.
 */
namespace Driftling.Engine.Tests.Rendering;

/// <summary>Loading textures: pixel rows from the bottom and the size limit.</summary>
public sealed class TextureLoaderTests
{
    // Left half red, right half blue over a transparent top band, 40 x 20.
    private const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect x="0" y="5" width="20" height="15" fill="#FF0000"/>
          <rect x="20" y="5" width="20" height="15" fill="#0000FF"/>
        </svg>
        """;

    [Fact]
    public void SvgPixelsLandWhereTheyWereDrawnWithRowsFromTheBottom()
    {
        Texture texture = TextureLoader.FromSvg(Svg);

        Assert.Equal((40, 20), (texture.Width, texture.Height));
        // SVG y runs down but texture rows run up: row 2 lies near y 17, inside the rectangles,
        // and row 18 near y 1, above their top at 5.
        Assert.Equal(new Color(1, 0, 0), texture.GetPixel(5, 2));
        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(35, 2));
        Assert.Equal(0f, texture.GetPixel(5, 18).A);
    }

    [Theory]
    [InlineData(0, 40, 20)]
    [InlineData(1, 20, 10)]
    [InlineData(2, 10, 5)]
    [InlineData(3, 5, 2)]
    public void TheTextureLimitHalvesEachSizePerStep(int limit, int width, int height)
    {
        Texture svg = TextureLoader.FromSvg(Svg, limit: limit);
        Texture png = TextureLoader.FromPng(TextureLoader.ToPng(TextureLoader.FromSvg(Svg)), limit);

        // Step 3 divides by 8: 40 gives 5, and 20 gives 2.5, which is cut to 2.
        Assert.Equal((width, height), (svg.Width, svg.Height));
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.Equal(new Color(1, 0, 0), png.GetPixel(0, 0));
    }
}
