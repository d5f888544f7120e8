using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>
/// Lays the texture v of a part's flesh group along the part: 0 where it meets the skin, rising toward the working
/// end, so that the skin's decal covers the root whole and fades out toward the tip.
/// </summary>
/// <remarks>
/// The decal is solid for v up to a quarter and gone by three quarters. Measuring v by the distance from the skin
/// plane, rather than along each piece's own rows, keeps it continuous across the pieces of a group (a mound and the
/// stem rising out of it), and keeps the skin over everything at or inside the body, however deep a root reaches.
/// </remarks>
public static class SkinFade
{
    /// <summary>The v at the group's farthest point: past the decal's fade, so the tip shows the part's own colour.</summary>
    public const float TipV = 0.85f;

    /// <summary>The least length (in model units) the fade is spread over, so a short group stays mostly skin.</summary>
    public const float MinReach = 0.75f;

    /// <summary>Rewrites the v of every piece's mesh, measured in the model node's space.</summary>
    public static void Lay(Node model, IReadOnlyList<Node> pieces)
    {
        var placed = new List<(Mesh Mesh, float[] Depths)>();
        float reach = MinReach;
        foreach (Node piece in pieces)
        {
            if (piece.GetComponent<MeshRenderer>()?.mesh is not { } mesh)
            {
                continue;
            }
            Matrix4x4 toModel = ToModel(piece, model);
            // The stand-ins drawn when the part is seen small fade alike.
            for (Mesh? laid = mesh; laid is not null; laid = laid.Lighter)
            {
                var depths = new float[laid.Vertices.Length];
                for (int i = 0; i < depths.Length; i++)
                {
                    depths[i] = PartKit.SkinDepth - Vector3.Transform(laid.Vertices[i], toModel).Z;
                    reach = MathF.Max(reach, depths[i]);
                }
                placed.Add((laid, depths));
            }
        }
        foreach ((Mesh mesh, float[] depths) in placed)
        {
            Vector2[] uv = mesh.Uv[0];
            for (int i = 0; i < uv.Length && i < depths.Length; i++)
            {
                uv[i] = new Vector2(uv[i].X, Math.Clamp(depths[i] / reach * TipV, 0f, TipV));
            }
            mesh.MarkChanged();
        }
    }

    // The piece's placement below the model node, as the engine composes local matrices (child first).
    private static Matrix4x4 ToModel(Node piece, Node model)
    {
        Matrix4x4 m = Matrix4x4.Identity;
        for (Node? n = piece; n is not null && n != model; n = n.Parent)
        {
            m *= n.LocalMatrix;
        }
        return m;
    }
}
