/*
 * Computes the colour and glow of single points on a planet, with one painter function for each
 * solid kind and a shared one, Bands, for the two gas giants. A painter takes a point on the unit
 * sphere and its latitude in radians, samples SpaceNoise at several scales, and turns the samples
 * into colour with the Ramp, Hex and SmoothStep helpers of SphereMap. It returns rgb with the glow
 * mask in alpha. SphereMap.Paint calls its painter once per pixel on up to two threads, so a
 * painter must depend on its arguments alone and write no shared state.
 */
using System.Numerics;
using static Driftling.Content.Universe.SphereMap;

namespace Driftling.Content.Universe;

/// <summary>The planet surfaces of the star-system view: continents and seas, dunes, ice, lava, gas bands; each with its air and its night glow.</summary>
/// <remarks>
/// A surface map's alpha marks what glows: shores and forests full of luminous life on the night side, lava on
/// both. <see cref="Surface.GlowByDay"/> is how much of the glow shows in sunlight.
/// </remarks>
internal static class PlanetSurfaces
{
    /// <summary>One kind of planet: its map painter, the colour of its air at the rim, and the colour of its glow.</summary>
    public sealed record Surface(string Name, Painter Paint, Vector3 Air, Vector3 Glow, float GlowByDay);

    /// <summary>
    /// Ember alone has a GlowByDay above 0, so its lava still shows at 0.55 in sunlight.
    /// </summary>
    public static readonly Surface[] All =
    [
        new("Oceanic", Oceanic, Hex("#7FD4FF"), Hex("#5EF2D6"), 0f),
        new("Dunes", Dunes, Hex("#FFC9A0"), Hex("#FFB25E"), 0f),
        new("Glacier", Glacier, Hex("#C8F4FF"), Hex("#7CF3FF"), 0f),
        new("Ember", Ember, Hex("#FF8A5C"), Hex("#FF7A2E"), 0.55f),
        new("Amber giant", AmberGiant, Hex("#FFE2B0"), Hex("#FFC857"), 0f),
        new("Teal giant", TealGiant, Hex("#9FFFF0"), Hex("#6FE0FF"), 0f),
        new("Jungle", Jungle, Hex("#A8FFD0"), Hex("#8CFF7A"), 0f),
        new("Orchid", Orchid, Hex("#E7A8FF"), Hex("#FF6BD8"), 0f),
        new("Reef", Reef, Hex("#9EF7FF"), Hex("#FF9CB8"), 0f),
    ];

    private static Vector4 Oceanic(Vector3 p, float lat)
    {
        // The offset samples a different region of the noise, so planets with similar scales don't
        // share the same coastlines.
        float h = SpaceNoise.Fbm(p * 2.1f + new Vector3(3.1f, 0.7f, 5.2f), 6);
        float detail = SpaceNoise.Fbm(p * 9f, 3);
        // The sine is 0 at the equator and 1 at the poles, so at middling detail ice starts near
        // 51 degrees and is solid by about 59. Detail moves that edge by up to 0.125 either way,
        // which makes it ragged.
        float ice = SmoothStep(0.78f, 0.86f, MathF.Abs(MathF.Sin(lat)) + (detail - 0.5f) * 0.25f);
        Vector3 colour;
        float glow = 0f;
        const float Shore = 0.53f;
        if (h < Shore)
        {
            // Despite its name, depth is 0 in the deepest water and 1 at the shore, so the ramp's
            // last stop is the shallows.
            float depth = SmoothStep(0.25f, Shore, h);
            colour = Ramp(depth, (0f, Hex("#071E4A")), (0.7f, Hex("#0C4F8A")), (0.93f, Hex("#1494B8")), (1f, Hex("#46D3D0")));
            glow = SmoothStep(0.47f, Shore, h) * 0.9f;
        }
        else
        {
            float up = SmoothStep(Shore, 0.75f, h);
            colour = Ramp(up, (0f, Hex("#E7D49A")), (0.08f, Hex("#5DAA4A")), (0.45f, Hex("#2F7D3A")), (0.75f, Hex("#8A7B4C")), (1f, Hex("#D8D2C0")));
            // The factor runs from 0.85 to 1.15 and can push a channel past 1; Pack clamps it
            // later.
            colour *= 0.85f + detail * 0.3f;
            glow = SmoothStep(0.55f, 0.7f, detail) * 0.35f;
        }
        // Ice goes on last to cover land and sea alike, and it puts out the glow beneath it.
        colour = Vector3.Lerp(colour, Hex("#F2FBFF"), ice);
        return new Vector4(colour, glow * (1f - ice));
    }

