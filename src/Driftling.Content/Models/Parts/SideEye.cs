using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>Side and stalk eyes: a ball flattened across x whose pupil shows on both faces, so it reads from either side.</summary>
public sealed class SideEye(string key, SideEye.Look look) : PartModel
{
    /// <summary>The three side and stalk eyes.</summary>
    public enum Look
    {
        /// <summary>A lens set into the flank with a tall slit pupil.</summary>
        Flank,

        /// <summary>A ball on a short, thick stalk.</summary>
        Stalk,

        /// <summary>A smaller ball on a long stalk that bends over.</summary>
        LongStalk,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Eye, fleshGroup: EyeParts.SocketGroup);
        Vector3 centre;
        float r;
        switch (look)
        {
            case Look.Flank:
                centre = new Vector3(0, 0, -0.12f);
                r = 0.34f;
                kit.Piece("Socket", kit.Model, EyeParts.SocketGroup, Pieces.Mound(0.42f, 0.3f, 0f), Blob.Make(new Vector3(0, 0.02f, -0.06f), new Vector3(0.2f, 0.4f, 0.36f), d => d.Y < -0.3f ? 0.7f : 1f));
                break;
            case Look.Stalk:
                centre = new Vector3(0, 0.05f, -0.62f);
                r = 0.3f;
                kit.Piece("Stalk", kit.Model, EyeParts.SocketGroup, Pieces.Mound(0.34f, 0.13f, -0.1f), Tube.Sweep(t => new Vector3(0, 0.05f * t, -0.05f - 0.5f * t), t => 0.14f - 0.03f * t, 10, 16));
                break;
            default:
                centre = new Vector3(0, 0.55f, -0.95f);
                r = 0.24f;
                kit.Piece("Stalk", kit.Model, EyeParts.SocketGroup, Pieces.Mound(0.28f, 0.09f, -0.08f), Tube.Sweep(t => Tube.Bezier(new Vector3(0, 0, -0.05f), new Vector3(0, -0.1f, -0.9f), new Vector3(0, 0.42f, -0.9f), t), t => 0.1f - 0.035f * t, 22, 14));
                break;
        }
        Node eye = PartKit.Child("Eye", kit.Model, centre);
        if (look != Look.Flank)
        {
            kit.Piece("Lid", eye, EyeParts.SocketGroup, Blob.Make(new Vector3(0, 0.06f, 0.04f), new Vector3(r * 0.78f, r * 1.02f, r * 1.02f), d => d.Y < -0.2f ? 0.6f : 1f));
        }
        kit.Piece("Ball", eye, EyeParts.WhiteGroup, Blob.Make(Vector3.Zero, new Vector3(r * 0.72f, r, r)));
        Vector3 pupil = look == Look.Flank ? new Vector3(0.05f, 0.28f, 0.09f) : new Vector3(0.07f, 0.2f, 0.2f);
        EyeParts.Pupil(kit, eye, new Vector3(0, 0, -r * 0.15f), new Vector3(0, r * 0.22f, -r * 0.12f), true, (Vector3.Zero, new Vector3(r * 0.8f, r * pupil.Y / 0.34f * 1.2f, r * (look == Look.Flank ? 0.22f : 0.5f))));
        return kit.Finish(EyeParts.Blink("Eye", look == Look.LongStalk ? 2f : 0.6f, 0.12f));
    }
}
