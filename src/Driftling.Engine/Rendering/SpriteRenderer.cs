using System.Numerics;

namespace Driftling.Engine;

/// <summary>Draws a sprite at its node as one coloured quad; sprites sharing a material and texture batch together.</summary>
public sealed class SpriteRenderer : Component, IBoundedDrawable
{
    private readonly QuadVertex[] corners = new QuadVertex[4];

    [Template] public Sprite? sprite;

    /// <summary>Multiplies the sprite's pixels; its alpha fades the sprite.</summary>
    [Template] public Color color = Color.White;

    [Template] public bool flipX;

    [Template] public bool flipY;

    /// <summary>Within a render queue, lower orders draw first (further back).</summary>
    [Template] public int sortingOrder;

    /// <summary>The material to draw with; none uses the shared blended sprite material.</summary>
    [Template] public Material? material;

    /// <summary>Turns the quad to face the camera whatever the node's rotation, as a bubble or a spark should.</summary>
    [Template] public bool faceCamera;

    public Material DrawMaterial => material ?? DefaultMaterials.Sprite;

    public bool TryGetWorldBounds(out Bounds bounds)
    {
        if (sprite is null || color.A <= 0f)
        {
            bounds = default;
            return false;
        }
        bounds = ViewVolume.Transform(sprite.LocalBounds, Node.LocalToWorld);
        return true;
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (sprite is null || color.A <= 0f)
        {
            return;
        }
        Bounds local = sprite.LocalBounds;
        Vector3 min = local.Min;
        Vector3 max = local.Max;
        (Vector2 uvMin, Vector2 uvMax) = sprite.UvRect;
        if (flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }
        if (flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }
        corners[0] = new QuadVertex(new Vector3(min.X, min.Y, 0), uvMin, color);
        corners[1] = new QuadVertex(new Vector3(min.X, max.Y, 0), new Vector2(uvMin.X, uvMax.Y), color);
        corners[2] = new QuadVertex(new Vector3(max.X, max.Y, 0), uvMax, color);
        corners[3] = new QuadVertex(new Vector3(max.X, min.Y, 0), new Vector2(uvMax.X, uvMin.Y), color);
        list.Order = sortingOrder;
        list.Quads(DrawMaterial, sprite.Texture, corners, faceCamera ? FacingCamera(camera) : Node.LocalToWorld);
    }

    // The node's place and size, with the camera's rotation in place of its own.
    private Matrix4x4 FacingCamera(Camera camera) =>
        Matrix4x4.CreateScale(Node.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
}
