namespace Driftling.Content.Models.Skins;

/// <summary>The drawing that a skin's texture is made of; each skin has a pattern of its own.</summary>
public enum SkinPattern
{
    Spots,
    TigerStripes,
    Dots,
    Scales,
    Rings,
    Marble,
    Chevrons,
    Net,
    Bands,
    Freckles,
    Lace,
    Ripples,
    Diamonds,
    Dusk,
    Glow,
    Pinstripes,
    Opal,
}
