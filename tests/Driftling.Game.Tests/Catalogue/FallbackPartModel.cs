/*
 * Builds a stand-alone part model from nothing but spheres, so template tests can run without a
 * real model. Build puts an anchor and a "Model" node under the root, hangs a stretched body and a
 * small tip on the model node, and gives that node a looping clip that swells the tip. Both meshes
 * come from one lazily made ball, shared by all instances of the class and sized only through node
 * scales. The clip carries no events, which leaves a caller to find out who adds them.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;

namespace Driftling.Game.Tests.Catalogue;

/// <summary>A simple coloured blob for a part kind: a body and a tip, the tip pulsing in a clip.</summary>
/// <remarks>A model with a plain clip of no moments, to show what the template assembly adds.</remarks>
internal sealed class FallbackPartModel(PartKind kind) : PartModel
{
    private const float BodyLength = 0.7f;
    private const float BodyRadius = 0.22f;
    private const float TipRadius = 0.12f;
    private const float ClipSeconds = 1f;
    private const float AnchorDepth = 0.2f;

    public override string Key => "Fallback" + kind;

    public PartKind Kind => kind;

    public override PartShape Build(Node root, PartUse use)
    {
        // The anchor goes on the root, beside the model node, so it lies outside the node that
        // plays the clip.
        Node anchor = Node.CreateTemplate(PartTemplates.AnchorName, root);
        anchor.LocalPosition = new Vector3(0f, 0f, AnchorDepth);
        Node child = Node.CreateTemplate("Model", root);
        Node body = Node.CreateTemplate("Body", child);
        // The ball has radius 1, so a z scale of 0.35 centred at -0.35 makes the body run from 0
        // to -0.7, where the tip is centred.
        body.LocalPosition = new Vector3(0f, 0f, -BodyLength / 2f);
        body.LocalScale = new Vector3(BodyRadius, BodyRadius, BodyLength / 2f);
        body.AddComponent(new MeshRenderer { mesh = Ball.Value });
        Node tip = Node.CreateTemplate("Tip", child);
        tip.LocalPosition = new Vector3(0f, 0f, -BodyLength);
        tip.LocalScale = new Vector3(TipRadius);
        tip.AddComponent(new MeshRenderer { mesh = Ball.Value });
        var clip = new Clip("Idle" + kind, ClipWrap.Loop, ClipSeconds);
        // The tip swells from 0.12 to 0.168 at half a second and returns to 0.12 at one second.
        // Equal first and last keys let the loop wrap without a jump. The track finds its node by
        // the name "Tip", so renaming the node means renaming it here too.
        clip.Add(ClipTrack.Scale("Tip", new VectorCurve([(0f, new Vector3(TipRadius)), (ClipSeconds / 2f, new Vector3(TipRadius * 1.4f)), (ClipSeconds, new Vector3(TipRadius))])));
        var player = new ClipPlayer { clip = clip };
        child.AddComponent(player);
        var shape = new PartShape { Anchor = anchor, Child = child, Clips = player };
        shape.Groups[0].Add(body);
        shape.Groups[1].Add(tip);
        return shape;
    }

    private static readonly Lazy<Mesh> Ball = new(() => MakeBall(16, 10));

    // A unit sphere.
    private static Mesh MakeBall(int around, int rings)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Each ring has one vertex more than it has segments: the last sits where the first
            // does, but with u = 1 instead of 0, so the texture closes at the seam.
            for (int a = 0; a <= around; a++)
            {
                float theta = 2f * MathF.PI * a / around;
                var p = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi));
                b.AddVertex(p, new Vector2(a / (float)around, r / (float)rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int a = 0; a < around; a++)
            {
                // With 16 segments a ring takes 17 indices, so vertex i has its neighbour on the
                // next ring at i + 17 and the quad's far corner at i + 18.
                int i = r * (around + 1) + a;
                b.AddQuad(i, i + 1, i + around + 2, i + around + 1);
            }
        }
        Mesh mesh = b.Build("fallback ball");
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
