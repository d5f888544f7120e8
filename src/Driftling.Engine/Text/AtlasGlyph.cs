namespace Driftling.Engine;

/// <summary>Where one rasterised glyph sits in the atlas and how it sits on the pen position, in pixels.</summary>
/// <remarks>Left is the bitmap's left edge right of the pen; Top its top edge above the baseline.</remarks>
public readonly record struct AtlasGlyph(Texture Texture, float U0, float V0, float U1, float V1, float Left, float Top, int Width, int Height)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
