using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Tutorials;

/// <summary>A first-run tutorial of slides in a hint box with a forward button; after the last slide it stores a flag and never starts by itself again.</summary>
/// <remarks>The editor's and the planet's tutorials differ only in their key, their slides and whether they stop time.</remarks>
public abstract class SlideTutorial : Component
{
    private const float BlinkHigh = 0.8f;
    private const float BlinkLow = 0.2f;
    private const float BlinkRate = 2f;

    /// <summary>Overlay objects shown and hidden with the tutorial.</summary>
    [Template] public Node? podskazki, tranObj;

    /// <summary>The slide text.</summary>
    [Template] public UiText? textPodsk;

    /// <summary>The backdrop behind the hint box, switched on at the first forward press.</summary>
    [Template] public UiImage? img;

    /// <summary>The blinking forward button of the first slide, and the steady one from the first press on.</summary>
    [Template] public Node? butt, butt0;

    /// <summary>The slides in the chosen language.</summary>
    public List<string> textSlide = [];

    /// <summary>The stored completion flag read at start.</summary>
    public int tr;

    /// <summary>The slide the next forward press shows.</summary>
    public int numSlide;

    /// <summary>The blink target of the first button.</summary>
    public Color col;

    /// <summary>The stored language read at start.</summary>
    public int local;

    /// <summary>The stored key that marks the tutorial as read.</summary>
    protected abstract string DoneKey { get; }

    /// <summary>The slides, Russian and English.</summary>
    protected abstract IReadOnlyList<(string Russian, string English)> Slides { get; }

    /// <summary>True where the tutorial holds the game's time while its slides are read.</summary>
    protected abstract bool StopsTime { get; }

    /// <summary>True while the tutorial is on screen.</summary>
    public bool Showing => Node.ActiveSelf;

    // A replay asked for before the box first started: its start must not hide it again as read.
    private bool replayed;

    protected override void Start()
    {
        tr = Runtime.Store.GetInt(DoneKey);
        col = ButtonImage()?.color ?? Color.White;
        FillSlides();
        ShowSlide(0);
        numSlide = 1;
        if (tr != 0 && !replayed)
        {
            SetShown(false);
        }
    }

    protected override void Step()
    {
        if (butt is not { ActiveSelf: true } || ButtonImage() is not { } image)
        {
            return;
        }
        if (image.color.A > BlinkHigh)
        {
            col = col.WithAlpha(0f);
        }
        else if (image.color.A < BlinkLow)
        {
            col = col.WithAlpha(1f);
        }
        image.color = Color.Lerp(image.color, col, BlinkRate * Time.Delta);
    }

    /// <summary>The forward buttons: the next slide, or the end.</summary>
    public void NextButton()
    {
        if (StopsTime)
        {
            Time.Scale = 0f;
        }
        img?.Enabled = true;
        butt0?.SetActive(true);
        butt?.SetActive(false);
        if (numSlide >= textSlide.Count)
        {
            Runtime.Store.SetInt(DoneKey, 1);
            SetShown(false);
            if (StopsTime)
            {
                Time.Scale = 1f;
            }
            return;
        }
        ShowSlide(numSlide);
        numSlide++;
    }

    /// <summary>The replay control: the first slide again.</summary>
    public void Show()
    {
        // Time stops only where the slides can be read: while a stay still fades in, the box's group is hidden until
        // the fade ends, and a stop then would hold the fade, and the box, for good. The first forward press stops it.
        if (StopsTime && Node.Parent is not { ActiveInHierarchy: false })
        {
            Time.Scale = 0f;
        }
        // A tutorial that never started (its object began hidden) learns its slides now.
        if (textSlide.Count == 0)
        {
            FillSlides();
        }
        ShowSlide(0);
        numSlide = 1;
        replayed = true;
        SetShown(true);
    }

    private void FillSlides()
    {
        local = Runtime.Store.GetInt(StoredKeys.Localization);
        textSlide.Clear();
        foreach ((string russian, string english) in Slides)
        {
            textSlide.Add(local == UiLanguage.Russian ? russian : english);
        }
    }

    private void ShowSlide(int index)
    {
        if (textPodsk is not null && index < textSlide.Count)
        {
            textPodsk.Text = textSlide[index];
        }
    }

    private void SetShown(bool shown)
    {
        podskazki?.SetActive(shown);
        Node.SetActive(shown);
        tranObj?.SetActive(shown);
    }

    private UiImage? ButtonImage() => butt?.GetComponent<UiImage>();
}
