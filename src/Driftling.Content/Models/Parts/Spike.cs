/*
 * Builds a spike in two layers: a collar fixed to the model node, and points under a Thrust node
 * that the clip moves and stretches. The switch on the look makes the pieces and sets how far out
 * the tip node sits. That tip is a child of Thrust, so it travels with the points through the
 * strike. The same clip serves the three looks, and its path must match the name of the Thrust
 * node.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Spikes: a fleshy collar and hard points that thrust out along -z once per strike; the clip ends with "Off".</summary>
public sealed class Spike(string key, Spike.Look look) : PartModel
{
    private const float StrikeLength = 0.6f;
    /// <summary>
    /// Lies just before StrikeLength, so the event comes near the end of the return stroke but
    /// still inside the loop.
    /// </summary>
    private const float OffAt = 0.58f;

    /// <summary>The three spikes.</summary>
    public enum Look
    {
        /// <summary>One long cone.</summary>
        Cone,

        /// <summary>Three spikes in a row on one base.</summary>
        Row,

        /// <summary>A curved hook.</summary>
        Hook,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Weapon);
        Node thrust = PartKit.Child("Thrust", kit.Model);
        float reach;
        switch (look)
        {
            case Look.Cone:
                kit.Piece("Collar", kit.Model, 1, Pieces.Mound(0.36f, 0.24f, -0.04f), Pieces.Ring(0.2f, 0.06f, -0.06f, 22));
                kit.Piece("Point", thrust, 3, Lathe.Turn(Lathe.Profile(0.1f, -0.95f, t => 0.19f * MathF.Pow(1f - t, 1.15f) * Lathe.RoundEnds(t, 0.06f) + 0.008f, 22), 20));
                // The rings shrink from 0.15 to 0.115 to follow the cone's taper, and hang on
                // Thrust so that they stay on the point as it moves.
                kit.Piece("Bands", thrust, 2, Pieces.Ring(0.15f, 0.035f, -0.2f, 20), Pieces.Ring(0.115f, 0.03f, -0.36f, 20));
                reach = 0.95f;
                break;
            case Look.Row:
                kit.Piece("Collar", kit.Model, 1, Pieces.Mound(0.5f, 0.36f, -0.04f, 0.55f));
                // The left matrix applies first, so each side point tilts about its root and is
                // then moved out to y 0.26 or -0.26. Both lean toward the middle: an end at z -0.7
                // shifts 0.24 in y, landing near y 0.02 and z -0.66.
                kit.Piece("Points", thrust, 3, Lathe.Turn(Lathe.Profile(0.05f, -0.7f, t => 0.1f * (1f - t) * Lathe.RoundEnds(t, 0.06f) + 0.006f, 18), 16).Transform(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 0.26f, 0)), Lathe.Turn(Lathe.Profile(0.05f, -0.85f, t => 0.12f * (1f - t) * Lathe.RoundEnds(t, 0.06f) + 0.006f, 18), 16), Lathe.Turn(Lathe.Profile(0.05f, -0.7f, t => 0.1f * (1f - t) * Lathe.RoundEnds(t, 0.06f) + 0.006f, 18), 16).Transform(Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0, -0.26f, 0)));
                // The sockets hang on the model node, so they stay with the collar while the
                // points slide through them.
                kit.Piece("Sockets", kit.Model, 2, Pieces.Ring(0.1f, 0.04f, -0.06f, 16).Transform(Matrix4x4.CreateTranslation(0, 0.26f, 0)), Pieces.Ring(0.12f, 0.04f, -0.07f, 16), Pieces.Ring(0.1f, 0.04f, -0.06f, 16).Transform(Matrix4x4.CreateTranslation(0, -0.26f, 0)));
                reach = 0.85f;
                break;
            default:
                kit.Piece("Collar", kit.Model, 1, Pieces.Mound(0.38f, 0.26f, -0.04f));
                kit.Piece("Point", thrust, 3, Tube.Horn(new Vector3(0, 0, 0.05f), new Vector3(0, 0.5f, -0.72f), new Vector3(0, -0.34f, -0.1f), 0.2f, 0.012f, 22, 18));
                kit.Piece("Bands", thrust, 2, Pieces.Ring(0.19f, 0.04f, -0.1f, 20));
                reach = 0.8f;
                break;
        }
        // The hook strikes with the inside of its curve, where it crosses the spike's axis, not with its far point.
        PartKit.Child(ModelNames.Tip, thrust, new Vector3(0, look == Look.Hook ? 0.2f : 0f, -reach));
        // The points draw back 0.08 and squash, shoot out by 0.2, linger until 0.32 and then
        // return to rest. At 0.2 the cone's tip stands at 0.95 * 1.15 + 0.35, about 1.44 from the
        // model's origin.
        var clip = new Clip("Strike", ClipWrap.Loop, StrikeLength)
            .Add(Motion.Move("Thrust", (0f, Vector3.Zero), (0.12f, new Vector3(0, 0, 0.08f)), (0.2f, new Vector3(0, 0, -0.35f)), (0.32f, new Vector3(0, 0, -0.3f)), (StrikeLength, Vector3.Zero)))
            .Add(Motion.Scale("Thrust", (0f, Vector3.One), (0.12f, new Vector3(1.1f, 1.1f, 0.85f)), (0.2f, new Vector3(0.95f, 0.95f, 1.15f)), (StrikeLength, Vector3.One)))
            .Event(kit, OffAt, ModelNames.Off);
        return kit.Finish(clip);
    }
}
