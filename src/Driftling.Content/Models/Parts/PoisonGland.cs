/*
 * Builds a gland around two animated nodes, Sac and Lid, and loops one clip that scales them in
 * turn. Build makes the fixed base and the pieces under those nodes for the chosen look, then
 * marks the mouth with a tip node and adds the clip, whose paths must match the node names. The
 * scale keys and the three events share the same time constants, so each event falls on its pose.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Poison glands: a sac that fills ("Zariazhen", charged), squeezes out a cloud ("Otkrit") and rests empty ("Zakrit").</summary>
public sealed class PoisonGland(string key, PoisonGland.Look look) : PartModel
{
    /// <summary>
    /// One cycle swells until 1, squeezes until 1.25, settles until 1.55 and rests until 1.7. The
    /// keys are listed in this order, so the four values must keep rising.
    /// </summary>
    private const float ChargedAt = 1f;
    private const float OpenedAt = 1.25f;
    private const float ClosedAt = 1.55f;
    private const float CycleLength = 1.7f;

    /// <summary>The two poison glands.</summary>
    public enum Look
    {
        /// <summary>A lumpy spotted sac with a small pore.</summary>
        Sac,

        /// <summary>A round bulb with a long nozzle.</summary>
        Bulb,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Poison);
        Node sac = PartKit.Child("Sac", kit.Model, new Vector3(0, 0, -0.3f));
        Node lid = PartKit.Child("Lid", kit.Model);
        float mouth;
        if (look == Look.Sac)
        {
            kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.4f, 0.28f, -0.05f));
            kit.Piece("Bag", sac, 2, Blob.Make(Vector3.Zero, new Vector3(0.34f, 0.3f, 0.32f), d => 1f + 0.08f * MathF.Sin(d.X * 7f + 1f) * MathF.Sin(d.Y * 6f) + 0.06f * MathF.Sin(d.Z * 5f)));
            kit.Piece("Spots", sac, 3, [.. Enumerable.Range(0, 6).Select(i =>
            {
                // Each spot turns 2.4 radians on from the last, while its z before normalizing
                // cycles through -0.4, -0.15 and 0.1.
                float a = i * 2.4f;
                var d = Vector3.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.9f, -0.4f + 0.25f * (i % 3)));
                // Uses the bag's own radii, so change both together; 0.98 sinks each centre just
                // under the unbulged surface.
                return Blob.Make(d * new Vector3(0.34f, 0.3f, 0.32f) * 0.98f, new Vector3(0.06f, 0.06f, 0.06f), null, 8, 10);
            })]);
            // The ring lies at the lid's origin, so scaling the lid widens the pore in place. Its
            // 0.04 thickness added to 0.62 gives the mouth at 0.66.
            lid.LocalPosition = new Vector3(0, 0, -0.62f);
            kit.Piece("Pore", lid, 1, Pieces.Ring(0.06f, 0.04f, 0f, 14));
            mouth = 0.66f;
        }
        else
        {
            kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.34f, 0.2f, -0.05f));
            kit.Piece("Bag", sac, 2, Blob.Make(new Vector3(0, 0, 0.02f), new Vector3(0.27f)));
            kit.Piece("Nozzle", kit.Model, 1, Lathe.Turn([new(0, -0.4f), new(0.1f, -0.42f), new(0.06f, -0.62f), new(0.05f, -0.8f), new(0.09f, -0.86f), new(0.06f, -0.9f), new(0, -0.88f)]));
            lid.LocalPosition = new Vector3(0, 0, -0.86f);
            kit.Piece("Tip", lid, 3, Pieces.Ring(0.075f, 0.03f, 0f, 14));
            mouth = 0.92f;
        }
        PartKit.Child(ModelNames.Tip, kit.Model, new Vector3(0, 0, -mouth));
        var empty = new Vector3(0.72f, 0.72f, 0.8f);
        var full = new Vector3(1.12f, 1.12f, 1.08f);
        var clip = new Clip("Squirt", ClipWrap.Loop, CycleLength)
            .Add(Motion.Scale("Sac", (0f, empty), (ChargedAt, full), (OpenedAt, new Vector3(0.7f, 0.7f, 0.85f)), (ClosedAt, empty), (CycleLength, empty)))
            .Add(Motion.Scale("Lid", (0f, Vector3.One), (ChargedAt, Vector3.One), (OpenedAt, new Vector3(1.7f, 1.7f, 1f)), (ClosedAt, Vector3.One), (CycleLength, Vector3.One)))
            .Event(kit, ChargedAt, ModelNames.GlandCharged)
            .Event(kit, OpenedAt, ModelNames.GlandOpened)
            .Event(kit, ClosedAt, ModelNames.GlandClosed);
        return kit.Finish(clip);
    }
}
