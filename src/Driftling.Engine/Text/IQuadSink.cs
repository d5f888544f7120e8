namespace Driftling.Engine;

/// <summary>Takes textured quads one at a time, corners bottom-left, top-left, top-right, bottom-right.</summary>
public interface IQuadSink
{
    void Quad(Texture? texture, in QuadVertex bottomLeft, in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight);
}
