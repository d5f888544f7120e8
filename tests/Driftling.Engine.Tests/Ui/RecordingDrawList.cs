/*
 * Records quad batches and clip changes in call order, so a test can inspect them after drawing.
 * Clip sets the rectangle that later Quads calls store with their batch, while mesh and triangle
 * draws leave no trace.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>A draw list that keeps what it is given, in order, for checking geometry without a renderer.</summary>
internal sealed class RecordingDrawList : DrawList
{
    public List<(Texture? Texture, QuadVertex[] Vertices, RectPixels? Clip)> Batches { get; } = [];

    public List<RectPixels?> Clips { get; } = [];

    private RectPixels? clip;

    /// <summary>
    /// Four vertices make one quad, so a batch of 12 vertices counts as 3.
    /// </summary>
    public int QuadCount => Batches.Sum(b => b.Vertices.Length / 4);

    public override void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, float alpha = 1f)
    {
    }

    public override void Quads(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world)
    {
        // A lambda cannot capture an in parameter, so the matrix is copied to a local first.
        Matrix4x4 m = world;
        // Positions are stored already moved into world space. The span is copied to an array
        // because it cannot be kept after the call.
        Batches.Add((texture, vertices.ToArray().Select(v => new QuadVertex(Vector3.Transform(v.Position, m), v.Uv, v.Color)).ToArray(), clip));
    }

    public override void Triangles(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world)
    {
    }

    public override void Clip(RectPixels? rectangle)
    {
        clip = rectangle;
        Clips.Add(rectangle);
    }
}
