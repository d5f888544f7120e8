using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Lets a camera draw into the lower part of the screen only, at full width.</summary>
public sealed class CameraSize : Component
{
    /// <summary>The camera being sized, the one found last.</summary>
    public static Camera? cam { get; set; }

    /// <summary>The fraction of the screen's height the camera draws into.</summary>
    public static float f { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics()
    {
        cam = null;
        f = 1f;
    }

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        Resize();
    }

    public static void Resize()
    {
        if (cam.Exists())
        {
            cam.viewport = new System.Numerics.Vector4(0, 0, 1, f);
        }
    }

    public static void SetF(float f0)
    {
        f = f0;
        Resize();
    }
}