    private static Vector4 Dunes(Vector3 p, float lat)
    {
        float warp = SpaceNoise.Fbm(p * 1.7f, 4);
        // Height alone gives about four and a half stripes from pole to pole; the two noise terms
        // bend them out of straight rings.
        float dunes = MathF.Sin((p.Y * 14f + warp * 9f + SpaceNoise.Value(p * 6f) * 2f)) * 0.5f + 0.5f;
        float canyon = SpaceNoise.Ridged(p * 2.6f + new Vector3(1.3f, 2.2f, 0.4f), 5);
        float h = SpaceNoise.Fbm(p * 3.3f, 5);
        Vector3 colour = Ramp(h, (0f, Hex("#8A3B1E")), (0.4f, Hex("#C9703A")), (0.6f, Hex("#E8A65A")), (1f, Hex("#F6D79A")));
        colour *= 0.88f + dunes * 0.18f;
        // One mask both darkens the canyon and lights it: a ridge of 0.81 gives a cut of 0.5,
        // hence 0.425 of the dark colour and an alpha of 0.125.
        float cut = SmoothStep(0.72f, 0.9f, canyon);
        colour = Vector3.Lerp(colour, Hex("#4A1A14"), cut * 0.85f);
        float pole = SmoothStep(0.88f, 0.95f, MathF.Abs(MathF.Sin(lat)));
        colour = Vector3.Lerp(colour, Hex("#F3E6D3"), pole);
        return new Vector4(colour, cut * 0.25f);
    }

    private static Vector4 Glacier(Vector3 p, float lat)
    {
        float h = SpaceNoise.Fbm(p * 2.4f + new Vector3(7f, 1f, 2f), 5);
        float cracks = SpaceNoise.Ridged(p * 4.2f, 4);
        Vector3 colour = Ramp(h, (0f, Hex("#5C8FC4")), (0.45f, Hex("#A9D6F2")), (0.7f, Hex("#E6F7FF")), (1f, Hex("#FFFFFF")));
        // Only the sharpest crests pass 0.8, which keeps the cracks thin; the same mask tints them
        // and makes them glow.
        float line = SmoothStep(0.8f, 0.95f, cracks);
        colour = Vector3.Lerp(colour, Hex("#2EA6D6"), line * 0.7f);
        return new Vector4(colour, line * 0.8f);
    }

    private static Vector4 Ember(Vector3 p, float lat)
    {
        float crust = SpaceNoise.Fbm(p * 3f, 5);
        float cracks = SpaceNoise.Ridged(p * 2.8f + new Vector3(2.5f, 0.3f, 4.1f), 5);
        // The crust noise shifts the threshold by up to 0.1, so cracks widen where crust is high
        // and close where it is low.
        float lava = SmoothStep(0.74f, 0.93f, cracks + (crust - 0.5f) * 0.2f);
        Vector3 rock = Ramp(crust, (0f, Hex("#120808")), (0.5f, Hex("#2E1712")), (1f, Hex("#5A3124")));
        Vector3 colour = Vector3.Lerp(rock, Hex("#FFB347"), lava);
        return new Vector4(colour, lava);
    }

    private static Vector4 AmberGiant(Vector3 p, float lat) => Bands(p, lat, 1.3f,
        (0f, Hex("#7A3F22")), (0.22f, Hex("#C98B55")), (0.4f, Hex("#F2D6A6")), (0.55f, Hex("#D7A06A")), (0.72f, Hex("#FBEBCB")), (0.86f, Hex("#B0663C")), (1f, Hex("#E9C48F")));

    private static Vector4 TealGiant(Vector3 p, float lat) => Bands(p, lat, 2.1f,
        (0f, Hex("#0B3A56")), (0.2f, Hex("#1B7F9C")), (0.42f, Hex("#7BE3E0")), (0.58f, Hex("#2B9DBA")), (0.76f, Hex("#C9FBF4")), (0.9f, Hex("#165F86")), (1f, Hex("#5CC9D6")));

