/*
 * Checks the skin catalogue's tables against one another and against the colours in their
 * textures. A skin number indexes the skins, their decal numbers and the first axis of the decal
 * variants; a decal number in turn indexes the decal textures and tints, with -1 standing for no
 * decal. The tests walk these links and compare both ends, so a table changed alone shows up as a
 * mismatch. The looks are judged by measures worked out at the bottom of the class: average
 * colour, mean channel difference and distance round the hue circle.
 */
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Skins;
using Driftling.Engine;

namespace Driftling.Game.Tests.Models;

/// <summary>The skins, their decals and their hues.</summary>
public sealed class SkinCatalogueTests
{
    /// <summary>
    /// The first fourteen skins form seven pairs, at 2k and 2k + 1; the three after them are left
    /// out of the hue test. The number must stay even, since it is halved to count the pairs.
    /// </summary>
    private const int PairedSkins = 14;
    /// <summary>
    /// In degrees of hue. Partners must lie less than this apart, and the first skins of two pairs
    /// more than half of it.
    /// </summary>
    private const float PairHueSpread = 20f;

    [Fact]
    public void There_are_seventeen_skins_and_every_decal_index_is_valid_and_used()
    {
        Assert.Equal(17, SkinCatalogue.Skins.Length);
        Assert.Equal(SkinCatalogue.SkinCount, SkinCatalogue.Decals.Length);
        Assert.Equal(SkinCatalogue.DecalTints.Length, SkinCatalogue.DecalTextures.Length);
        Assert.All(SkinCatalogue.Decals, d => Assert.InRange(d, -1, SkinCatalogue.DecalTextures.Length - 1));
        // The sorted distinct decal numbers must equal 0, 1, 2 and so on, so a texture that no
        // skin uses fails here, which the range check above would let through.
        Assert.Equal(Enumerable.Range(0, SkinCatalogue.DecalTextures.Length), SkinCatalogue.Decals.Where(d => d >= 0).Distinct().Order());
        // At least one skin stays without a decal, so the branches for -1 in the tests below do
        // get run.
        Assert.Contains(-1, SkinCatalogue.Decals);
    }

    [Fact]
    public void A_creature_is_white_on_a_skin_without_a_decal_and_takes_the_decal_tint_otherwise()
    {
        for (int s = 0; s < SkinCatalogue.SkinCount; s++)
        {
            int d = SkinCatalogue.Decals[s];
            Assert.Equal(d < 0 ? Color.White : SkinCatalogue.DecalTints[d], SkinCatalogue.CreatureColour(s));
        }
        // One past the last skin is answered with white instead of an exception.
        Assert.Equal(Color.White, SkinCatalogue.CreatureColour(SkinCatalogue.SkinCount));
    }

    [Fact]
    public void Each_pair_of_skins_shares_a_hue_that_no_other_pair_has()
    {
        // A skin's hue is that of its average colour, so the pattern's separate colours don't
        // count on their own.
        float[] hues = [.. SkinCatalogue.Skins.Take(PairedSkins).Select(m => Hue(SkinTextures.Average(m.MainTexture!)))];
        for (int pair = 0; pair < PairedSkins / 2; pair++)
        {
            float a = hues[2 * pair];
            Assert.True(HueDistance(a, hues[2 * pair + 1]) < PairHueSpread, $"pair {pair}: {a:F0} and {hues[2 * pair + 1]:F0}");
            // Starting above the current pair compares two pairs just once. Only first skins are
            // measured: pair 0 against pair 1 reads skins 0 and 2.
            for (int other = pair + 1; other < PairedSkins / 2; other++)
            {
                Assert.True(HueDistance(a, hues[2 * other]) > PairHueSpread / 2f, $"pairs {pair} and {other} look alike");
            }
        }
    }

    [Fact]
    public void Every_skin_is_an_opaque_pattern_of_its_own_that_closes_round_the_body()
    {
        var seen = new List<Texture>();
        foreach (Material skin in SkinCatalogue.Skins)
        {
            Texture t = skin.MainTexture!;
            Assert.Equal(SkinCatalogue.Shader, skin.Shader);
            Assert.True(t.Repeat);
            // The top byte of a packed pixel is its alpha, so 0xFF there means fully opaque.
            Assert.All(t.Pixels, p => Assert.Equal(0xFFu, p >> 24));
            Assert.True(Spread(t) > 0.02f, $"{skin.Name} is flat");
            // The seam at the back differs no more than neighbouring columns usually do.
            Assert.True(ColumnDifference(t, 0, t.Width - 1) < 3f * ColumnDifference(t, t.Width / 2, t.Width / 2 + 1) + 0.02f, $"{skin.Name} shows a seam");
            // The skin joins the list only after this check; added earlier, it would match itself
            // with a difference of 0.
            Assert.DoesNotContain(seen, other => MeanDifference(other, t) < 0.04f);
            seen.Add(t);
        }
    }

    [Fact]
    public void A_decal_covers_a_parts_root_and_leaves_its_tip()
    {
        foreach (Texture decal in SkinCatalogue.DecalTextures)
        {
            // Row 0 lies at the part's root and the last row at its tip. The alpha must be exactly
            // 1 and 0 there, so a fade that merely comes close fails.
            Assert.All(Row(decal, 0), c => Assert.Equal(1f, c.A));
            Assert.All(Row(decal, decal.Height - 1), c => Assert.Equal(0f, c.A));
        }
    }

