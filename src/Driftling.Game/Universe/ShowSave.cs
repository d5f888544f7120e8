using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Game.Universe;

/// <summary>The button that shows and hides the saves list, and the screen corners of the interface where taps and drags do not reach the map.</summary>
public sealed class ShowSave : Component
{
    public const string SavesName = "Saves";
    public const string SavesPlaceName = "SavesPole";
    public const string CornerPrefix = "ObjectCol";

    /// <summary>How far the button moves down when the list opens, in layout units.</summary>
    [Template] public float drop = 350f;

    [Template] public UiText? t;

    /// <summary>The button itself.</summary>
    [Template] public UiRect? r;

    /// <summary>The list is shown.</summary>
    public bool b;

    public int local;

    [Template] public Camera? cam;

    public Node? col1;
    public Node? col2;

    /// <summary>The screen rectangles, in pixels from the bottom left, of "ObjectCol1" to "ObjectCol3".</summary>
    /// <remarks>A pointer to the right of and above <see cref="col1R"/>'s corner, or to the left of and above those of the other two, is on the interface.</remarks>
    public static UnitRect col1R { get; set; } = NoCorner(right: true);
    public static UnitRect col2R { get; set; } = NoCorner(right: false);
    public static UnitRect col3R { get; set; } = NoCorner(right: false);

    /// <summary>Where "Saves" waits while hidden.</summary>
    private static readonly Vector2 HiddenPlace = new(9999f, 9999f);

    [ResetStatics]
    private static void ResetStatics()
    {
        col1R = NoCorner(right: true);
        col2R = col3R = NoCorner(right: false);
    }

    // A far corner that covers nothing, until a scene places its own.
    private static UnitRect NoCorner(bool right) => new(right ? float.MaxValue : float.MinValue, float.MaxValue, 0, 0);

    /// <summary>True when a screen point lies beyond one of the three interface corners.</summary>
    public static bool IsOnInterface(Vector2 screen) =>
        (screen.X > col1R.X && screen.Y > col1R.Y)
        || (screen.X < col2R.X && screen.Y > col2R.Y)
        || (screen.X < col3R.X && screen.Y > col3R.Y);

    protected override void Start()
    {
        local = UiLanguage.Read(Runtime.Store);
        b = false;
        col1 = Scene.Find("Colider1");
        col2 = Scene.Find("Colider2");
        StoreCorners();
        t?.Text = LocalizationUniverse.SavesToggle(local, shown: false);
    }

    // The interface is laid out anew when the window changes size, so the corners are taken again every frame.
    protected override void LateStep() => StoreCorners();

    /// <summary>The toggle's press.</summary>
    public void Butt()
    {
        Node? saves = Scene.Find(SavesName);
        if (r is null || saves is null)
        {
            return;
        }
        UiRect list = saves.Rect();
        if (b)
        {
            list.AnchoredPosition = HiddenPlace;
            r.AnchoredPosition += new Vector2(0f, drop);
            b = false;
        }
        else
        {
            list.AnchoredPosition = Scene.Find(SavesPlaceName)?.Rect().AnchoredPosition ?? Vector2.Zero;
            r.AnchoredPosition -= new Vector2(0f, drop);
            b = true;
        }
        t?.Text = LocalizationUniverse.SavesToggle(local, b);
    }

    /// <summary>Puts "Colider1" and "Colider2" at the world points under the screen corners of "ObjectCol1" and "ObjectCol2".</summary>
    public void Update01()
    {
        if (cam is null)
        {
            return;
        }
        const float Depth = 10f;
        col1?.Position = cam.ScreenToWorldPoint(new Vector3(col1R.X, col1R.Y, Depth));
        col2?.Position = cam.ScreenToWorldPoint(new Vector3(col2R.X, col2R.Y, Depth));
    }

    private void StoreCorners()
    {
        col1R = ScreenRect(CornerPrefix + 1) ?? col1R;
        col2R = ScreenRect(CornerPrefix + 2) ?? col2R;
        col3R = ScreenRect(CornerPrefix + 3) ?? col3R;
    }

    private UnitRect? ScreenRect(string name)
    {
        if (Scene.Find(name) is not { } node || node.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }
        Vector3[] corners = node.Rect().WorldCorners();
        Vector2 min = canvas.WorldToScreen(corners[0]);
        Vector2 max = canvas.WorldToScreen(corners[2]);
        return new UnitRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
