/*
 * Checks how strongly materials shine and which of them glow. Gloss is tested twice: as the value
 * worked out from a colour, and as the value stored in the finished materials. Glow is read from
 * the fourth component of the emission vector, and the set of glowing part materials must come out
 * the same under each skin's decal variants.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Skins;
using Driftling.Engine;

namespace Driftling.Game.Tests.Models;

/// <summary>The gloss and glow of skins and part materials.</summary>
public sealed class SkinShineTests
{
    /// <summary>
    /// This and the next three constants index the skins; the last three index the part materials.
    /// That is why 14 and 15 each appear twice with different meanings.
    /// </summary>
    private const int MidnightGlow = 14;
    private const int Pearl = 15;
    private const int PeachSpots = 0;
    private const int CobaltMarble = 5;
    private const int GlowCyan = 14;
    private const int ElectricBlue = 15;
    private const int Ember = 19;

    /// <summary>
    /// Allows for float rounding where a gloss sits right on the end of its range.
    /// </summary>
    private const float Slack = 1e-4f;

    public static TheoryData<string, float, float> Colours => new()
    {
        // colour, and the least and most gloss it may get
        { "#FFFFFF", SkinGloss.Light, SkinGloss.Light },
        { "#000000", SkinGloss.Full, SkinGloss.Full },
        { "#4F83DD", SkinGloss.Full, SkinGloss.Full },
        { "#FFBE8F", SkinGloss.Light + 0.05f, SkinGloss.Full - 0.2f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Light_colours_get_a_softer_gloss_and_mid_tones_the_full_one(string colour, float least, float most) =>
        Assert.InRange(SkinGloss.For(Color.Hex(colour)), least - Slack, most + Slack);

    [Fact]
    public void Every_material_carries_a_gloss_and_the_light_skins_shine_softer_than_the_mid_tones()
    {
        // Cast flattens the two-dimensional variant table, so variants are checked in the same
        // loop as the plain materials.
        foreach (Material m in SkinCatalogue.Skins.Concat(SkinCatalogue.PartMaterials).Concat(SkinCatalogue.DecalVariants.Cast<Material>()))
        {
            Assert.InRange(m.GetFloat(SkinCatalogue.GlossSlot), SkinGloss.Light - Slack, SkinGloss.Full);
        }
        float Gloss(int skin) => SkinCatalogue.Skins[skin].GetFloat(SkinCatalogue.GlossSlot);
        // Both comparisons are strict, so giving these skins one common gloss would fail.
        Assert.True(Gloss(Pearl) < Gloss(PeachSpots) && Gloss(PeachSpots) < Gloss(CobaltMarble));
        Assert.Equal(SkinGloss.Full, Gloss(MidnightGlow));
    }

    [Fact]
    public void Only_the_midnight_skin_and_the_glowing_part_materials_glow_and_their_decal_variants_keep_it()
    {
        Assert.Equal([MidnightGlow], Glowing(SkinCatalogue.Skins));
        Assert.Equal([GlowCyan, ElectricBlue, Ember], Glowing(SkinCatalogue.PartMaterials));
        float Strength(Material m) => m.GetVector(SkinCatalogue.EmissionSlot).W;
        Assert.True(Strength(SkinCatalogue.PartMaterials[ElectricBlue]) < Strength(SkinCatalogue.PartMaterials[GlowCyan]) / 2f);
        for (int s = 0; s < SkinCatalogue.SkinCount; s++)
        {
            // Gathers one skin's row of variants in part order, so that the positions found match
            // the part material numbers.
            Assert.Equal(Glowing(SkinCatalogue.PartMaterials), Glowing([.. Enumerable.Range(0, SkinCatalogue.PartMaterialCount).Select(p => SkinCatalogue.DecalVariants[s, p])]));
        }
        // The midnight skin's lights glow in their own cyan.
        Vector4 lights = SkinCatalogue.Skins[MidnightGlow].GetVector(SkinCatalogue.EmissionSlot);
        Assert.True(lights.Y > lights.X && lights.Z > lights.X);
    }

    /// <summary>
    /// Returns the positions in ascending order, which the expected lists must follow. A strength
    /// of exactly 0 counts as no glow.
    /// </summary>
    private static int[] Glowing(Material[] materials) =>
        [.. Enumerable.Range(0, materials.Length).Where(i => materials[i].GetVector(SkinCatalogue.EmissionSlot).W > 0f)];
}
