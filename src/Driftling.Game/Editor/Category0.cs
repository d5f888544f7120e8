using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A first-level tab of the catalogue: opens its group's panel; a colour tab also chooses a colour slot.</summary>
public sealed class Category0 : Component
{
    /// <summary>The turn a first-level panel is opened at.</summary>
    public static readonly Vector3 OpenTurn = new(0f, 0f, -90f);

    /// <summary>The tab image grows a little more than the group, so the chosen tab stands out.</summary>
    private const float ImageGrowth = 1.2f;

    /// <summary>Every first-level panel.</summary>
    [Template] public List<Node> panels = [];

    /// <summary>This tab's panel.</summary>
    [Template] public Node? obj;

    /// <summary>The image scaled with the group.</summary>
    [Template] public UiRect? image;

    /// <summary>The colour slot this tab's colour action chooses.</summary>
    [Template] public int cvet = 1;

    /// <summary>The first-level panel opened last.</summary>
    public static Node? oldObj { get; set; }

    /// <summary>The first level's highlight marker, "Plashka2".</summary>
    public static UiRect? plashka { get; set; }

    /// <summary>The name of the first level's marker.</summary>
    public const string MarkerName = "Plashka2";

    [ResetStatics]
    private static void ResetStatics()
    {
        oldObj = null;
        plashka = null;
    }

    protected override void Start() => plashka ??= Scene.Find(MarkerName)?.GetComponent<UiRect>();

    /// <summary>Opens this tab's panel and parks what the two levels showed before.</summary>
    public void Butt()
    {
        foreach (Node panel in panels)
        {
            panel.SetActive(false);
        }
        obj?.SetActive(true);
        CatalogueMarker.Park(oldObj);
        oldObj = obj;
        // The second level's panel is parked too but stays remembered, so its tab can bring it back.
        CatalogueMarker.Park(Category.oldObj);
        if (obj is not null)
        {
            obj.LocalPosition = Vector3.Zero;
            obj.LocalEulerAngles = OpenTurn;
            obj.LocalScale = Vector3.One;
        }
        Resize(1f);
        CatalogueMarker.MoveTo(plashka, Node);
    }

    /// <summary>Brings this tab's panel into view and chooses colour slot <see cref="cvet"/>.</summary>
    public void CvetButt()
    {
        CatalogueMarker.Park(oldObj);
        oldObj = obj;
        if (obj is not null)
        {
            obj.LocalPosition = Vector3.Zero;
            obj.LocalEulerAngles = OpenTurn;
        }
        CatalogueMarker.MoveTo(plashka, Node);
        Scene.Find(Sliders.ObjectName)?.GetComponent<Sliders>()?.CvetChast(cvet);
    }

    /// <summary>Scales this tab's group by <paramref name="f"/>, and its image a little more.</summary>
    public void Resize(float f)
    {
        Node.Parent?.LocalScale = new Vector3(f);
        image?.Node.LocalScale = new Vector3(ImageGrowth * f);
    }
}
