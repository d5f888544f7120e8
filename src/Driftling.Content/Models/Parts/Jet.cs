/*
 * Builds a jet part that swells, squeezes and relaxes in a loop. Build puts the base on the model
 * node and the bells, glow rings and trimmings under "Pump", so the clip's scaling moves the
 * nozzle while the base keeps still on the skin. A copy in play also gets a trail node at the
 * nozzle's mouth and an event at the moment of the squeeze.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Accelerators: bell-shaped nozzles that squeeze and kick; the clip's "Stop" event is the push.</summary>
public sealed class Jet(string key, Jet.Look look) : PartModel
{
    /// <summary>
    /// Times in seconds. PushAt is both the squeezed key and the event's time, and must stay
    /// between the filled key at 0.6 and PulseLength.
    /// </summary>
    private const float PulseLength = 1.2f;
    private const float PushAt = 0.75f;

    /// <summary>The three accelerators.</summary>
    public enum Look
    {
        /// <summary>A small nozzle.</summary>
        Small,

        /// <summary>Two nozzles side by side.</summary>
        Twin,

        /// <summary>A large ribbed bell.</summary>
        Large,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Glow);
        Node pump = PartKit.Child("Pump", kit.Model);
        // How far out the trail starts; each look sets it a little past the end of its bell, such
        // as 0.45 for a bell of 0.42.
        float mouth;
        switch (look)
        {
            case Look.Small:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.32f, 0.2f, -0.02f));
                // The bell starts at radius 0.2, narrows to about 0.135 near t = 0.625 and flares
                // to about 0.24 at the lip, where the glow ring sits.
                kit.Piece("Bell", pump, 1, Bell(0.2f, 0.42f, 0.08f));
                kit.Piece("Glow", pump, 2, Pieces.Ring(0.16f, 0.04f, -0.42f, 20));
                mouth = 0.45f;
                break;
            case Look.Twin:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.44f, 0.3f, -0.02f, 0.7f));
                // Both nozzles are one piece under one pump, so they pulse together, and the
                // single trail node lies midway between them.
                kit.Piece("Bell", pump, 1, Bell(0.17f, 0.5f, 0.07f).Transform(Matrix4x4.CreateTranslation(0, 0.2f, 0)), Bell(0.17f, 0.5f, 0.07f).Transform(Matrix4x4.CreateTranslation(0, -0.2f, 0)));
                kit.Piece("Glow", pump, 2, Pieces.Ring(0.14f, 0.035f, -0.5f, 18).Transform(Matrix4x4.CreateTranslation(0, 0.2f, 0)), Pieces.Ring(0.14f, 0.035f, -0.5f, 18).Transform(Matrix4x4.CreateTranslation(0, -0.2f, 0)));
                kit.Piece("Bands", pump, 3, Pieces.Ring(0.12f, 0.04f, -0.2f, 18).Transform(Matrix4x4.CreateTranslation(0, 0.2f, 0)), Pieces.Ring(0.12f, 0.04f, -0.2f, 18).Transform(Matrix4x4.CreateTranslation(0, -0.2f, 0)));
                mouth = 0.55f;
                break;
            default:
                kit.Piece("Base", kit.Model, 1, Pieces.Mound(0.5f, 0.34f, -0.02f));
                // The radius grows from 0.3, but the twelfth power acts only near the end and
                // curls the rim in to 0.46 * 0.7, about 0.32. The cosine adds eight flutes of 6%,
                // peaking at multiples of 45 degrees, the angles the ribs use.
                kit.Piece("Bell", pump, 1, Lathe.Turn(Lathe.Profile(0.02f, -0.78f, t => (0.3f + 0.16f * t * t) * (1f - MathF.Pow(t, 12f) * 0.3f), 26), 30, (a, _) => 1f + 0.06f * MathF.Cos(a * 8f)));
                kit.Piece("Glow", pump, 2, Pieces.Ring(0.38f, 0.06f, -0.76f, 30));
                kit.Piece("Ribs", pump, 3, [.. Enumerable.Range(0, 8).Select(i =>
                {
                    float a = MathF.Tau * i / 8;
                    return Tube.Sweep(t => new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * (0.33f + 0.15f * t * t) + new Vector3(0, 0, -0.1f - 0.6f * t), _ => 0.035f, 10, 8);
                })]);
                mouth = 0.8f;
                break;
        }
        if (kit.Use == PartUse.Play)
        {
            PartKit.Child(ModelNames.Trail, kit.Model, new Vector3(0, 0, -mouth));
        }
        var rest = Vector3.One;
        // Filling widens and shortens the pump over 0.6 s; the squeeze narrows and lengthens it in
        // only 0.15 s, which gives the kick. Ending at the rest scale lets the loop join smoothly.
        var filled = new Vector3(1.18f, 1.18f, 0.92f);
        var squeezed = new Vector3(0.82f, 0.82f, 1.12f);
        var clip = new Clip("Pulse", ClipWrap.Loop, PulseLength)
            .Add(Motion.Scale("Pump", (0f, rest), (0.6f, filled), (PushAt, squeezed), (PulseLength, rest)))
            .Event(kit, PushAt, ModelNames.Stop);
        return kit.Finish(clip);
    }

    // A nozzle: a round chamber narrowing to a throat, then a flared lip.
    private static SurfaceGrid Bell(float radius, float length, float lip) =>
        Lathe.Turn(Lathe.Profile(0.02f, -length, t => radius * (1f - 0.35f * MathF.Sin(t * MathF.PI * 0.8f)) + lip * MathF.Pow(t, 6f), 22));
}
