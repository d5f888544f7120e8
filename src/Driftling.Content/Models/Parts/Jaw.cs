/*
 * Builds mouth parts that bite in a half-second loop. For most looks Build fills two hinge nodes,
 * "Upper" and "Lower", with surfaces from the small shape helpers, picks a gape and a reach,
 * places the tip and sensing zones with AddMouth, and keys a clip that turns the hinges opposite
 * ways. The sucker branches off to BuildSucker, which has one lip node that scales instead of
 * turning. Both clips share the same key times and event names, and the events are added only for
 * a copy in play.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Jaws and beaks: an upper and a lower half hinged about x that gape and snap shut in the y-z plane.</summary>
/// <remarks>The clip loops: "Open" at the widest gape, "Close" at the shut pose; the mouth point and zones sit in front.</remarks>
public sealed class Jaw(string key, Jaw.Look look) : PartModel
{
    /// <summary>
    /// Key times in seconds, shared by the tracks and the events so that each event falls exactly
    /// on its pose. They must keep the order 0 &lt; OpenAt &lt; CloseAt &lt; ClipLength.
    /// </summary>
    private const float ClipLength = 0.5f;
    private const float OpenAt = 0.22f;
    private const float CloseAt = 0.34f;

    /// <summary>The carnivore and omnivore jaws.</summary>
    public enum Look
    {
        /// <summary>Two rounded jaws with a row of small teeth.</summary>
        Snapper,

        /// <summary>Two curved pincers whose tips cross.</summary>
        Pincer,

        /// <summary>Jaws with two long fangs.</summary>
        Fang,

        /// <summary>Heavy square crushing jaws.</summary>
        Crusher,

        /// <summary>A round sucker ringed with teeth that puckers open.</summary>
        Sucker,

        /// <summary>A hooked beak.</summary>
        Beak,

        /// <summary>A wide scooping lower lip under a small upper lip.</summary>
        Scoop,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Flesh, size: PartKit.MouthSize);
        // The hinges sit 0.08 either side of the middle; pieces hung on them are placed from the
        // hinge, not from the model's origin. The clip tracks use these two names as paths.
        Node upper = PartKit.Child("Upper", kit.Model, new Vector3(0, 0.08f, -0.05f));
        Node lower = PartKit.Child("Lower", kit.Model, new Vector3(0, -0.08f, -0.05f));
        // Gape is the upper half's turn in degrees at OpenAt, and reach the distance of the mouth
        // zone; a look that sets neither keeps these values.
        float gape = 28f;
        float reach = 0.7f;
        switch (look)
        {
            case Look.Snapper:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.42f, 0.3f, -0.05f));
                kit.Piece("UpperJaw", upper, 1, Half(0.6f, 0.2f, 1));
                kit.Piece("LowerJaw", lower, 1, Half(0.56f, 0.18f, -1));
                kit.Piece("UpperTeeth", upper, 2, Teeth(0.6f, 1, 5, 0.05f));
                kit.Piece("LowerTeeth", lower, 2, Teeth(0.56f, -1, 4, 0.05f));
                break;
            case Look.Pincer:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.38f, 0.24f, -0.05f));
                // With the hinge offsets the upper tip ends at y = 0.08 - 0.1 = -0.02 and the
                // lower at +0.02, so the tips already cross at rest.
                kit.Piece("UpperJaw", upper, 2, Tube.Horn(Vector3.Zero, new Vector3(0, -0.1f, -0.8f), new Vector3(0, 0.32f, 0), 0.13f, 0.02f));
                kit.Piece("LowerJaw", lower, 2, Tube.Horn(Vector3.Zero, new Vector3(0, 0.1f, -0.8f), new Vector3(0, -0.32f, 0), 0.13f, 0.02f));
                kit.Piece("Knuckles", kit.Model, 3, Pieces.Egg(new Vector3(0, 0.1f, -0.08f), new Vector3(0.13f, 0.1f, 0.12f)), Pieces.Egg(new Vector3(0, -0.1f, -0.08f), new Vector3(0.13f, 0.1f, 0.12f)));
                gape = 22f;
                reach = 0.85f;
                break;
            case Look.Fang:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.44f, 0.3f, -0.05f));
                kit.Piece("UpperJaw", upper, 1, Half(0.55f, 0.2f, 1));
                kit.Piece("LowerJaw", lower, 1, Half(0.48f, 0.16f, -1));
                kit.Piece("Fangs", upper, 2, Pieces.Tooth(new Vector3(0.1f, 0, -0.42f), new Vector3(0.1f, -0.42f, -0.5f), 0.06f, new Vector3(0, 0, -0.06f)), Pieces.Tooth(new Vector3(-0.1f, 0, -0.42f), new Vector3(-0.1f, -0.42f, -0.5f), 0.06f, new Vector3(0, 0, -0.06f)));
                kit.Piece("LowerTeeth", lower, 2, Teeth(0.48f, -1, 3, 0.045f));
                gape = 34f;
                break;
            case Look.Crusher:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.5f, 0.36f, -0.05f));
                kit.Piece("UpperJaw", upper, 1, Block(0.55f, 0.22f, 1));
                kit.Piece("LowerJaw", lower, 1, Block(0.55f, 0.24f, -1));
                kit.Piece("Plates", upper, 2, Plates(0.55f, 1));
                kit.Piece("LowerPlates", lower, 2, Plates(0.55f, -1));
                gape = 22f;
                break;
            case Look.Sucker:
                // Returns before the shared ending below, so BuildSucker has to add its own mouth
                // nodes and clip.
                return BuildSucker(kit);
            case Look.Beak:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.4f, 0.28f, -0.05f));
                // The radius runs from 0.215 at the root to 0.015 at the tip, which keeps the end
                // from shrinking to nothing. At rest the upper tip lies 0.24 further out than the
                // lower one and 0.08 below it, which makes the hook.
                kit.Piece("UpperJaw", upper, 2, Tube.Sweep(t => Tube.Bezier(Vector3.Zero, new Vector3(0, 0.12f, -0.55f), new Vector3(0, -0.22f, -0.7f), t), t => 0.2f * (1f - t) + 0.015f, 18, 18, 0.65f, Vector3.UnitX));
                kit.Piece("LowerJaw", lower, 2, Tube.Sweep(t => Tube.Bezier(Vector3.Zero, new Vector3(0, -0.05f, -0.35f), new Vector3(0, 0.02f, -0.46f), t), t => 0.16f * (1f - t) + 0.015f, 14, 16, 0.65f, Vector3.UnitX));
                gape = 26f;
                break;
            default:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.44f, 0.3f, -0.05f));
                kit.Piece("UpperJaw", upper, 1, Half(0.34f, 0.16f, 1));
                // Bends the front of the lip up by the square of the distance past its centre:
                // nothing at z = -0.38, 0.3 at z = -0.82. Without the clamp to zero the square
                // would lift the rear half as well.
                kit.Piece("LowerJaw", lower, 2, Blob.Make(new Vector3(0, -0.06f, -0.38f), new Vector3(0.36f, 0.08f, 0.44f)).Warp(p => new Vector3(p.X, p.Y + 0.3f * MathF.Pow(MathF.Max(0f, -(p.Z + 0.38f) / 0.44f), 2f), p.Z)));
                gape = 20f;
                break;
        }
        AddMouth(kit, reach);
        // A gape of 28 turns the upper half to -28 degrees and the lower to +22.4. Both pass 2
        // degrees beyond rest at CloseAt for the snap, then end at 0, the starting pose, so the
        // loop has no jump.
        var clip = new Clip("Bite", ClipWrap.Loop, ClipLength)
            .Add(Motion.Turn("Upper", (0f, Motion.AboutX(0)), (OpenAt, Motion.AboutX(-gape)), (CloseAt, Motion.AboutX(2)), (ClipLength, Motion.AboutX(0))))
            .Add(Motion.Turn("Lower", (0f, Motion.AboutX(0)), (OpenAt, Motion.AboutX(gape * 0.8f)), (CloseAt, Motion.AboutX(-2)), (ClipLength, Motion.AboutX(0))))
            .Event(kit, OpenAt, ModelNames.JawOpen)
            .Event(kit, CloseAt, ModelNames.JawClose);
        return kit.Finish(clip);
    }

    /// <summary>
    /// Places the tip and both zones straight ahead on the model node, not on a hinge, so they stay
    /// still while the jaws move. A reach of 0.7 puts them at z = -0.49, -0.7 and -1.12.
    /// </summary>
    private static void AddMouth(PartKit kit, float reach)
    {
        PartKit.Child(ModelNames.Tip, kit.Model, new Vector3(0, 0, -reach * 0.7f));
        PartKit.Child(ModelNames.MouthZone, kit.Model, new Vector3(0, 0, -reach));
        PartKit.Child(ModelNames.OuterZone, kit.Model, new Vector3(0, 0, -reach * 1.6f));
    }

    /// <summary>
    /// The throat stays on the model while the ring and teeth hang on the lip, so only those widen
    /// and pucker.
    /// </summary>
    private PartShape BuildSucker(PartKit kit)
    {
        kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.46f, 0.34f, -0.1f));
        Node lip = PartKit.Child("Lip", kit.Model, new Vector3(0, 0, -0.3f));
        kit.Piece("LipRing", lip, 1, Pieces.Ring(0.28f, 0.12f, 0f));
        kit.Piece("Throat", kit.Model, 3, Blob.Make(new Vector3(0, 0, -0.24f), new Vector3(0.22f, 0.22f, 0.06f)));
        const int Count = 9;
        kit.Piece("Teeth", lip, 2, [.. Enumerable.Range(0, Count).Select(i =>
        {
            // Nine teeth stand 40 degrees apart, each leaning inward from radius 0.24 to 0.12 as
            // it comes forward.
            float a = MathF.Tau * i / Count;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            return Pieces.Tooth(dir * 0.24f + new Vector3(0, 0, -0.06f), dir * 0.12f + new Vector3(0, 0, -0.18f), 0.05f);
        })]);
        AddMouth(kit, 0.5f);
        var open = new Vector3(1.25f, 1.25f, 0.9f);
        var shut = new Vector3(0.7f, 0.7f, 1.1f);
        var clip = new Clip("Bite", ClipWrap.Loop, ClipLength)
            .Add(Motion.Scale("Lip", (0f, Vector3.One), (OpenAt, open), (CloseAt, shut), (ClipLength, Vector3.One)))
            .Event(kit, OpenAt, ModelNames.JawOpen)
            .Event(kit, CloseAt, ModelNames.JawClose);
        return kit.Finish(clip);
    }

    // One rounded jaw half lying along -z, on the +y side (side 1) or the -y side (side -1) of its hinge.
    private static SurfaceGrid Half(float length, float height, int side) =>
        Blob.Make(new Vector3(0, side * height * 0.55f, -length * 0.5f), new Vector3(0.24f, height, length * 0.55f), d => 1f - 0.35f * MathF.Max(0, -side * d.Y) - 0.25f * MathF.Max(0, -d.Z) * MathF.Max(0, side * d.Y));

    /// <summary>
    /// Dividing by the fourth-power norm squares the blob off: for a unit direction the factor is
    /// 0.82 along an axis and about 1.08 toward a corner.
    /// </summary>
    private static SurfaceGrid Block(float length, float height, int side) =>
        Blob.Make(new Vector3(0, side * height * 0.6f, -length * 0.5f), new Vector3(0.3f, height, length * 0.55f), d => 1f / MathF.Pow(MathF.Pow(MathF.Abs(d.X), 4) + MathF.Pow(MathF.Abs(d.Y), 4) + MathF.Pow(MathF.Abs(d.Z), 4), 0.25f) * 0.82f);

    /// <summary>
    /// A row of teeth pointing across the hinge plane at the other half, set alternately left and
    /// right of the middle.
    /// </summary>
    private static SurfaceGrid[] Teeth(float length, int side, int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            // Runs from 35% to 95% of the length: for 0.6 and five teeth, z goes from -0.21 to
            // -0.57. The Max avoids 0 / 0, which would give NaN, for a single tooth.
            float z = -length * (0.35f + 0.6f * i / Math.Max(1, count - 1));
            float x = (i % 2 == 0 ? 0.08f : -0.08f);
            return Pieces.Tooth(new Vector3(x, side * 0.02f, z), new Vector3(x, -side * 0.12f, z - 0.02f), radius);
        })];

    /// <summary>
    /// Three flat crossbars at 35%, 60% and 85% of the jaw's length, set just on the biting side of
    /// the hinge plane.
    /// </summary>
    private static SurfaceGrid[] Plates(float length, int side) =>
        [.. Enumerable.Range(0, 3).Select(i => Blob.Make(new Vector3(0, -side * 0.01f, -length * (0.35f + 0.25f * i)), new Vector3(0.24f, 0.05f, 0.08f)))];
}
