using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The main menu's one tooltip: a label on a small backing that fades in at the corner of the pressed bubble facing the screen's centre.</summary>
/// <remarks>Its state is static so that the bubbles can call it without a reference; it is reset when the tooltip starts.</remarks>
public sealed class MainMenuPodskazka : Component
{
    /// <summary>The tooltip stays this long after its text was set, then fades.</summary>
    public const float ShowSeconds = 5f;

    public const float FadeInSpeed = 6f;
    public const float FadeOutSpeed = 1.5f;

    /// <summary>The menu's camera size at which the tooltip has scale 1.</summary>
    public const float BaseCameraSize = 7f;

    [Template] public TextLabel? textMesh;

    [Template] public SpriteRenderer? sprite;

    /// <summary>The offset from the bubble's centre to the chosen corner.</summary>
    public Vector3 temp;

    /// <summary>The point the tooltip glides to.</summary>
    public Vector3 streml;

    public static TextLabel? text { get; private set; }

    public static Node? rect { get; private set; }

    /// <summary>The inner sprite of the bubble pointed at, and its renderer.</summary>
    public static Node? trans { get; private set; }

    public static SpriteRenderer? sp { get; private set; }

    /// <summary>The target opacity: 1 shown, 0 hidden.</summary>
    public static float alfa { get; set; }

    public static Color celColor { get; private set; }

    public static string str { get; private set; } = "";

    /// <summary>When the text was last set, in seconds since the game started.</summary>
    public static double time { get; private set; }

    /// <summary>A new text was set: the next placement jumps instead of gliding.</summary>
    public static bool newCos { get; private set; }

    private static Runtime? runtime;

    [ResetStatics]
    private static void ResetStatics()
    {
        text = null;
        rect = null;
        trans = null;
        sp = null;
        alfa = 0f;
        str = "";
        time = 0;
        newCos = false;
        runtime = null;
    }

    protected override void Start()
    {
        text = textMesh;
        rect = Node;
        newCos = false;
        time = 0;
        runtime = Runtime;
        celColor = textMesh?.color.WithAlpha(0f) ?? Color.Clear;
        Apply(celColor);
    }

    /// <summary>Shows the text beside the pressed bubble.</summary>
    public static void ViewText(string str0, Node trans0)
    {
        if (!rect.Exists() || runtime is null)
        {
            return;
        }
        newCos = true;
        BubbleColor? wobble = trans0.GetComponentInChildren<BubbleColor>(includeInactive: true);
        trans = wobble?.Node ?? trans0;
        sp = trans.GetComponent<SpriteRenderer>();
        rect!.SetParent(null);
        Camera? camera = MainCamera(rect.Scene!);
        float scale = (camera?.orthographicSize ?? BaseCameraSize) / BaseCameraSize;
        rect.LocalScale = new Vector3(scale, scale, scale);
        alfa = 1f;
        str = str0.Replace(' ', '\n');
        if (text is not null)
        {
            text.text = str;
        }
        time = runtime.Time.RealNow;
    }

    /// <summary>The tooltip fades out.</summary>
    public static void NoView() => alfa = 0f;

    protected override void Step()
    {
        if (text is null)
        {
            return;
        }
        float a = celColor.A;
        float dt = Time.UnscaledDelta;
        if (Time.RealNow - time <= ShowSeconds)
        {
            if (a == alfa)
            {
                if (trans is not null && alfa > 0f)
                {
                    Position();
                }
                return;
            }
            if (alfa >= a)
            {
                a = MathF.Min(alfa, a + FadeInSpeed * dt);
                Position();
            }
            else
            {
                if (trans is not null)
                {
                    Position();
                }
                a = MathF.Max(alfa, a - FadeOutSpeed * dt);
            }
        }
        else
        {
            if (trans is not null && a > 0f)
            {
                Position();
            }
            a = MathF.Max(0f, a - FadeOutSpeed * dt);
        }
        celColor = celColor.WithAlpha(a);
        Apply(celColor);
    }

    private void Apply(Color colour)
    {
        if (textMesh is not null)
        {
            textMesh.color = colour;
        }
        if (sprite is not null)
        {
            sprite.color = sprite.color.WithAlpha(colour.A);
        }
    }

    /// <summary>Puts the tooltip at the bubble's corner that faces the screen's centre, or lets it glide after a drifting bubble.</summary>
    public void Position()
    {
        if (sp is null || !sp.Exists() || !sp.TryGetWorldBounds(out Bounds bounds))
        {
            return;
        }
        Vector2 pointer = Input.MousePosition;
        foreach (Pointer touch in Input.Pointers)
        {
            pointer = touch.Position;
            break;
        }
        Vector3 half = bounds.Size / 2f;
        temp.X = pointer.X > Runtime.Platform.ScreenWidth * 0.5f ? -half.X : half.X;
        temp.Y = pointer.Y > Runtime.Platform.ScreenHeight * 0.5f ? -half.Y : half.Y;
        temp.Z = 0f;
        Vector3 centre = bounds.Center;
        if (newCos)
        {
            newCos = false;
            streml = centre + temp;
            Node.Position = streml with { Z = Node.Position.Z };
            return;
        }
        Vector3 at = Node.Position;
        Vector2 off = new(centre.X - at.X, centre.Y - at.Y);
        float d = off.Length();
        float r = new Vector2(temp.X, temp.Y).Length() * 1.1f;
        if (d > r)
        {
            streml = centre;
        }
        if (d > 0.7f * r)
        {
            Vector3 to = Vector3.Lerp(at, streml, Maths.Clamp01(3f * Time.UnscaledDelta));
            Node.Position = new Vector3(to.X, to.Y, at.Z);
        }
    }

    private static Camera? MainCamera(Scene scene)
    {
        foreach (Camera camera in scene.FindComponents<Camera>())
        {
            if (camera.isMain)
            {
                return camera;
            }
        }
        return null;
    }
}