    // Gas bands by latitude, stirred by noise, with one great oval storm.
    private static Vector4 Bands(Vector3 p, float lat, float stormAt, params ReadOnlySpan<(float, Vector3)> ramp)
    {
        // Scaling y more than x and z flattens the noise into streaks along the bands.
        float swirl = SpaceNoise.Fbm(p * new Vector3(2.5f, 6f, 2.5f), 5);
        float band = MathF.Sin(lat * 9f + swirl * 3.2f) * 0.5f + 0.5f;
        float fine = SpaceNoise.Fbm(p * new Vector3(6f, 26f, 6f), 3);
        // The weighted sum can run from -0.1 to 1.05, hence the clamp to the ramp's range.
        Vector3 colour = Ramp(Math.Clamp(band * 0.8f + fine * 0.35f - 0.1f, 0f, 1f), ramp);
        // stormAt is the storm's longitude in radians. The centre lies just inside the sphere,
        // about 0.93 from its middle, in the southern half.
        var storm = new Vector3(MathF.Cos(stormAt) * 0.85f, -0.38f, MathF.Sin(stormAt) * 0.85f);
        // Stretching the y distance by 2.4 makes the storm wider than it is tall.
        Vector3 d = (p - storm) * new Vector3(1f, 2.4f, 1f);
        float oval = 1f - SmoothStep(0.12f, 0.26f, d.Length() + (fine - 0.5f) * 0.08f);
        // The storm takes its colour from the first stop, brightened and warmed, so the ramp must
        // not be empty and changing that stop recolours the storm too.
        colour = Vector3.Lerp(colour, ramp[0].Item2 * 1.3f + new Vector3(0.15f, 0.05f, 0.02f), oval * 0.8f);
        return new Vector4(colour, 0f);
    }

    private static Vector4 Jungle(Vector3 p, float lat)
    {
        float h = SpaceNoise.Fbm(p * 2.6f + new Vector3(9.2f, 4.4f, 1.5f), 6);
        float canopy = SpaceNoise.Fbm(p * 11f, 3);
        if (h < 0.44f)
        {
            float depth = SmoothStep(0.25f, 0.44f, h);
            Vector3 sea = Ramp(depth, (0f, Hex("#06323A")), (0.8f, Hex("#0F6B6B")), (1f, Hex("#38B5A0")));
            // The glow hugs the coast, rising from nothing at a height of 0.4 to 0.6 at the
            // waterline.
            return new Vector4(sea, SmoothStep(0.4f, 0.44f, h) * 0.6f);
        }
        Vector3 land = Ramp(SmoothStep(0.44f, 0.8f, h), (0f, Hex("#3F9E4C")), (0.3f, Hex("#1F6B36")), (0.8f, Hex("#2E8A46")), (1f, Hex("#6E8F4E")));
        land *= 0.75f + canopy * 0.5f;
        return new Vector4(land, SmoothStep(0.58f, 0.72f, canopy) * 0.8f);
    }

    private static Vector4 Orchid(Vector3 p, float lat)
    {
        float h = SpaceNoise.Fbm(p * 2.2f + new Vector3(2.2f, 8.8f, 6.1f), 6);
        float detail = SpaceNoise.Fbm(p * 8f, 3);
        if (h < 0.5f)
        {
            Vector3 sea = Ramp(SmoothStep(0.25f, 0.5f, h), (0f, Hex("#1A0A3A")), (0.75f, Hex("#4A1F80")), (1f, Hex("#8E56C8")));
            return new Vector4(sea, SmoothStep(0.46f, 0.5f, h) * 0.7f);
        }
        Vector3 land = Ramp(SmoothStep(0.5f, 0.78f, h), (0f, Hex("#F3B6D8")), (0.15f, Hex("#D0609E")), (0.6f, Hex("#9B2F6E")), (1f, Hex("#F6D9EE")));
        land *= 0.85f + detail * 0.3f;
        // Inland glow follows the fine noise, not the height, so it forms scattered patches.
        return new Vector4(land, SmoothStep(0.6f, 0.75f, detail) * 0.7f);
    }

    private static Vector4 Reef(Vector3 p, float lat)
    {
        float h = SpaceNoise.Fbm(p * 3.4f + new Vector3(4.7f, 2.9f, 8.3f), 6);
        float ring = SpaceNoise.Ridged(p * 5f, 3);
        if (h < 0.58f)
        {
            float shallow = SmoothStep(0.4f, 0.58f, h);
            Vector3 sea = Ramp(shallow, (0f, Hex("#062E5C")), (0.55f, Hex("#0A78A8")), (0.85f, Hex("#2BD0D6")), (1f, Hex("#9EF7E6")));
            // Multiplying by shallow confines coral to shallow water: a ring of 0.835 at a height
            // of 0.49 gives 0.5 times 0.5, or 0.25, and none is left at 0.4 or below.
            float coral = SmoothStep(0.75f, 0.92f, ring) * shallow;
            sea = Vector3.Lerp(sea, Hex("#FF8FA8"), coral * 0.6f);
            return new Vector4(sea, coral);
        }
        Vector3 land = Ramp(SmoothStep(0.58f, 0.72f, h), (0f, Hex("#F8E8B8")), (0.3f, Hex("#6FC36A")), (1f, Hex("#2E8A50")));
        return new Vector4(land, 0f);
    }
}
