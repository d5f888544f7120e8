namespace Driftling.Engine;

/// <summary>A run of sorted items that the renderer draws with one call.</summary>
/// <remarks>A mesh item is a batch of its own; adjacent triangle runs that share material, texture and clip merge.</remarks>
public readonly record struct DrawBatch(DrawItem First, int FirstVertex, int VertexCount);
