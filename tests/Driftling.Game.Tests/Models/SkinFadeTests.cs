using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Parts;
using Driftling.Content.Models.Skins;
using Driftling.Engine;

namespace Driftling.Game.Tests.Models;

/// <summary>The tinted group that grows out of the skin.</summary>
public sealed class SkinFadeTests
{
    public static TheoryData<int> EveryPart()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < PartCatalogue.Data.Parts.Count; i++)
        {
            data.Add(i);
        }
        return data;
    }

    // The body-tinted group carries the skin at its root and its own colour toward the working end: every point at or
    // inside the skin lies where the decal is solid, and the far end reaches into the fade.
    [Theory]
    [MemberData(nameof(EveryPart))]
    public void The_tinted_group_grows_out_of_the_skin(int entry)
    {
        PartEntry e = PartCatalogue.Data.Parts[entry];
        Node root = Node.CreateTemplate("Part");
        PartShape shape = PartModels.Find(e.Model)!.Build(root, PartUse.Play);
        Assert.InRange(e.ChangeMater, 1, 3);
        List<Node> group = shape.Groups[e.ChangeMater - 1];
        Assert.NotEmpty(group);

        float farthestV = 0f;
        foreach (Node piece in group)
        {
            Matrix4x4 toModel = Matrix4x4.Identity;
            for (Node? n = piece; n is not null && n != shape.Child; n = n.Parent)
            {
                toModel *= n.LocalMatrix;
            }
            // The stand-ins drawn when the part is small fade alike.
            for (Mesh? mesh = piece.GetComponent<MeshRenderer>()!.mesh; mesh is not null; mesh = mesh.Lighter)
            {
                for (int i = 0; i < mesh.Vertices.Length; i++)
                {
                    float z = Vector3.Transform(mesh.Vertices[i], toModel).Z;
                    float v = mesh.Uv[0][i].Y;
                    if (z >= PartKit.SkinDepth)
                    {
                        Assert.True(v <= SkinTextures.DecalSolidShare, $"{e.Model}/{piece.Name}: v {v} at the root");
                    }
                    farthestV = MathF.Max(farthestV, v);
                }
            }
        }
        Assert.True(SkinTextures.DecalCover(farthestV) < 1f, $"{e.Model}: the decal never fades (v reaches {farthestV})");
    }
}
