using System.Numerics;

namespace Driftling.Engine;

/// <summary>Fills the whole view of each camera that sees its layer with one material, such as the water.</summary>
/// <remarks>
/// The quad is placed in the world at a distance in front of the camera, so a shader that works from world
/// positions (caustics, motes) moves with the scene as the camera travels, and the fill costs one layer.
/// </remarks>
public sealed class BackdropRenderer : Component, IDrawable
{
    private readonly QuadVertex[] corners = new QuadVertex[4];

    [Template] public Material? material;

    /// <summary>How far in front of the camera the fill sits; none means just inside the far clip plane.</summary>
    [Template] public float distance = -1f;

    [Template] public Color color = Color.White;

    public void Draw(DrawList list, Camera camera)
    {
        if (material is null)
        {
            return;
        }
        float d = distance > 0f ? distance : camera.farClip * 0.99f;
        float halfHeight = camera.orthographic ? camera.orthographicSize : d * MathF.Tan(camera.fieldOfView * Maths.DegToRad / 2f);
        float halfWidth = halfHeight * camera.Aspect;
        Quaternion turn = camera.Node.Rotation;
        Vector3 centre = camera.Node.Position + Vector3.Transform(new Vector3(0, 0, d), turn);
        Vector3 right = Vector3.Transform(Vector3.UnitX, turn) * halfWidth;
        Vector3 up = Vector3.Transform(Vector3.UnitY, turn) * halfHeight;
        corners[0] = new QuadVertex(centre - right - up, new Vector2(0, 0), color);
        corners[1] = new QuadVertex(centre - right + up, new Vector2(0, 1), color);
        corners[2] = new QuadVertex(centre + right + up, new Vector2(1, 1), color);
        corners[3] = new QuadVertex(centre + right - up, new Vector2(1, 0), color);
        list.Quads(material, material.MainTexture, corners, Matrix4x4.Identity);
    }
}
