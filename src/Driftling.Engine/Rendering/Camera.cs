using System.Numerics;

namespace Driftling.Engine;

/// <summary>What a camera does with its target before drawing.</summary>
public enum CameraClear
{
    Color,
    Depth,
    Nothing,
}

/// <summary>A viewpoint that draws the layers it sees into the screen or a render texture.</summary>
/// <remarks>Looks along its node's +z with +y up; cameras draw in order of depth.</remarks>
public sealed class Camera : Component
{
    [Template] public bool orthographic = true;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    [Template] public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    [Template] public float fieldOfView = 60f;

    [Template] public float nearClip = 0.3f;

    [Template] public float farClip = 1000f;

    [Template] public CameraClear clear = CameraClear.Color;

    [Template] public Color background = Color.Black;

    /// <summary>The layers it draws, one bit a layer.</summary>
    [Template] public int cullingMask = -1;

    /// <summary>Cameras with lower depth draw first.</summary>
    [Template] public float depth;

    /// <summary>The part of the target it draws to, as fractions: x, y, width, height.</summary>
    [Template] public Vector4 viewport = new(0, 0, 1, 1);

    /// <summary>Draws here instead of the screen when set.</summary>
    [Template] public RenderTexture? target;

    /// <summary>The camera that is tagged as the scene's main one.</summary>
    [Template] public bool isMain;

    /// <summary>Set by <see cref="RenderOnce"/>: the camera draws once this frame even while disabled.</summary>
    internal bool RenderRequested;

    /// <summary>Asks for one drawing into the target this frame, also while the camera is switched off.</summary>
    public void RenderOnce() => RenderRequested = true;

    /// <summary>The size in pixels of what the camera draws into.</summary>
    public Vector2 PixelSize
    {
        get
        {
            float w = target?.Width ?? Runtime.Platform.ScreenWidth;
            float h = target?.Height ?? Runtime.Platform.ScreenHeight;
            return new Vector2(MathF.Max(1, w * viewport.Z), MathF.Max(1, h * viewport.W));
        }
    }

    public float Aspect => PixelSize.X / PixelSize.Y;

    public bool SeesLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>World to view: the camera at the origin looking along +z.</summary>
    public Matrix4x4 ViewMatrix => Node.WorldToLocalRigid();

    /// <summary>View to clip space, with z mapped to -1..1 for the left-handed view.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float far = MathF.Max(farClip, nearClip + 0.01f);
            if (orthographic)
            {
                float h = orthographicSize;
                float w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (far - nearClip), 0,
                    0, 0, -(far + nearClip) / (far - nearClip), 1);
            }
            float f = 1f / MathF.Tan(fieldOfView * Maths.DegToRad / 2f);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + nearClip) / (far - nearClip), 1,
                0, 0, -2f * far * nearClip / (far - nearClip), 0);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>Screen pixels (from the bottom left) and depth in world units from the camera, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 size = PixelSize;
        float nx = (screen.X - viewport.X * (target?.Width ?? Runtime.Platform.ScreenWidth)) / size.X * 2f - 1f;
        float ny = (screen.Y - viewport.Y * (target?.Height ?? Runtime.Platform.ScreenHeight)) / size.Y * 2f - 1f;
        Vector3 view;
        if (orthographic)
        {
            view = new Vector3(nx * orthographicSize * Aspect, ny * orthographicSize, screen.Z);
        }
        else
        {
            float t = MathF.Tan(fieldOfView * Maths.DegToRad / 2f);
            view = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        }
        return Node.Position + Vector3.Transform(view, Node.Rotation);
    }

    /// <summary>A world point to screen pixels from the bottom left, with z its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 view = Vector3.Transform(world - Node.Position, Quaternion.Inverse(Node.Rotation));
        Vector2 size = PixelSize;
        float nx;
        float ny;
        if (orthographic)
        {
            nx = view.X / (orthographicSize * Aspect);
            ny = view.Y / orthographicSize;
        }
        else
        {
            float t = MathF.Tan(fieldOfView * Maths.DegToRad / 2f);
            float z = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
            nx = view.X / (t * Aspect * z);
            ny = view.Y / (t * z);
        }
        float ox = viewport.X * (target?.Width ?? Runtime.Platform.ScreenWidth);
        float oy = viewport.Y * (target?.Height ?? Runtime.Platform.ScreenHeight);
        return new Vector3(ox + (nx + 1f) * 0.5f * size.X, oy + (ny + 1f) * 0.5f * size.Y, view.Z);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (orthographic)
        {
            Vector3 origin = ScreenToWorldPoint(new Vector3(screen, nearClip));
            return new Ray(origin, Node.Forward);
        }
        Vector3 far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(Node.Position, Maths.SafeNormalize(far - Node.Position));
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>Placement helpers for cameras.</summary>
public static class NodePlacement
{
    /// <summary>The world-to-local matrix of a node's position and rotation, without its scale.</summary>
    public static Matrix4x4 WorldToLocalRigid(this Node node)
    {
        Matrix4x4 rigid = Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(node.Position);
        return Matrix4x4.Invert(rigid, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
    }
}
