using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>A preview of the tint overlay: paints every (skin, part material) texture and shows one of them.</summary>
public sealed class TestTex : Component
{
    /// <summary>Narrower textures are resized up to this square first.</summary>
    public const int MinSize = 16;

    /// <summary>Wider textures are resized down to this square first.</summary>
    public const int MaxSize = 128;

    public Color col1;
    public Color col2;
    public Color colEnd;

    /// <summary>The texture the current overlay writes.</summary>
    public static Texture? tend { get; set; }

    [Template] public float k1 = 0.25f;
    [Template] public float k2 = 0.5f;

    /// <summary>[skin, part material]: the overlaid part textures.</summary>
    public Texture?[,] textures = new Texture?[0, 0];
    public ChastiTela? ch;

    [ResetStatics]
    private static void ResetStatics() => tend = null;

    protected override void Start()
    {
        ch = Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        if (ch is null)
        {
            return;
        }
        textures = new Texture?[ch.materialTelo.Length, ch.materialChasti.Length];
        for (int s = 0; s < ch.materialTelo.Length; s++)
        {
            for (int p = 0; p < ch.materialChasti.Length; p++)
            {
                Texture? t = ch.materialChasti[p].MainTexture;
                if (t is not null && ch.DecalOf(s) is int d and >= 0)
                {
                    t = NewTexture(t, ch.dopTextures[d]);
                }
                textures[s, p] = t;
            }
        }
        if (textures.GetLength(0) > 2 && textures.GetLength(1) > 7 && GetComponent<MeshRenderer>() is { Material: { } m })
        {
            m.MainTexture = textures[2, 7];
        }
    }

    /// <summary>The overlay with the size bounds 16 and 128.</summary>
    public Texture NewTexture(Texture text, Color dop)
    {
        col2 = dop;
        tend = TintOverlay.Paint(text, dop, k1, k2, MinSize, MaxSize, out _);
        return tend;
    }
}
