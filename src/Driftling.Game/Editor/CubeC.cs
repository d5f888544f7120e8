using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Editor;

/// <summary>The selected part's controls on the main camera: its size and angle sliders, the grow and shrink buttons, and its deletion with a refund.</summary>
/// <remarks>
/// The controls act only on a placed part of the creature: never on a catalogue button's live copy or on the
/// shop's preview, and a part is deleted and refunded once however often the button is pressed.
/// </remarks>
public sealed class CubeC : Component
{
    /// <summary>The size and angle sliders.</summary>
    public const string SizeSlider = "SliderObj";
    public const string AngleSlider = "SliderObjPov";

    /// <summary>The delete dialog.</summary>
    public const string DeleteDialog = "DeleteB";

    private const float GrowStep = 0.01f;

    public Svoictva? sv;

    /// <summary>The grow and shrink buttons' part: the shop's last part, or the part restored last.</summary>
    public static Node? obj0 { get; set; }

    /// <summary>That part's turnable sub-object.</summary>
    public static Node? obj { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        obj0 = null;
        obj = null;
    }

    protected override void Awake()
    {
        sv = Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        BannerAds.ShowInt();
    }

    /// <summary>The card's part when it is a placed part of the creature; else none.</summary>
    public Cube? Selected()
    {
        sv ??= Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        return Placed(sv?.obj);
    }

    /// <summary>A node's part record when it is a live part placed on the creature and not yet deleted.</summary>
    public static Cube? Placed(Node? node) =>
        node.Exists() && node.GetComponent<Cube>() is { } part && !part.Deleted && part.IsPlaced ? part : null;

    /// <summary>The size slider: scales the card's part and its twin.</summary>
    public void Razmer()
    {
        if (Selected() is not { } part || Slider(SizeSlider) is not { } slider)
        {
            return;
        }
        float v = slider.Value;
        part.Node.LocalScale = new Vector3(v);
        part.Twin?.Node.LocalScale = new Vector3(v);
    }

    /// <summary>The angle slider: the card's part's angle, its sub-object's turn and its twin's.</summary>
    public void Povorot()
    {
        if (Selected() is not { } part || Slider(AngleSlider) is not { } slider)
        {
            return;
        }
        float n = MathF.Round(slider.Value, MidpointRounding.ToEven);
        part.pow = n;
        Vector3 e = part.child?.LocalEulerAngles ?? Vector3.Zero;
        if (part.Twin is { } twin)
        {
            twin.pow = part.invers ? n : 180f - n;
            twin.child?.LocalEulerAngles = new Vector3(e.X, e.Y, twin.pow);
        }
        part.child?.LocalEulerAngles = new Vector3(e.X, e.Y, part.pow);
    }

    public void Uvel() => Grow(GrowStep);

    public void Umen() => Grow(-GrowStep);

    // The grow buttons act on the shop's last part, whichever part is selected.
    private static void Grow(float step)
    {
        if (Placed(obj0) is not { } part)
        {
            return;
        }
        Vector3 s = part.Node.LocalScale;
        var grown = new Vector3(s.X, s.Y + step, s.Z + step);
        part.Node.LocalScale = grown;
        part.child?.LocalScale = grown;
    }

    public void PowPL()
    {
    }

    public void PowMin()
    {
    }

    /// <summary>Deletes the card's part with its twin; a bought part returns its price and upgrades to the balance.</summary>
    public void Delete()
    {
        Scene.Find(DeleteDialog)?.SetActive(false);
        if (Selected() is not { } part)
        {
            return;
        }
        part.Deleted = true;
        if (part.byuing)
        {
            part.Velichin(false);
            Cansel.dnk = part.dnk;
            Spauwn.dnk += Cansel.dnk;
            Spauwn.dnk += part.dnkUpdt * (part.level - 1);
        }
        else
        {
            Cansel.dnk = 0;
        }
        Spauwn.ShowBalance(Scene);
        part.Twin?.Node.Remove();
        HideCard();
        DietCount.Apply(part, -1);
        part.Node.Remove();
    }

    /// <summary>Sends the card and its part buttons out of view.</summary>
    public static void HideCard()
    {
        Svoictva.posC = Svoictva.pos0 with { X = Svoictva.pos0.X - Svoictva.SlideAway };
        EditorPanelSpots.Move(Svoictva.delete, EditorPanelSpots.Hidden);
        EditorPanelSpots.Move(Svoictva.upgt, EditorPanelSpots.Hidden);
        Svoictva.pos = Svoictva.HiddenPos;
    }

    private Slider? Slider(string name) => Scene.Find(name)?.GetComponent<Slider>();
}
