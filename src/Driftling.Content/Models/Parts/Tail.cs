/*
 * Builds a tail on two nested joints, Beat for the stem and TipBeat for the blade, and swings both
 * about x in one looping clip. The switch on the look makes the pieces, places the tip joint at
 * the stem's end and picks the swing angles and the trail position; the code after it enlarges the
 * blade, adds the trail node and assembles the clip. FanOutline and Ray make the fan look's blade
 * and ribs. Outlines are two-dimensional points whose X becomes y and whose Y becomes z in the
 * model.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Tails and fins: a fleshy stem and a thick rounded fin in the y-z plane that beats about x as the creature swims.</summary>
public sealed class Tail(string key, Tail.Look look) : PartModel
{
    /// <summary>
    /// The swim keys and bubble events are written as plain times for a length of 1, so changing
    /// this means changing them as well.
    /// </summary>
    private const float BeatLength = 1f;
    private const float TipSize = 1.4f;

    /// <summary>
    /// Each value steers one ray: a larger one both climbs more in y and reaches farther out. At
    /// its end 0.08 gives about y 0.12, z -0.53, and 0.42 gives y 0.52, z -0.76.
    /// </summary>
    private static readonly float[] SideFinRays = [0.08f, 0.26f, 0.42f];

    /// <summary>The six tails and fins.</summary>
    public enum Look
    {
        /// <summary>A tapering tail ending in a forked fin.</summary>
        Forked,

        /// <summary>A broad rounded fan.</summary>
        Fan,

        /// <summary>A long thin whip with a tuft.</summary>
        Whip,

        /// <summary>A short flat paddle.</summary>
        Paddle,

        /// <summary>A swept side fin with rays.</summary>
        SideFin,

        /// <summary>A chunky tail with two vents that blow bubbles.</summary>
        Bubbler,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Fin);
        Node beat = PartKit.Child("Beat", kit.Model);
        Node tip = PartKit.Child("TipBeat", beat);
        // Default angles in degrees, which a case replaces only where it needs others: the forked
        // tail keeps both and the bubbler keeps tipSwing.
        float swing = 16f;
        float tipSwing = 22f;
        Vector3 trail;
        switch (look)
        {
            case Look.Forked:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.36f, 0.2f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.6f * t), t => 0.2f - 0.1f * t, 14, 18, 0.75f));
                tip.LocalPosition = new Vector3(0, 0, -0.58f);
                // The half-thickness falls from 0.075 at z 0 to 0.03 at z -0.6, and Min stops it
                // thinning further beyond that.
                kit.Piece("Fin", tip, 2, Fin.Pillow(Fin.SmoothOutline([new(0, 0.08f), new(0.42f, -0.5f), new(0.28f, -0.62f), new(0, -0.28f), new(-0.28f, -0.62f), new(-0.42f, -0.5f)], 8), new Vector2(0, -0.18f), p => 0.075f * (1f - 0.6f * MathF.Min(1f, -p.Y / 0.6f))));
                trail = new Vector3(0, 0, -1.1f);
                break;
            case Look.Fan:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.38f, 0.22f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.35f * t), t => 0.22f - 0.06f * t, 8, 18));
                tip.LocalPosition = new Vector3(0, 0, -0.35f);
                kit.Piece("Fin", tip, 2, FanOutline(0.9f, 1.5f, 7, 0.06f));
                // The rays spread from -0.6 to 0.6 radians, inside the fan's 0.75 to each side,
                // and their 0.74 length stays short of the notches at 0.9 * 0.86, about 0.77.
                kit.Piece("Rays", tip, 3, [.. Enumerable.Range(0, 7).Select(i => Ray(0.74f, (i - 3) * 0.2f))]);
                swing = 10f;
                tipSwing = 14f;
                trail = new Vector3(0, 0, -1.2f);
                break;
            case Look.Whip:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.28f, 0.14f, 0f), Tube.Sweep(t => new Vector3(0, 0.1f * MathF.Sin(t * 3f), -0.8f * t), t => 0.14f - 0.07f * t, 14, 14));
                tip.LocalPosition = new Vector3(0, 0.02f, -0.78f);
                kit.Piece("Lash", tip, 1, Tube.Sweep(t => new Vector3(0, -0.16f * MathF.Sin(t * 2.6f), -0.9f * t), t => 0.07f - 0.045f * t, 18, 10));
                // Placed around the end of the lash, which its path puts near y -0.08, z -0.9 in
                // the same node.
                kit.Piece("Tuft", tip, 2, Fin.Pillow(Fin.SmoothOutline([new(-0.22f, -0.86f), new(-0.06f, -1.02f), new(-0.14f, -1.22f), new(-0.02f, -1.14f), new(0.02f, -1.3f), new(0.08f, -1.08f), new(0.0f, -0.9f)], 6), new Vector2(-0.04f, -1.02f), _ => 0.04f));
                swing = 22f;
                tipSwing = 38f;
                trail = new Vector3(0, 0, -2f);
                break;
            case Look.Paddle:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.4f, 0.24f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.25f * t), t => 0.24f, 6, 18, 0.7f));
                tip.LocalPosition = new Vector3(0, 0, -0.22f);
                kit.Piece("Paddle", tip, 2, Fin.Pillow(Fin.SmoothOutline([new(0, 0.06f), new(0.3f, -0.1f), new(0.34f, -0.45f), new(0.16f, -0.66f), new(-0.16f, -0.66f), new(-0.34f, -0.45f), new(-0.3f, -0.1f)], 7), new Vector2(0, -0.3f), p => 0.09f));
                // Starts with a radius of 0.12 against the paddle's half-thickness of 0.09, so it
                // stands out on both faces near the root.
                kit.Piece("Ridge", tip, 3, Tube.Sweep(t => new Vector3(0, 0, -0.05f - 0.5f * t), t => 0.12f * (1f - 0.5f * t), 10, 12, 1f));
                swing = 24f;
                tipSwing = 10f;
                trail = new Vector3(0, 0, -0.9f);
                break;
            case Look.SideFin:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.32f, 0.18f, 0.02f, 0.6f));
                tip.LocalPosition = new Vector3(0, 0, -0.02f);
                Vector2[] wing = Fin.SmoothOutline([new(-0.16f, 0.04f), new(0.2f, 0.02f), new(0.55f, -0.55f), new(0.62f, -0.95f), new(0.3f, -0.7f), new(-0.05f, -0.45f)], 7);
                kit.Piece("Fin", tip, 2, Fin.Pillow(wing, new Vector2(0.12f, -0.3f), p => 0.065f));
                kit.Piece("Rays", tip, 3, [.. SideFinRays.Select(y => Tube.Sweep(t => new Vector3(0, 0.02f + y * t * 1.2f, -0.05f - 0.7f * t * (0.6f + y)), t => 0.085f * (1f - 0.6f * t), 10, 8))]);
                swing = 30f;
                tipSwing = 18f;
                trail = new Vector3(0, 0.4f, -0.8f);
                break;
            default:
                kit.Piece("Stem", beat, 1, Pieces.Mound(0.42f, 0.26f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.55f * t), t => 0.26f - 0.1f * t * t, 12, 20, 0.85f));
                // Each ring is made about z, so a quarter turn about x points it sideways along y
                // before it is moved to the flank. With the matrices swapped, the turn would carry
                // the offset round as well.
                kit.Piece("Vents", beat, 3, Pieces.Ring(0.07f, 0.035f, 0f, 14).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, -0.23f, -0.3f)), Pieces.Ring(0.07f, 0.035f, 0f, 14).Transform(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.23f, -0.3f)));
                // The vent nodes sit at 0.3, outside the rings, whose outer face is at 0.23 +
                // 0.035. They hang on Beat and so swing with the stem.
                PartKit.Child(ModelNames.BubbleVent1, beat, new Vector3(0, -0.3f, -0.3f));
                PartKit.Child(ModelNames.BubbleVent2, beat, new Vector3(0, 0.3f, -0.3f));
                tip.LocalPosition = new Vector3(0, 0, -0.5f);
                kit.Piece("Fin", tip, 2, Fin.Pillow(Fin.SmoothOutline([new(0, 0.1f), new(0.3f, -0.2f), new(0.2f, -0.55f), new(0, -0.42f), new(-0.2f, -0.55f), new(-0.3f, -0.2f)], 7), new Vector2(0, -0.2f), p => 0.08f));
                swing = 12f;
                trail = new Vector3(0, 0, -1f);
                break;
        }
        if (look != Look.SideFin)
        {
            // The blade is what reads as a tail from afar: broader than the stem it rides on.
            tip.LocalScale = new Vector3(TipSize);
        }
        // The trail node is made for play only. It hangs on Beat, so it follows the stem's swing
        // but neither the tip's extra turn nor its scale.
        if (kit.Use == PartUse.Play)
        {
            PartKit.Child(ModelNames.Trail, beat, trail);
        }
        // The two turns add up, since TipBeat is inside Beat: the forked tail starts at -16 + 22,
        // or 6 degrees, at its blade. TipBeat is at -tipSwing when Beat passes the middle going up
        // and at +tipSwing when it comes back, so the blade drags behind the stem.
        var clip = new Clip("Swim", ClipWrap.Loop, BeatLength)
            .Add(Motion.Turn("Beat", (0f, Motion.AboutX(-swing)), (0.5f, Motion.AboutX(swing)), (1f, Motion.AboutX(-swing))))
            .Add(Motion.Turn("Beat/TipBeat", (0f, Motion.AboutX(tipSwing)), (0.25f, Motion.AboutX(-tipSwing)), (0.75f, Motion.AboutX(tipSwing)), (1f, Motion.AboutX(tipSwing))));
        if (look == Look.Bubbler)
        {
            // Half a beat lies between the two events, so the vents take turns.
            clip.Event(kit, 0.2f, ModelNames.NewBubble1).Event(kit, 0.7f, ModelNames.NewBubble2);
        }
        return kit.Finish(clip);
    }

    // A fan of lobes spread over an angle, its root at the origin.
    private static SurfaceGrid FanOutline(float length, float spread, int lobes, float thickness)
    {
        var controls = new List<Vector2> { new(0.12f, 0.05f) };
        for (int i = 0; i <= lobes * 2; i++)
        {
            // Seven lobes give 15 points from -0.75 to 0.75 radians. Even ones reach the full
            // length of 0.9 and odd ones 0.774, so the edge has eight crests with seven notches
            // between them.
            float a = -spread / 2 + spread * i / (lobes * 2);
            float reach = i % 2 == 0 ? length : length * 0.86f;
            controls.Add(new Vector2(MathF.Sin(a) * reach, -MathF.Cos(a) * reach));
        }
        controls.Add(new Vector2(-0.12f, 0.05f));
        // The arc was added from -y to +y, but the list starts at the +y root corner. Reversing
        // all but the two corners makes the outline run round in one direction; otherwise its
        // sides would cross.
        controls.Reverse(1, controls.Count - 2);
        // Half-thickness falls with distance from the root, from 0.078 at the origin to 0.042 at
        // the full length.
        return Fin.Pillow(Fin.SmoothOutline(controls, 5), new Vector2(0, -0.35f), p => thickness * (1.3f - 0.6f * p.Length() / length));
    }

    /// <summary>
    /// A straight rib from the tip joint's origin, where angle 0 points along -z; its radius halves
    /// from 0.09 to 0.045 at the end.
    /// </summary>
    private static SurfaceGrid Ray(float length, float angle) =>
        Tube.Sweep(t => new Vector3(0, MathF.Sin(angle) * length * t, -MathF.Cos(angle) * length * t), t => 0.09f * (1f - 0.5f * t), 10, 8);
}