    public static TheoryData<int, float, float, float, float> FixedMaterials => new()
    {
        // number, and the least and most that red and the other channels may be
        { PartMaterialTable.WarningRed, 0.85f, 1f, 0f, 0.3f },
        { PartMaterialTable.EyeWhite, 0.9f, 1f, 0.9f, 1f },
        { PartMaterialTable.PupilBlack, 0f, 0.1f, 0f, 0.12f },
    };

    [Theory]
    [MemberData(nameof(FixedMaterials))]
    public void The_warning_red_eye_white_and_pupil_black_are_where_the_editor_and_bots_expect(int number, float redMin, float redMax, float otherMin, float otherMax)
    {
        // The average over the whole texture is what must fall in range; single pixels may stray.
        Color c = SkinTextures.Average(SkinCatalogue.PartMaterials[number].MainTexture!);
        Assert.InRange(c.R, redMin, redMax);
        Assert.InRange(c.G, otherMin, otherMax);
        Assert.InRange(c.B, otherMin, otherMax);
    }

    [Fact]
    public void Part_materials_and_their_decal_variants_follow_the_skins()
    {
        Assert.True(SkinCatalogue.PartMaterials.Length >= 15);
        Material[,] variants = SkinCatalogue.DecalVariants;
        Assert.Equal(SkinCatalogue.SkinCount, variants.GetLength(0));
        Assert.Equal(SkinCatalogue.PartMaterialCount, variants.GetLength(1));
        for (int s = 0; s < SkinCatalogue.SkinCount; s++)
        {
            int d = SkinCatalogue.Decals[s];
            for (int p = 0; p < SkinCatalogue.PartMaterialCount; p++)
            {
                Material v = variants[s, p];
                Assert.Equal(SkinCatalogue.Pattern.Shader, v.Shader);
                // A variant shares the part material's own texture object and differs by the decal
                // in its extra slot, which stays null for a skin without one.
                Assert.Same(SkinCatalogue.PartMaterials[p].MainTexture, v.MainTexture);
                Assert.Same(d < 0 ? null : SkinCatalogue.DecalTextures[d], v.GetTexture(SkinCatalogue.DecalSlot));
                // Variants must be separate materials: a decal set on the shared part material
                // would show on it under other skins too, which the null check below would catch.
                Assert.NotSame(SkinCatalogue.PartMaterials[p], v);
                Assert.Null(SkinCatalogue.PartMaterials[p].GetTexture(SkinCatalogue.DecalSlot));
            }
        }
    }

    [Fact]
    public void Every_skin_is_named_in_both_languages()
    {
        for (int s = 0; s < SkinCatalogue.SkinCount; s++)
        {
            string russian = SkinCatalogue.Name(s, Game.Common.UiLanguage.Russian);
            string english = SkinCatalogue.Name(s, Game.Common.UiLanguage.English);
            // One Cyrillic letter is enough for the Russian name, while the English one must
            // consist of Latin letters and spaces throughout.
            Assert.Matches("[а-яА-ЯёЁ]", russian);
            Assert.Matches("^[A-Za-z ]+$", english);
        }
        Assert.Equal(SkinCatalogue.SkinCount, SkinTable.All.Select(r => r.English).Distinct().Count());
    }

    private static IEnumerable<Color> Row(Texture t, int y) => Enumerable.Range(0, t.Width).Select(x => t.GetPixel(x, y));

    /// <summary>
    /// Mean distance of the pixels from the average colour; a texture of one colour gives about 0.
    /// Index i maps to column and row by width: at width 4, i = 6 is column 2, row 1.
    /// </summary>
    private static float Spread(Texture t)
    {
        Color mean = SkinTextures.Average(t);
        return (float)Enumerable.Range(0, t.Pixels.Length).Average(i =>
        {
            Color c = t.GetPixel(i % t.Width, i / t.Width);
            return (MathF.Abs(c.R - mean.R) + MathF.Abs(c.G - mean.G) + MathF.Abs(c.B - mean.B)) / 3f;
        });
    }

    /// <summary>
    /// Compares two columns row by row. The seam test sets the first and last columns against two
    /// neighbours in the middle, which shows how much the pattern varies anyway.
    /// </summary>
    private static float ColumnDifference(Texture t, int a, int b) =>
        (float)Enumerable.Range(0, t.Height).Average(y => Difference(t.GetPixel(a, y), t.GetPixel(b, y)));

    /// <summary>
    /// Runs over the pixel count of a and finds each place by the texture's own width, so it
    /// compares like places only if both textures have the same size.
    /// </summary>
    private static float MeanDifference(Texture a, Texture b) =>
        (float)Enumerable.Range(0, a.Pixels.Length).Average(i => Difference(a.GetPixel(i % a.Width, i / a.Width), b.GetPixel(i % b.Width, i / b.Width)));

    /// <summary>
    /// Mean of the three channel gaps, alpha left out: black against white gives 1.
    /// </summary>
    private static float Difference(Color a, Color b) => (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) / 3f;

    /// <summary>
    /// Hue in degrees, from 0 up to but not including 360. Grey has no hue and gives 0. Red 1,
    /// green 0, blue 0.5 gives -0.5, so -30, which the added 360 turns into 330.
    /// </summary>
    private static float Hue(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        float h = d <= 0f ? 0f : max == c.R ? (c.G - c.B) / d : max == c.G ? 2f + (c.B - c.R) / d : 4f + (c.R - c.G) / d;
        return (h * 60f + 360f) % 360f;
    }

    /// <summary>
    /// The shorter way round the circle, at most 180: for 350 and 10 the plain gap is 340, so the
    /// result is 20.
    /// </summary>
    private static float HueDistance(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }
}
