using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Arrow parts: a launcher with a shaft that regrows, halts ready ("Off"), vanishes when fired and halts empty ("Stop").</summary>
/// <remarks>At time <see cref="ReadyAt"/> the shaft is full grown, which is the pose a fired copy starts its clip from.</remarks>
public sealed class Arrow(string key, Arrow.Look look) : PartModel
{
    /// <summary>The clip time at which the shaft is full grown and the clip halts ready.</summary>
    public const float ReadyAt = 1f;

    private const float FiredAt = 1.3f;
    private const float CycleLength = 1.6f;

    /// <summary>The two arrow parts.</summary>
    public enum Look
    {
        /// <summary>A ringed barrel with one barbed dart.</summary>
        Launcher,

        /// <summary>A pad bristling with three quills.</summary>
        Quills,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Weapon);
        Node shaft;
        float reach;
        if (look == Look.Launcher)
        {
            kit.Piece("Barrel", kit.Model, 1, Pieces.Mound(0.36f, 0.2f, -0.02f), Lathe.Turn([new(0, 0.05f), new(0.2f, 0.04f), new(0.2f, -0.42f), new(0.16f, -0.48f), new(0.1f, -0.46f), new(0.08f, -0.3f), new(0, -0.3f)]));
            kit.Piece("Bands", kit.Model, 2, Pieces.Ring(0.2f, 0.04f, -0.18f, 22), Pieces.Ring(0.18f, 0.045f, -0.44f, 22));
            shaft = PartKit.Child(ModelNames.Shaft, kit.Model);
            kit.Piece("Dart", shaft, 3, Dart(0.55f, 0.05f, -0.25f));
            reach = 0.82f;
        }
        else
        {
            kit.Piece("Pad", kit.Model, 1, Pieces.Mound(0.46f, 0.32f, -0.04f), Blob.Make(new Vector3(0, 0, -0.08f), new Vector3(0.34f, 0.34f, 0.12f)));
            shaft = PartKit.Child(ModelNames.Shaft, kit.Model);
            kit.Piece("Quills", shaft, 3, Dart(0.8f, 0.045f, -0.05f), Dart(0.62f, 0.04f, -0.05f).Transform(Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(0, 0.18f, 0)), Dart(0.62f, 0.04f, -0.05f).Transform(Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0, -0.18f, 0)));
            kit.Piece("Rings", kit.Model, 2, Pieces.Ring(0.06f, 0.03f, -0.16f, 14), Pieces.Ring(0.06f, 0.03f, -0.14f, 14).Transform(Matrix4x4.CreateTranslation(0, 0.18f, 0)), Pieces.Ring(0.06f, 0.03f, -0.14f, 14).Transform(Matrix4x4.CreateTranslation(0, -0.18f, 0)));
            reach = 0.86f;
        }
        PartKit.Child(ModelNames.Tip, shaft, new Vector3(0, 0, -reach));
        var hidden = new Vector3(0.2f, 0.2f, 0.05f);
        var clip = new Clip("Reload", ClipWrap.Loop, CycleLength)
            .Add(Motion.Scale(ModelNames.Shaft, (0f, hidden), (ReadyAt * 0.85f, new Vector3(1.1f, 1.1f, 1.05f)), (ReadyAt, Vector3.One), (ReadyAt + 0.05f, Vector3.One), (ReadyAt + 0.1f, hidden), (CycleLength, hidden)))
            .Event(kit, ReadyAt, ModelNames.Off)
            .Event(kit, FiredAt, ModelNames.Stop);
        return kit.Finish(clip);
    }

    // A shaft with a barbed head, from z = start toward -z.
    private static SurfaceGrid Dart(float length, float radius, float start) =>
        Lathe.Turn(Lathe.Profile(start, start - length, t => t < 0.72f ? radius * (1f - 0.2f * t) : radius * 2.6f * (1f - (t - 0.72f) / 0.28f) + 0.004f, 24), 12);
}
