using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Game.Play;

/// <summary>The steering control of the local creature: a floating stick, or a tapped target; it publishes direction and strength.</summary>
/// <remarks>
/// It moves nothing itself. The results are process-wide and read by the movement and the tail driver:
/// a unit direction (<see cref="cos"/>, <see cref="sin"/>) kept while idle, and a strength <see cref="r"/>
/// from 0 to <see cref="r0"/> that says whether anything steers at all.
/// </remarks>
public sealed partial class Joy : Component
{
    /// <summary>Full stick deflection in pixels per 800 pixels of screen width.</summary>
    private const int DeflectionPer800 = 40;

    /// <summary>Stand-in for a zero length, so that a pointer on the press point gives no NaN.</summary>
    private const float SmallestLength = 0.01f;

    /// <summary>Stand-in for a direction x of exactly 0, which readers divide by.</summary>
    private const float SmallestCos = 0.001f;

    private const float ShownAlpha = 0.99f;

    /// <summary>Radius in world units round a tap within which an object becomes the target.</summary>
    private const float PickRadius = 0.5f;

    /// <summary>The target counts as reached within this many creature scales on both axes.</summary>
    private const float ArrivalScales = 1.1f;

    /// <summary>Farther than this many creature scales on either axis, the creature keeps swimming while it turns.</summary>
    private const float KeepMovingScales = 7.5f;

    /// <summary>Cursor depth while it marks a point or an object (in front of the water).</summary>
    private const float CursorShownZ = -3f;

    /// <summary>Cursor depth when a chased object is gone: parked on the creature, about to be hidden.</summary>
    private const float CursorDroppedZ = -15f;

    /// <summary>Cursor depth once the target is reached: behind the camera, so hidden.</summary>
    private const float CursorHiddenZ = -30f;

    /// <summary>A press is held: set by an accepted press, cleared by the release.</summary>
    public static bool down { get; set; }

    /// <summary>Full deflection in screen pixels: screen width × 40 / 800 in whole pixels.</summary>
    public static float r0 { get; set; }

    /// <summary>y of the unit steering direction.</summary>
    public static float sin { get; set; } = 1f;

    /// <summary>x of the unit steering direction; never exactly 0.</summary>
    public static float cos { get; set; } = SmallestCos;

    /// <summary>Steering strength, 0 to <see cref="r0"/>; 0 means nothing steers.</summary>
    public static float r { get; set; }

    /// <summary>Tap scheme: a target is set and not yet reached.</summary>
    public static bool cel { get; set; }

    /// <summary>Tap scheme: the world position of the cursor, the target point.</summary>
    public static Vector3 posCurs { get; set; }

    /// <summary>Tap scheme: the tapped target object, or none for a plain point.</summary>
    public static Node? celObj { get; set; }

    /// <summary>Tap scheme: the creature is still far from the target, so it keeps swimming while it turns.</summary>
    public static bool peredv { get; set; }

    /// <summary>The stick's base image.</summary>
    [Template] public Node? obj;

    /// <summary>The tap scheme's cursor marker in the world.</summary>
    [Template] public Node? cursor;

    /// <summary>The creature the tap scheme steers.</summary>
    [Template] public Node? monstr;

    /// <summary>Layers of the objects a tap can pick as a target.</summary>
    [Template] public int layers = Physics2DWorld.AllLayers;

    /// <summary>Markers of the two screen corners where taps are refused (the right-hand buttons).</summary>
    [Template] public Node? gran1;

    [Template] public Node? gran2;

    private Vector3 pos0;
    private Vector3 pos;
    private float a;
    private float b;
    private float c;
    private UiImage? im;
    private UiImage? objIm;
    private Camera? camera;
    private Vector3 monstrPos;
    private Vector3 temp;
    private bool celB;
    private Vector2 touchPos;

    [ResetStatics]
    private static void ResetStatics()
    {
        down = false;
        r0 = 0f;
        sin = 1f;
        cos = SmallestCos;
        r = 0f;
        cel = false;
        posCurs = Vector3.Zero;
        celObj = null;
        peredv = false;
    }

    protected override void Start()
    {
        touchPos = Vector2.Zero;
        camera = MainCamera.Find(Scene);
        down = false;
        r0 = Runtime.Platform.ScreenWidth * DeflectionPer800 / 800;
        im = GetComponent<UiImage>();
        objIm = obj?.GetComponent<UiImage>();
        // The knob and base sit where presses land: they must never catch the pointer themselves.
        if (im is not null)
        {
            im.raycastTarget = false;
        }
        if (objIm is not null)
        {
            objIm.raycastTarget = false;
        }
        if (monstr.Exists())
        {
            posCurs = monstr!.Position;
        }
        cel = false;
        r = 0f;
        cos = SmallestCos;
        sin = 1f;
    }

    protected override void Step()
    {
        if (Settings.JoyContrl)
        {
            StickStep();
        }
        else if (Time.Scale > 0f)
        {
            TapStep();
        }
        else
        {
            // A paused game ignores the tap scheme entirely, its release too.
            return;
        }
        if (SteerPointer.Released(Runtime))
        {
            down = false;
        }
    }

    /// <summary>Sets (<see cref="cos"/>, <see cref="sin"/>) to the unit direction from <see cref="pos0"/> to <see cref="pos"/>.</summary>
    private void AimFromPressToPointer()
    {
        a = pos0.X - pos.X;
        b = pos0.Y - pos.Y;
        c = MathF.Sqrt(a * a + b * b);
        if (c == 0f || !float.IsFinite(c))
        {
            c = SmallestLength;
        }
        sin = -b / c;
        float x = -a / c;
        cos = x == 0f ? SmallestCos : x;
    }

    private void SetAlpha(float alpha)
    {
        if (im is null)
        {
            return;
        }
        im.color = im.color.WithAlpha(alpha);
        if (objIm is not null)
        {
            objIm.color = im.color;
        }
    }
}
