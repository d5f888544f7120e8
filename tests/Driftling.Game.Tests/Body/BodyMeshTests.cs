/*
 * Checks that the generated body mesh matches the vertex numbering in BodyLines, which the
 * deformer uses to find its rows. The tests cover the numbering, the shape of each ring, the
 * proportions and the closed skin. They share one skinned mesh, built once, and only read it, so
 * their order does not matter.
 */
using System.Numerics;
using Driftling.Content.Models;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Tests.Body;

/// <summary>The body mesh has the numbering its deformer addresses: lines, ridge, tips, sides and a closed, outward skin.</summary>
public sealed class BodyMeshTests
{
    private static readonly Mesh Body = BodyModel.CreateSkinned();

    [Fact]
    public void LinesCover768DistinctVerticesAndTheRestIsRidgeAndTips()
    {
        // Gathers the vertices of all body and cap lines together with both caps' centre lines.
        int[] tracked = [.. BodyLines.Body.Concat(BodyLines.LeadingCap).Concat(BodyLines.TrailingCap).SelectMany(l => l),
            .. BodyLines.LeadingCapCentre, .. BodyLines.TrailingCapCentre];
        Assert.Equal(BodyLines.VertexCount, Body.Vertices.Length);
        Assert.Equal(768, tracked.Distinct().Count());
        // With as many entries as distinct values, no vertex belongs to two lines.
        Assert.Equal(768, tracked.Length);
        int[] rest = [.. Enumerable.Range(0, BodyLines.VertexCount).Except(tracked).Order()];
        // What remains must be exactly the 60 ridge vertices and the two tips, which makes 768 +
        // 62 = 830 vertices in all.
        int[] expected = [.. BodyLines.Ridge.Append(BodyLines.NoseTip).Append(BodyLines.TailTip).Order()];
        Assert.Equal(expected, rest);
        Assert.Equal(60, BodyLines.Ridge.Length);
    }

    [Fact]
    public void RingsFaceTheViewerWithTheWidestPairAtDepthZero()
    {
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            // Side lines run from 0 to SideLines - 1, so SideLines used as a line index picks the
            // centre line.
            Vector3 centre = Body.Vertices[BodyLines.VertexAt(BodyLines.SideLines, row)];
            Assert.Equal(0f, centre.X);
            for (int line = 0; line < BodyLines.SideLines; line++)
            {
                Vector3 v = Body.Vertices[BodyLines.VertexAt(line, row)];
                Assert.True(line < 4 ? v.X < 0f : v.X > 0f, $"line {line} row {row} on the wrong side");
                Assert.True(centre.Y < v.Y, "the centre faces the viewer (−y)");
            }
            Vector3 widest = Body.Vertices[BodyLines.VertexAt(2, row)];
            Assert.Equal(0f, widest.Y, 5);
            Assert.Equal(MathF.Abs(widest.X), Enumerable.Range(0, 8).Max(l => MathF.Abs(Body.Vertices[BodyLines.VertexAt(l, row)].X)), 5);
        }
    }

    [Fact]
    public void ProportionsAtLengthOne()
    {
        float z0 = Body.Vertices[BodyLines.Ridge[0]].Z;
        float z59 = Body.Vertices[BodyLines.Ridge[^1]].Z;
        Assert.Equal(0f, z0);
        Assert.Equal(2f, z59 - z0, 1);
        Assert.Equal(-0.72f, Body.Vertices[BodyLines.NoseTip].Z, 2);
        // Both caps reach 0.72 beyond the end rows, so with row 59 near 2 the tail tip is near
        // 2.72.
        Assert.Equal(z59 + 0.72f, Body.Vertices[BodyLines.TailTip].Z, 2);
        float halfWidth = Body.Vertices.Max(v => v.X);
        Assert.InRange(halfWidth, 0.6f, 0.8f);
        float halfThickness = (Body.Vertices.Max(v => v.Y) - Body.Vertices.Min(v => v.Y)) / 2f;
        Assert.InRange(halfThickness, 0.3f, 0.9f);
    }

    [Fact]
    public void SkinIsClosedAndItsNormalsFaceOutward()
    {
        int[] t = Body.Triangles;
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < t.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                (int a, int b) = (t[i + k], t[i + (k + 1) % 3]);
                // The two triangles beside an edge may run along it in opposite directions, so the
                // smaller index goes first to count both under one key.
                edges[(Math.Min(a, b), Math.Max(a, b))] = edges.GetValueOrDefault((Math.Min(a, b), Math.Max(a, b))) + 1;
            }
        }
        // A count of 1 would be a hole in the skin, and more than 2 would be extra faces on one
        // edge.
        Assert.All(edges.Values, n => Assert.Equal(2, n));
        // Every vertex must be used by some triangle, so none is left loose.
        Assert.Equal(BodyLines.VertexCount, t.Distinct().Count());
        for (int v = 0; v < Body.Vertices.Length; v++)
        {
            Vector3 p = Body.Vertices[v];
            // The nearest point on a line inside the body, held between its ends. For the nose tip
            // at Z = -0.72 it is at Z = 0, so outward there means mostly forward, not sideways.
            Vector3 axis = new(0f, -0.15f, Math.Clamp(p.Z, 0f, 1.99f));
            Assert.True(Vector3.Dot(Body.Normals[v], p - axis) > 0f, $"vertex {v} faces inward");
        }
    }
}
