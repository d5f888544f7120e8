using System.Collections;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>The runner course: a few obstacles recycled ahead of the creature at random heights, and the fade of the start image.</summary>
/// <remarks>Obstacles are never made or removed during a run; the oldest is moved ahead, at most one a frame.</remarks>
public sealed class RespaunRunner : Component
{
    /// <summary>Distance between two obstacles along the course.</summary>
    public const float Spacing = 15f;

    /// <summary>How far ahead of the creature the first obstacle stands, and every later one is placed.</summary>
    public const float FirstAhead = 15f;
    public const float PlaceAhead = 30f;

    /// <summary>Where waiting obstacles are parked, behind every view.</summary>
    public static readonly Vector3 Parked = new(-169f, 0f, 0f);

    /// <summary>The depth of the course's obstacles.</summary>
    public const float Depth = 1f;

    /// <summary>The course's half-height lies at this share of the screen height above the bottom edge.</summary>
    private const float HalfHeightScreenShare = 0.1f;

    /// <summary>Gap heights span this share of the half-height, shifted up by <see cref="HeightShift"/>: -0.7 to +1.0.</summary>
    private const float HeightSpread = 1.7f;
    private const float HeightShift = 0.15f;

    /// <summary>The start image fades after this wait, at this much colour per second.</summary>
    private const float FadeWait = 0.5f;
    private const float FadePerSecond = 2f;
    private const float FadedAlpha = 0.01f;

    /// <summary>The obstacles, recycled in turn.</summary>
    [Template] public Node[] pregradi = [];

    /// <summary>The runner creature.</summary>
    [Template] public Node? mob;

    /// <summary>The start image.</summary>
    [Template] public UiImage? im;

    /// <summary>The colour the start image fades to.</summary>
    [Template] public Vector4 vec;

    /// <summary>The panel that says the video could not be shown or was not watched.</summary>
    [Template] public Node? errorAdsPanel;

    /// <summary>Half-height scale of the course, taken from the screen at the set-up.</summary>
    public float y0;

    /// <summary>Index of the obstacle placed last, and the number of recycling steps done.</summary>
    public int i;
    public int j;

    protected override void Start() => SetUp();

    /// <summary>Parks every obstacle and places the first one ahead of the creature; also the restart's.</summary>
    public void SetUp()
    {
        y0 = HalfHeight(Scene);
        i = 0;
        j = 0;
        foreach (Node obstacle in pregradi)
        {
            obstacle.Position = Parked;
        }
        if (pregradi.Length > 0)
        {
            Place(pregradi[0], FirstAhead);
        }
    }

    protected override void Step()
    {
        if (mob is null || pregradi.Length == 0 || mob.Position.X <= j * Spacing)
        {
            return;
        }
        i = (i + 1) % pregradi.Length;
        j++;
        Place(pregradi[i], PlaceAhead);
    }

    /// <summary>The height of a gap for a draw <paramref name="r"/> in [0, 1): from -0.7 to +1.0 of the half-height.</summary>
    public static float GapHeight(float halfHeight, float r) => halfHeight * ((r - 0.5f) * HeightSpread + HeightShift);

    /// <summary>The course's half-height scale: minus the world height of the point a tenth of the way up the screen.</summary>
    public static float HalfHeight(Scene scene)
    {
        Camera? camera = scene.FindComponents<Camera>().Find(static c => c.isMain);
        if (camera is null)
        {
            return 0f;
        }
        float screenY = camera.PixelSize.Y * HalfHeightScreenShare;
        return -camera.ScreenToWorldPoint(new Vector3(0f, screenY, 0f)).Y;
    }

    private void Place(Node obstacle, float ahead)
    {
        float x = (mob?.Position.X ?? 0f) + ahead;
        obstacle.Position = new Vector3(x, GapHeight(y0, Runtime.Random.Value()), Depth);
    }

    /// <summary>Fades the start image out once the chaser exists.</summary>
    public IEnumerator ImageOff()
    {
        yield return Wait.Seconds(FadeWait);
        while (im is not null && im.Tint.A > FadedAlpha)
        {
            var colour = new Vector4(im.Tint.R, im.Tint.G, im.Tint.B, im.Tint.A);
            Vector4 next = MoveTowards(colour, vec, FadePerSecond * Time.Delta);
            im.Tint = new Color(next.X, next.Y, next.Z, next.W);
            yield return null;
        }
        im?.Node.SetActive(false);
    }

    /// <summary>Shows the advert-error panel.</summary>
    public void ErrorAds() => errorAdsPanel?.SetActive(true);

    /// <summary>Hides the advert-error panel.</summary>
    public void ErrorAdsOff() => errorAdsPanel?.SetActive(false);

    private static Vector4 MoveTowards(Vector4 from, Vector4 to, float step)
    {
        Vector4 d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }
}
