/*
 * Builds an eye that looks at the viewer, in one of three shapes chosen by the look. Build hangs
 * the socket, and the wide eye's lid, on the model node, but puts the white balls and the pupil
 * under a node "Eye", the only one the blink squeezes. Shapes are laid out looking along -z, and
 * the kit turns the whole model toward the viewer.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>The front-facing eyes: a socket mound on the skin, a big white ball looking at the viewer, a moving pupil.</summary>
public sealed class FrontEye(string key, FrontEye.Look look) : PartModel
{
    /// <summary>The three front-facing eyes.</summary>
    public enum Look
    {
        /// <summary>One big round eye with a round pupil.</summary>
        Round,

        /// <summary>A wide oval eye under a heavy lid.</summary>
        Wide,

        /// <summary>Three eyes of different sizes on one mound.</summary>
        Cluster,
    }

    public override string Key => key;

    public override PartShape Build(Node root, PartUse use)
    {
        var kit = new PartKit(root, use, PartPalette.Eye, facesViewer: true);
        // The blink track finds this node by its path, so the name must match the one passed to
        // Blink below.
        Node eye = PartKit.Child("Eye", kit.Model);
        switch (look)
        {
            case Look.Round:
                kit.Piece("Socket", kit.Model, 1, Pieces.Mound(0.5f, 0.36f, -0.05f));
                kit.Piece("Ball", eye, 2, Blob.Make(new Vector3(0, 0, -0.12f), new Vector3(0.38f, 0.38f, 0.3f)));
                // The pupil rests on the front of the ball: -0.12 - 0.3 = -0.42.
                EyeParts.Pupil(kit, eye, new Vector3(0, 0, -0.42f), new Vector3(0.06f, 0.07f, 0), (Vector3.Zero, new Vector3(0.17f, 0.17f, 0.04f)));
                break;
            case Look.Wide:
                kit.Piece("Socket", kit.Model, 1, Pieces.Mound(0.62f, 0.42f, -0.02f, 0.7f), Pieces.Ring(0.5f, 0.07f, -0.2f, squashY: 0.62f));
                kit.Piece("Lid", kit.Model, 1, Blob.Make(new Vector3(0, 0.12f, -0.14f), new Vector3(0.56f, 0.3f, 0.28f), d => d.Y < 0 ? 0.45f + 0.55f * (1 + d.Y) : 1f));
                kit.Piece("Ball", eye, 2, Blob.Make(new Vector3(0, -0.04f, -0.1f), new Vector3(0.5f, 0.3f, 0.26f)));
                EyeParts.Pupil(kit, eye, new Vector3(0, -0.08f, -0.36f), new Vector3(0.08f, 0.05f, 0), (Vector3.Zero, new Vector3(0.2f, 0.15f, 0.04f)));
                break;
            default:
                kit.Piece("Socket", kit.Model, 1, Pieces.Mound(0.62f, 0.4f, -0.02f), Blob.Make(new Vector3(0, 0, 0f), new Vector3(0.52f, 0.46f, 0.18f)));
                var balls = new (Vector3 At, float R)[] { (new(-0.12f, 0.1f, -0.16f), 0.27f), (new(0.26f, 0.2f, -0.1f), 0.17f), (new(0.16f, -0.24f, -0.1f), 0.14f) };
                kit.Piece("Ball", eye, 2, [.. balls.Select(b => Blob.Make(b.At, new Vector3(b.R, b.R, b.R * 0.85f)))]);
                Vector3 rest = new(0, 0, -0.4f);
                // Spots are relative to the rest point, so rest is taken off each ball's front:
                // the first gets z = -0.16 - 0.27 * 0.85 + 0.4, about 0.01. Glint offsets scale
                // against the first spot, so the order of the balls matters.
                EyeParts.Pupil(
                    kit,
                    eye,
                    rest,
                    new Vector3(0.04f, 0.05f, 0),
                    [.. balls.Select(b => (b.At + new Vector3(0, 0, -b.R * 0.85f) - rest, new Vector3(b.R * 0.48f, b.R * 0.48f, 0.03f)))]);
                break;
        }
        // The cluster starts to close at 2.75 s of the 4.2 s loop, the others at 3.85 s.
        return kit.Finish(EyeParts.Blink("Eye", look == Look.Cluster ? 1.1f : 0f));
    }
}
