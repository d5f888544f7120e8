using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>The vertex buffer that each pass's batched quads and triangles are streamed through.</summary>
internal sealed class QuadStream
{
    private readonly GL gl;
    private int capacity;

    public QuadStream(GL gl)
    {
        this.gl = gl;
        Array = gl.GenVertexArray();
        Buffer = gl.GenBuffer();
        gl.BindVertexArray(Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Buffer);
        DescribeQuadVertices(gl);
    }

    public uint Array { get; }

    public uint Buffer { get; }

    /// <summary>Attribute places of the quad layout on the bound buffer: 0 position, 2 texture coordinates, 3 colour.</summary>
    public static unsafe void DescribeQuadVertices(GL gl)
    {
        uint stride = (uint)GpuResources.QuadVertexSize;
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
        // Quads have no normals: they face the viewer.
        gl.DisableVertexAttribArray(1);
        gl.VertexAttrib3(1, 0f, 0f, -1f);
    }

    /// <summary>Sends a pass's vertices, growing the buffer when they no longer fit.</summary>
    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        gl.BindVertexArray(Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Buffer);
        if (vertices.Length == 0)
        {
            return;
        }
        if (vertices.Length > capacity)
        {
            capacity = Math.Max(vertices.Length, capacity * 2);
        }
        // Fresh storage each time: writing into storage that earlier passes still draw from would wait for them.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(capacity * GpuResources.QuadVertexSize), ReadOnlySpan<byte>.Empty, BufferUsageARB.StreamDraw);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vertices);
    }
}
