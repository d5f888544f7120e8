using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A second-level tab of the catalogue: opens its panel on the wheel; a colour tab also chooses a colour slot.</summary>
public sealed class Category : Component
{
    /// <summary>The colour tab that a tap on a placed part brings forward.</summary>
    public const string PartColoursTab = "CvetButt1";

    /// <summary>The name of the second level's marker.</summary>
    public const string MarkerName = "Plashka3";

    /// <summary>Panels of these names are not wheels: the wheel keeps the panel it turned before.</summary>
    public static readonly string[] NotWheels = ["Param", "Param2"];

    /// <summary>The turn a colour or parameter panel is opened at.</summary>
    public static readonly Vector3 SideTurn = new(0f, 0f, -90f);

    /// <summary>Both tab groups shrink to this while a second-level panel is open.</summary>
    public const float Shrunk = 0.75f;

    /// <summary>This tab's panel.</summary>
    [Template] public Node? obj;

    /// <summary>The second-level panels of this tab's group.</summary>
    [Template] public List<Node> panels = [];

    /// <summary>The wheel.</summary>
    [Template] public RotetionC? rot;

    /// <summary>The first-level tab whose group is resized.</summary>
    [Template] public Category0? category0;

    /// <summary>The colour slot this tab chooses.</summary>
    [Template] public int cvet = 1;

    /// <summary>The second-level panel opened last.</summary>
    public static Node? oldObj { get; set; }

    /// <summary>The second level's highlight marker, "Plashka3".</summary>
    public static UiRect? plashka { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        oldObj = null;
        plashka = null;
    }

    protected override void Start() => plashka ??= Scene.Find(MarkerName)?.GetComponent<UiRect>();

    /// <summary>Opens this tab's panel on the wheel at its rest angle and shrinks the tab groups.</summary>
    public void Butt()
    {
        foreach (Node panel in panels)
        {
            panel.SetActive(false);
        }
        obj?.SetActive(true);
        ParkOld();
        TakeWheel(Vector3.Zero, nameTest: true);
        if (obj is not null)
        {
            obj.LocalPosition = Vector3.Zero;
            obj.LocalEulerAngles = Vector3.Zero;
        }
        Node.Parent?.LocalScale = new Vector3(Shrunk);
        category0?.Resize(Shrunk);
        CatalogueMarker.MoveTo(plashka, Node);
    }

    /// <summary>Brings this tab's panel into view without switching the active panels.</summary>
    public void ButtPar()
    {
        ParkOld();
        TakeWheel(SideTurn, nameTest: true);
        PlaceSideways();
        CatalogueMarker.MoveTo(plashka, Node);
    }

    /// <summary>Brings this tab's panel onto the wheel and chooses colour slot <see cref="cvet"/>.</summary>
    public void CvetButt()
    {
        ParkOld();
        TakeWheel(SideTurn, nameTest: false);
        PlaceSideways();
        CatalogueMarker.MoveTo(plashka, Node);
        Scene.Find(Sliders.ObjectName)?.GetComponent<Sliders>()?.CvetChast(cvet);
    }

    // A tab parks the panel its own wheel shows, or else the one its level opened last when that is on the same
    // wheel; a panel of another wheel stays where it is.
    private void ParkOld()
    {
        Node? turning = rot?.rod?.Node;
        Node? old = turning.Exists() && turning!.Parent == obj?.Parent ? turning : oldObj;
        if (old.Exists() && old != obj && old!.Parent == obj?.Parent)
        {
            CatalogueMarker.Park(old);
        }
        oldObj = obj;
    }

    private void TakeWheel(Vector3 angles, bool nameTest)
    {
        if (rot is null || obj is null)
        {
            return;
        }
        if (!nameTest || Array.IndexOf(NotWheels, obj.Name) < 0)
        {
            if (obj.GetComponent<UiRect>() is { } rect)
            {
                rot.rod = rect;
            }
        }
        rot.rot = angles;
        rot.rot2 = angles;
    }

    private void PlaceSideways()
    {
        if (obj is not null)
        {
            obj.LocalPosition = Vector3.Zero;
            obj.LocalEulerAngles = SideTurn;
        }
    }
}
