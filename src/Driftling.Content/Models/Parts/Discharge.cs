/*
 * Builds one of two glowing organs from generated pieces, chosen by the look. Both looks hang the
 * pieces that pulse under one shared node, so a single looping clip drives either, while base,
 * rod, knob and prongs stay still.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Discharge organs: glowing organs that hum with a slow pulse; the discharge starts at the tip.</summary>
public sealed class Discharge(string key, Discharge.Look look) : PartModel
{
    private const float HumLength = 1.6f;

    /// <summary>The two discharge organs.</summary>
    public enum Look
    {
        /// <summary>A rod wound with glowing rings, a knob on top.</summary>
        Coil,

        /// <summary>A glowing orb held in three prongs on a short stem.</summary>
        Orb,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Glow);
        // The clip finds this node by the name "Glow", so the two strings must change together.
        Node glow = PartKit.Child("Glow", kit.Model);
        float reach;
        if (look == Look.Coil)
        {
            kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.36f, 0.16f, -0.02f));
            kit.Piece("Rod", kit.Model, 3, Tube.Sweep(t => new Vector3(0, 0, -0.7f * t), t => 0.09f, 10, 14));
            // Rings narrow and climb toward -z: i = 0 gives radius 0.17 at z = -0.14, i = 3 gives
            // 0.11 at -0.59, short of the rod's end at -0.7.
            kit.Piece("Coils", glow, 2, [.. Enumerable.Range(0, 4).Select(i => Pieces.Ring(0.17f - 0.02f * i, 0.05f, -0.14f - 0.15f * i, 22))]);
            kit.Piece("Knob", kit.Model, 2, Blob.Sphere(new Vector3(0, 0, -0.76f), 0.12f));
            reach = 0.8f;
        }
        else
        {
            kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.34f, 0.14f, -0.02f), Tube.Sweep(t => new Vector3(0, 0, -0.3f * t), t => 0.12f, 6, 14));
            kit.Piece("Prongs", kit.Model, 3, [.. Enumerable.Range(0, 3).Select(i =>
            {
                // Prongs stand a third of a turn apart; the added 0.5 radians turns the whole set.
                float a = MathF.Tau * i / 3 + 0.5f;
                var side = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                return Tube.Horn(new Vector3(0, 0, -0.28f), side * 0.2f + new Vector3(0, 0, -0.72f), side * 0.18f, 0.05f, 0.02f, 14, 10);
            })]);
            kit.Piece("Orb", glow, 2, Blob.Make(new Vector3(0, 0, -0.55f), new Vector3(0.22f), d => 1f + 0.05f * MathF.Sin(d.X * 9f) * MathF.Sin(d.Y * 9f)));
            reach = 0.6f;
        }
        // Hung from the model rather than the glow, so the pulse does not move the tip.
        PartKit.Child(ModelNames.Tip, kit.Model, new Vector3(0, 0, -reach));
        // First and last keys are equal, so the loop restarts without a jump; the swell peaks at
        // 0.8 seconds.
        var clip = new Clip("Hum", ClipWrap.Loop, HumLength)
            .Add(Motion.Scale("Glow", (0f, Vector3.One), (HumLength * 0.5f, new Vector3(1.12f, 1.12f, 1.04f)), (HumLength, Vector3.One)));
        return kit.Finish(clip);
    }
}
