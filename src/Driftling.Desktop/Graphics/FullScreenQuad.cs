/*
 * Uploads six fixed vertices once; the caller then binds the vertex array and draws them with
 * matrices that leave clip space unchanged.
 */
using System.Numerics;
using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Two triangles over the whole target in clip space, in the batched-quad vertex layout, with one colour.</summary>
internal sealed class FullScreenQuad
{
    public const int VertexCount = 6;

    private readonly GL gl;
    private readonly uint buffer;

    public FullScreenQuad(GL gl, Color color)
    {
        this.gl = gl;
        // Both triangles run clockwise, as (-1,-1), (-1,1), (1,1) does, matching the renderer's
        // front face for quads.
        QuadVertex[] corners =
        [
            new(new Vector3(-1, -1, 0), new Vector2(0, 0), color), new(new Vector3(-1, 1, 0), new Vector2(0, 1), color), new(new Vector3(1, 1, 0), new Vector2(1, 1), color),
            new(new Vector3(-1, -1, 0), new Vector2(0, 0), color), new(new Vector3(1, 1, 0), new Vector2(1, 1), color), new(new Vector3(1, -1, 0), new Vector2(1, 0), color),
        ];
        Array = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        // Must be bound before the layout is described: the array records the attributes along
        // with the buffer bound then.
        gl.BindVertexArray(Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
        QuadStream.DescribeQuadVertices(gl);
    }

    public uint Array { get; }

    /// <summary>
    /// Array keeps its old number afterwards, so nothing may draw with it again.
    /// </summary>
    public void Delete()
    {
        gl.DeleteVertexArray(Array);
        gl.DeleteBuffer(buffer);
    }
}
