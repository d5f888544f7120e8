/*
 * Plays a short animated clip on a full-screen card and reports once how it ended. Play stores the
 * callback and opens the card; the base class then calls Tick each frame with real seconds, and
 * Show redraws the ring, the countdown and the swimmer from the time watched. Reaching the full
 * length, the skip button and Escape all end in End, which closes the card before it calls back.
 */
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>The game's own rewarded clip: five seconds of bubbles round a swimming creature, with a progress ring and a skip button.</summary>
/// <remarks>Watched to the end it gives finished; the skip button or Escape gives skipped.</remarks>
public sealed class HouseRewardedClip : FullScreenCard
{
    public const float ClipSeconds = 5f;

    private static readonly Vector2 WindowSize = new(440, 248);
    /// <summary>
    /// Half the swimmer's path: x starts at -120, is 0 halfway through and nears 120 at the end.
    /// </summary>
    private const float SwimUnits = 120f;
    private const float RingSide = 52f;

    private UiText? title;
    private UiText? caption;
    private UiText? countdown;
    private UiText? skipLabel;
    private UiImage? ring;
    private UiRect? swimmer;
    private BubbleField? bubbles;
    /// <summary>
    /// The callback of the current showing, held from Play until End takes it.
    /// </summary>
    private Action<VideoResult>? ended;
    private float watched;

    public static HouseRewardedClip Create(Node canvas)
    {
        Node root = HouseCardLook.Root(canvas, "RewardedClip", out _);
        HouseRewardedClip clip = root.AddComponent<HouseRewardedClip>();
        clip.title = HouseCardLook.Text(root, "ClipTitle", new Vector2(440, 30), new Vector2(0, 162), 22f, FontStyle.SemiBold);

        // Twelve units more than the water in each direction leave a border of six on every side.
        Node frame = UiKit.Panel(root, "ClipFrame", WindowSize + new Vector2(12));
        frame.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), WindowSize + new Vector2(12));
        UiImage water = UiKit.Image(frame, "ClipWater", HouseAdArt.Water, WindowSize);
        // The water picture is square and has to stretch over the 440 by 248 window.
        water.preserveAspect = false;
        water.Node.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WindowSize);
        // Bubbles start below the water and rise past its top, so the mask cuts them off at the
        // window's edge.
        water.Node.AddComponent<UiMask>();
        clip.bubbles = BubbleField.Fill(water.Node, WindowSize, 22, Color.White.WithAlpha(0.8f));
        clip.swimmer = HouseCardLook.Swimmer(water.Node, new Vector2(120, 80), Vector2.Zero).Node.Rect();

        UiImage track = UiKit.Image(frame, "ClipRingTrack", HouseAdArt.Ring, new Vector2(RingSide), UiKit.Well);
        track.Node.Rect().Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(RingSide), new Vector2(1, 1));
        track.raycastTarget = false;
        clip.ring = UiKit.Image(track.Node, "ClipRing", HouseAdArt.Ring, new Vector2(RingSide), UiKit.Aqua);
        clip.ring.kind = ImageKind.Filled;
        clip.ring.fillMethod = FillMethod.Radial;
        clip.ring.raycastTarget = false;
        clip.countdown = HouseCardLook.Text(track.Node, "ClipCountdown", new Vector2(RingSide), Vector2.Zero, 18f, FontStyle.Bold);

        clip.caption = HouseCardLook.Text(root, "ClipCaption", new Vector2(440, 26), new Vector2(0, -142), 16f, color: UiKit.Muted);
        Button skip = UiKit.Button(root, "ClipSkip", "", new Vector2(150, 40), UiKit.Muted, UiIcon.Play);
        skip.Node.Rect().Place(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(150, 40), new Vector2(1, 0));
        // The caption is looked up by node name; if it is not found, the field stays null and
        // Opened skips the text.
        clip.skipLabel = skip.Node.Find("Label")?.GetComponent<UiText>();
        skip.onClick.AddListener(clip.Skip);
        root.SetActive(false);
        return clip;
    }

    /// <summary>Plays the clip; <paramref name="end"/> is told how it ended.</summary>
    public void Play(Action<VideoResult> end)
    {
        // Call this only while the card is down, as HouseRewardedVideo ensures through IsReady.
        // The callback is set first so that it is in place once the card is up.
        ended = end;
        Open();
    }

    protected override void Opened(bool russian)
    {
        // The clock goes back to zero before Show, which would otherwise draw the end of the last
        // showing.
        watched = 0f;
        title!.Text = russian ? "Минутка в тёплом море" : "A moment in the warm sea";
        caption!.Text = russian ? "Досмотрите до конца, и награда ваша" : "Watch to the end and the reward is yours";
        if (skipLabel is not null)
        {
            skipLabel.Text = russian ? "Пропустить" : "Skip";
        }
        bubbles!.Restart();
        Show();
    }

    protected override void Escaped() => Skip();

    protected override void Tick(float realSeconds)
    {
        watched += realSeconds;
        if (watched >= ClipSeconds)
        {
            End(VideoResult.Finished);
            return;
        }
        Show();
    }

    private void Skip() => End(VideoResult.Skipped);

    private void End(VideoResult result)
    {
        // Only the first ending counts: a skip after the finish finds the card closed and reports
        // nothing.
        if (!IsOpen)
        {
            return;
        }
        // The callback is taken out and the card closed before the call, so a handler may start
        // the clip again without its new callback being cleared.
        Action<VideoResult>? end = ended;
        ended = null;
        Close();
        end?.Invoke(result);
    }

    private void Show()
    {
        float progress = Math.Clamp(watched / ClipSeconds, 0f, 1f);
        ring!.fillAmount = progress;
        // Rounding up makes the count read 5 at the start and 4 after a full second: at 1.2
        // seconds, 3.8 are left, shown as 4 with the ring at 0.24. The lower bound keeps it from
        // showing 0.
        countdown!.Text = Math.Max(1, (int)MathF.Ceiling(ClipSeconds - watched)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The swimmer crosses the water once, bobbing, as the clip plays.
        swimmer!.AnchoredPosition = new Vector2((progress - 0.5f) * 2f * SwimUnits, MathF.Sin(watched * 3f) * 10f);
    }
}
