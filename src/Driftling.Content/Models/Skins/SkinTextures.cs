using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>Draws the skin, decal and part material textures, pixel by pixel, from their recipes.</summary>
public static class SkinTextures
{
    public const int SkinSize = 256;
    public const int DecalSize = 128;
    public const int PartSize = 64;

    /// <summary>Share of a decal, from its root edge (v = 0), that is laid on solid.</summary>
    public const float DecalSolidShare = 0.25f;

    /// <summary>Share of a decal over which it then fades out, so a part's tip keeps its own colour.</summary>
    public const float DecalFadeShare = 0.5f;

    /// <summary>A decal repeats the skin's pattern this many times finer, because it lies on parts much smaller than the body.</summary>
    public const int DecalDetail = 2;

    private const int SeedPerSkin = 7919;

    /// <summary>The skin's pattern round the body (u) and from nose to tail (v), opaque and repeating round the body.</summary>
    public static Texture Skin(SkinRecipe recipe, int index)
    {
        var texture = new Texture(SkinSize, SkinSize) { Name = "skin " + recipe.English, Repeat = true };
        Fill(texture, (u, v) => SkinPainter.Paint(recipe, u, v, Seed(index)));
        return texture;
    }

    /// <summary>The skin's pattern, finer, solid at a part's root and fading out toward its working end.</summary>
    /// <remarks>Straight alpha; the renderer premultiplies it on upload, as the creature shader expects.</remarks>
    public static Texture Decal(SkinRecipe recipe, int index)
    {
        var texture = new Texture(DecalSize, DecalSize) { Name = "decal " + recipe.English, Repeat = true };
        Fill(texture, (u, v) =>
        {
            Color c = SkinPainter.Paint(recipe, u * DecalDetail, v * DecalDetail, Seed(index));
            return c.WithAlpha(DecalCover(v));
        });
        return texture;
    }

    /// <summary>How much of the skin a decal lays over a part at v: 1 over the root, falling smoothly to 0.</summary>
    public static float DecalCover(float v) =>
        1f - SkinNoise.Step(DecalSolidShare, DecalSolidShare + DecalFadeShare, v);

    /// <summary>The average colour of a texture, weighted by alpha: a skin's overall colour.</summary>
    public static Color Average(Texture texture)
    {
        double r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            uint p = texture.Pixels[i];
            double alpha = (p >> 24) / 255.0;
            r += (p & 0xFF) / 255.0 * alpha;
            g += ((p >> 8) & 0xFF) / 255.0 * alpha;
            b += ((p >> 16) & 0xFF) / 255.0 * alpha;
            a += alpha;
        }
        return a <= 0 ? Color.Clear : new Color((float)(r / a), (float)(g / a), (float)(b / a));
    }

    /// <summary>A part material's colour with its finish, opaque and repeating.</summary>
    public static Texture Part(PartMaterialRecipe recipe, int index)
    {
        var texture = new Texture(PartSize, PartSize) { Name = "part " + recipe.Name, Repeat = true };
        Fill(texture, (u, v) => PartPainter.Paint(recipe, u, v, Seed(index) + 31));
        return texture;
    }

    private static int Seed(int index) => (index + 1) * SeedPerSkin;

    private static void Fill(Texture texture, Func<float, float, Color> paint)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            float v = (y + 0.5f) / texture.Height;
            for (int x = 0; x < texture.Width; x++)
            {
                float u = (x + 0.5f) / texture.Width;
                texture.Pixels[y * texture.Width + x] = paint(u, v).ToRgba32();
            }
        }
        texture.Apply();
    }
}
