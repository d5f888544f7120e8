/*
 * Builds a tube on a chain of nodes, Sway and then End, so that turning Sway carries the tube and
 * whatever sits at its end. The first switch on the look makes the pieces and sets the length; the
 * tip and the two zones are then placed from that length, and a second switch picks the clip. Clip
 * paths such as "Sway/End/Sting" spell out the node chain, so a renamed or moved node needs its
 * path changed too. The two biting looks share the bite times and events, while the others share
 * one grazing loop.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Proboscises: soft tubes along -z that sway while grazing, or pump a sting or drill when they bite.</summary>
/// <remarks>The biting ones loop with "Otkr" at the open pose and "Zakr" at the shut pose; all carry the tip and the two zones.</remarks>
public sealed class Proboscis(string key, Proboscis.Look look) : PartModel
{
    /// <summary>
    /// The bite's keys run 0, OpenAt, CloseAt, BiteLength, so these values must stay in rising
    /// order. The events use the same constants and therefore move with the poses.
    /// </summary>
    private const float BiteLength = 0.6f;
    private const float OpenAt = 0.25f;
    private const float CloseAt = 0.4f;

    /// <summary>The grass and the biting proboscises.</summary>
    public enum Look
    {
        /// <summary>A short soft tube with a puckered lip.</summary>
        Short,

        /// <summary>A tube that ends in a brush of feelers.</summary>
        Brush,

        /// <summary>A long ringed tube with a trumpet end.</summary>
        Trumpet,

        /// <summary>A tube ending in a sharp sting between two flaps.</summary>
        Stinger,

        /// <summary>A ringed tube ending in a spiral drill.</summary>
        Drill,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, look is Look.Stinger or Look.Drill ? PartPalette.Weapon : PartPalette.Fin, size: PartKit.MouthSize);
        // Both nodes are made before the look is known, because each case hangs its pieces on them
        // and moves End to where its tube stops.
        Node sway = PartKit.Child("Sway", kit.Model);
        Node end = PartKit.Child("End", sway);
        float length;
        switch (look)
        {
            case Look.Short:
                length = 0.55f;
                // Mound caps the foot at 1.7 times the neck, so 0.34 becomes 0.272 here and a
                // larger foot changes nothing. At t = 1 the path reaches (0, 0.08, -0.5), which is
                // where End must sit for the lip to meet the tube.
                kit.Piece("Tube", sway, 1, Pieces.Mound(0.34f, 0.16f, 0f), Tube.Sweep(t => new Vector3(0, 0.08f * t * t, -0.5f * t), t => 0.16f - 0.04f * t, 12, 18));
                end.LocalPosition = new Vector3(0, 0.08f, -0.5f);
                kit.Piece("Lip", end, 2, Pieces.Ring(0.11f, 0.06f, 0f, 18));
                break;
            case Look.Brush:
                length = 0.75f;
                kit.Piece("Tube", sway, 1, Pieces.Mound(0.3f, 0.14f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.55f * t), t => 0.13f + 0.03f * t, 12, 16));
                end.LocalPosition = new Vector3(0, 0, -0.55f);
                kit.Piece("Feelers", end, 2, [.. Enumerable.Range(0, 7).Select(i =>
                {
                    // Seven feelers fan out in the y-z plane from -0.96 to 0.96 radians. The sine
                    // in x pushes them a little off that plane, by at most 0.08.
                    float a = (i - 3) * 0.32f;
                    var tip = new Vector3(0.08f * MathF.Sin(i * 2.1f), MathF.Sin(a) * 0.34f, -MathF.Cos(a) * 0.34f);
                    return Tube.Horn(Vector3.Zero, tip, new Vector3(0, MathF.Sin(a) * 0.06f, 0), 0.04f, 0.025f, 10, 10);
                })]);
                kit.Piece("Knobs", end, 3, [.. Enumerable.Range(0, 7).Select(i =>
                {
                    // Repeats the feelers' angle and x offset so that each knob caps its own
                    // feeler; the radius of 0.36 against 0.34 sets it just beyond the tip. Change
                    // both formulas together.
                    float a = (i - 3) * 0.32f;
                    return Blob.Sphere(new Vector3(0.08f * MathF.Sin(i * 2.1f), MathF.Sin(a) * 0.36f, -MathF.Cos(a) * 0.36f), 0.045f, 8, 10);
                })]);
                break;
            case Look.Trumpet:
                length = 1.1f;
                // The path bows in y but returns to 0 at t = 1, since sin(π) is 0, so the bell
                // needs no y offset. The radius term sin(40t) makes about 6.4 ripples along the
                // tube.
                kit.Piece("Tube", sway, 1, Pieces.Mound(0.3f, 0.12f, 0f), Tube.Sweep(t => new Vector3(0, -0.12f * MathF.Sin(t * MathF.PI), -0.9f * t), t => 0.11f + 0.02f * MathF.Sin(t * 40f), 40, 14));
                // Stops 0.02 short of the tube's end at -0.9, so the bell overlaps the tube.
                end.LocalPosition = new Vector3(0, 0, -0.88f);
                kit.Piece("Bell", end, 2, Lathe.Turn([new(0, 0.08f), new(0.1f, 0.04f), new(0.1f, -0.04f), new(0.16f, -0.14f), new(0.26f, -0.2f), new(0.27f, -0.24f), new(0.2f, -0.22f), new(0.06f, -0.14f), new(0, -0.12f)]));
                break;
            case Look.Stinger:
                length = 0.9f;
                kit.Piece("Tube", sway, 1, Pieces.Mound(0.34f, 0.15f, 0f), Tube.Sweep(t => new Vector3(0, 0.06f * MathF.Sin(t * 3f), -0.45f * t), t => 0.15f - 0.03f * t, 12, 16));
                end.LocalPosition = new Vector3(0, 0.04f, -0.45f);
                kit.Piece("Flaps", end, 1, Blob.Make(new Vector3(0, 0.1f, -0.06f), new Vector3(0.1f, 0.06f, 0.14f)), Blob.Make(new Vector3(0, -0.1f, -0.06f), new Vector3(0.1f, 0.06f, 0.14f)));
                // The blade has its own node so that it can slide in the clip while the flaps stay
                // with End.
                Node sting = PartKit.Child("Sting", end);
                kit.Piece("StingBlade", sting, 2, Lathe.Turn(Lathe.Profile(0.05f, -0.45f, t => 0.08f * MathF.Pow(1f - t, 1.3f) * Lathe.RoundEnds(t, 0.1f), 16), 14));
                break;
            // Drill lands here, and so would a look added without its own case. The clip switch
            // below would give such a look the grazing loop, so extend both switches together.
            default:
                length = 0.85f;
                kit.Piece("Tube", sway, 1, Pieces.Mound(0.36f, 0.17f, 0f), Tube.Sweep(t => new Vector3(0, 0, -0.42f * t), t => 0.17f + 0.025f * MathF.Cos(t * 30f), 30, 18));
                end.LocalPosition = new Vector3(0, 0, -0.42f);
                Node drill = PartKit.Child("Drill", end);
                // The factor 3a gives three ridges around the bit. The 14t term shifts their phase
                // along it, winding each ridge through 14 / 3, about 4.7 radians, or three
                // quarters of a turn.
                kit.Piece("DrillBit", drill, 2, Lathe.Turn(Lathe.Profile(0.04f, -0.4f, t => (0.15f * (1f - t) + 0.01f) * Lathe.RoundEnds(t, 0.08f), 24), 24, (a, t) => 1f + 0.22f * MathF.Sin(a * 3f + t * 14f)));
                break;
        }
        // The tip and zones hang on the model node, not on Sway, so the clip does not swing them.
        // For the short look they lie at z -0.55, -0.65 and -1.15.
        PartKit.Child(ModelNames.Tip, kit.Model, new Vector3(0, 0, -length));
        PartKit.Child(ModelNames.MouthZone, kit.Model, new Vector3(0, 0, -length - 0.1f));
        PartKit.Child(ModelNames.OuterZone, kit.Model, new Vector3(0, 0, -length - 0.6f));
        // Each clip ends on the pose it starts with, so the loop has no jump; the drill's 360
        // degrees match 0. Its turn keys keep one speed, 240 degrees in 0.4 and 120 in 0.2. Move
        // keys are whole local positions, not offsets, so the drill's first and last keys repeat
        // End's -0.42 and must change with it.
        Clip clip = look switch
        {
            Look.Stinger => new Clip("Bite", ClipWrap.Loop, BiteLength)
                .Add(Motion.Move("Sway/End/Sting", (0f, Vector3.Zero), (OpenAt, new Vector3(0, 0, 0.2f)), (CloseAt, new Vector3(0, 0, -0.16f)), (BiteLength, Vector3.Zero)))
                .Add(Motion.Turn("Sway", (0f, Motion.AboutX(0)), (OpenAt, Motion.AboutX(-8)), (CloseAt, Motion.AboutX(4)), (BiteLength, Motion.AboutX(0))))
                .Event(kit, OpenAt, ModelNames.ProboscisOpen)
                .Event(kit, CloseAt, ModelNames.ProboscisClose),
            Look.Drill => new Clip("Bite", ClipWrap.Loop, BiteLength)
                .Add(Motion.Turn("Sway/End/Drill", (0f, Vector3.Zero), (CloseAt, new Vector3(0, 0, 240)), (BiteLength, new Vector3(0, 0, 360))))
                .Add(Motion.Move("Sway/End", (0f, new Vector3(0, 0, -0.42f)), (OpenAt, new Vector3(0, 0, -0.36f)), (CloseAt, new Vector3(0, 0, -0.52f)), (BiteLength, new Vector3(0, 0, -0.42f))))
                .Event(kit, OpenAt, ModelNames.ProboscisOpen)
                .Event(kit, CloseAt, ModelNames.ProboscisClose),
            _ => new Clip("Graze", ClipWrap.Loop, 2.4f)
                .Add(Motion.Turn("Sway", (0f, Motion.AboutX(-7)), (1.2f, Motion.AboutX(7)), (2.4f, Motion.AboutX(-7))))
                .Add(Motion.Scale("Sway/End", (0f, Vector3.One), (0.6f, new Vector3(1.15f, 1.15f, 0.9f)), (1.2f, Vector3.One), (1.8f, new Vector3(0.9f, 0.9f, 1.1f)), (2.4f, Vector3.One))),
        };
        return kit.Finish(clip);
    }
}
