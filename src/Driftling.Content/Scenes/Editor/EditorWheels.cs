using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Shapes;
using Driftling.Content.Models.Skins;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor's two wheels: the part shop at the bottom right and the colours at the bottom left, each a glass dish whose ring of buttons turns under a drag.</summary>
/// <remarks>
/// A wheel's centre sits on its screen corner, so a quarter of it shows; the ring runs on beyond the view and a drag
/// brings any button into it. The tabs beside a wheel put another ring on it. Part buttons hold still live copies of
/// the parts; swatches hold glossy beads in the skin or part material they give.
/// </remarks>
public static class EditorWheels
{
    public const string PartWheelName = "ChastiTela Wheel";
    public const string ColourWheelName = "Cvet Wheel";
    public const string PartColours = "Cvet";
    public const string Skins = "Skins";

    private const float PartDish = 164f;
    private const float PartRing = 128f;
    private const float PartButton = 54f;
    private const float PartFit = 40f;
    private const float PartStep = 0.44f;

    private const float ColourDish = 136f;
    private const float ColourRing = 104f;
    private const float Swatch = 42f;
    private const float SwatchFit = 26f;
    private const float SwatchStep = 0.43f;
    private const float SwatchGap = 3f;

    /// <summary>
    /// The colour rings turn on a table scaled up by this and shrunk back by as much, so that a parked ring, whose
    /// place is fixed in the table's units, lands this many times further off: out of view on the widest screens too.
    /// </summary>
    private const float ParkReach = 8f;

    private static readonly Vector2 TabSize = new(78, 26);
    private const float TabGap = 30f;
    private const float Margin = 10f;

    /// <summary>The shop's rings, by what the parts do.</summary>
    private static readonly (string Name, string Russian, string English, PartKind[] Kinds)[] PartGroups =
    [
        ("Glaza", "Глаза", "Eyes", [PartKind.FrontEye, PartKind.SideEye]),
        ("Rty", "Рты", "Mouths", [PartKind.CarnivoreJaw, PartKind.OmnivoreJaw, PartKind.GrassProboscis, PartKind.BitingProboscis]),
        ("Hvosti", "Плавники", "Fins", [PartKind.Tail, PartKind.Accelerator]),
        ("Oruzhie", "Оружие", "Weapons", [PartKind.Spike, PartKind.Discharge, PartKind.Arrow, PartKind.Poison]),
    ];

    /// <summary>The name of the shop's ring number <paramref name="group"/>, and of its tab.</summary>
    public static string PartGroupName(int group) => PartGroups[group].Name;

    public static string PartGroupTab(int group) => "Tab" + PartGroups[group].Name;

    /// <summary>The part shop at the bottom right; returns its wheel.</summary>
    public static RotetionC PartWheel(Node canvas, Node templates, CatalogueData data, bool russian)
    {
        Node wheel = Dish(canvas, PartWheelName, new Vector2(1, 0), PartDish);
        Node reference = UiKit.Group(wheel, "DragCorner", Vector2.Zero);
        reference.LocalPosition = new Vector3(-PartDish, PartDish, 0f);
        var rot = new RotetionC { tr = reference, c = -1f, cy = 1f };
        wheel.AddComponent(rot);

        Node button = Socket(templates, "PartButton", PartButton);
        button.AddComponent(new ButtonObj { fit = PartFit });
        var panels = new List<Node>();
        foreach ((string name, _, _, PartKind[] kinds) in PartGroups)
        {
            int[] indexes = [.. data.Parts.Select((p, i) => (p, i)).Where(x => kinds.Contains(x.p.Kind)).Select(x => x.i)];
            Node ring = Ring(wheel, name, PartDish);
            ring.AddComponent(new ChastiView { chasti = indexes, obj0 = button, r = PartRing, ugl = PartStep, ugl0 = -MathF.PI / 2f + PartStep / 2f });
            panels.Add(ring);
        }
        Node tabs = UiKit.Group(canvas, "ChastiTabs", Vector2.Zero);
        tabs.Rect().Place(new Vector2(1, 0), new Vector2(-PartDish - Margin - TabSize.X / 2f, Margin + TabSize.Y / 2f), Vector2.Zero);
        // A shop tab shrinks its group when pressed; the group starts at that size so nothing jumps.
        tabs.LocalScale = new Vector3(Category.Shrunk);
        for (int i = 0; i < PartGroups.Length; i++)
        {
            (string name, string ru, string en, _) = PartGroups[i];
            Category tab = Tab(tabs, "Tab" + name, russian ? ru : en, i, t => t.Butt, 1f / Category.Shrunk);
            tab.obj = panels[i];
            tab.panels = panels;
            tab.rot = rot;
        }
        Open(panels, 0, rot, Vector3.Zero);
        return rot;
    }

    /// <summary>The colours at the bottom left: the selected part's colour slots and the skins; returns its wheel and the slot tabs.</summary>
    public static (RotetionC Wheel, Node[] SlotTabs) ColourWheel(Node canvas, Node templates, bool russian)
    {
        Node wheel = Dish(canvas, ColourWheelName, new Vector2(0, 0), ColourDish);
        Node reference = UiKit.Group(wheel, "DragCorner", Vector2.Zero);
        reference.LocalPosition = new Vector3(ColourDish, ColourDish, 0f);
        var rot = new RotetionC { tr = reference, c = -1f, cy = -1f };
        wheel.AddComponent(rot);

        Node table = Turntable(wheel, ColourDish);
        Node bead = Bead();
        int[] materials = [.. Enumerable.Range(0, SkinCatalogue.PartMaterialCount).Where(m => m != PartMaterialTable.WarningRed)];
        Node colours = SwatchRing(table, templates, PartColours, materials, bead, partMaterials: true);
        Node skins = SwatchRing(table, templates, Skins, [.. Enumerable.Range(0, SkinCatalogue.SkinCount)], bead, partMaterials: false);
        List<Node> panels = [colours, skins];

        Node tabs = UiKit.Group(canvas, "CvetTabs", Vector2.Zero);
        tabs.Rect().Place(new Vector2(0, 0), new Vector2(ColourDish + Margin + TabSize.X / 2f, Margin + TabSize.Y / 2f), Vector2.Zero);
        var slotTabs = new Node[3];
        for (int slot = 1; slot <= 3; slot++)
        {
            Category tab = Tab(tabs, "CvetButt" + slot, (russian ? "Цвет " : "Colour ") + slot, slot - 1, t => t.CvetButt);
            tab.obj = colours;
            tab.panels = panels;
            tab.rot = rot;
            tab.cvet = slot;
            slotTabs[slot - 1] = tab.Node;
        }
        Category skinTab = Tab(tabs, "SkinTab", russian ? "Кожа" : "Skin", 3, t => t.ButtPar);
        skinTab.obj = skins;
        skinTab.panels = panels;
        skinTab.rot = rot;
        // Both rings stay live; the one not shown is parked, as the colour tabs expect.
        colours.LocalPosition = CatalogueMarker.Parked;
        Open(panels, 1, rot, Category.SideTurn, keepOthers: true);
        return (rot, slotTabs);
    }

    // A ring of swatches that goes once round its wheel and no further: the more swatches, the closer and smaller.
    private static Node SwatchRing(Node table, Node templates, string name, int[] indexes, Node bead, bool partMaterials)
    {
        float step = MathF.Min(SwatchStep, MathF.Tau / Math.Max(1, indexes.Length));
        float side = MathF.Min(Swatch, ColourRing * step - SwatchGap);
        Node swatch = Socket(templates, name + "Swatch", side);
        swatch.AddComponent(new ButtonObj { cvet = true, bChasti = partMaterials, obj0 = bead, fit = side * SwatchFit / Swatch });
        Node ring = UiKit.Group(table, name, new Vector2(ColourDish * 2f));
        ring.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ColourDish * 2f));
        ring.LocalScale = new Vector3(1f / ParkReach);
        ring.AddComponent(new MonstrColors { colors = indexes, color0 = swatch, r = ColourRing, ugl = -step, ugl0 = -step / 2f });
        return ring;
    }

    /// <summary>The markers of the chosen tab and the chosen button, parked until the first press moves them.</summary>
    public static void Markers(Node canvas)
    {
        UiImage tab = UiKit.Image(canvas, Category.MarkerName, UiKit.PillSprite, TabSize + new Vector2(8, 8), UiKit.Aqua.WithAlpha(0.35f));
        tab.preserveAspect = false;
        tab.kind = ImageKind.Sliced;
        tab.raycastTarget = false;
        tab.Node.Position = CatalogueMarker.Parked * 100f;
        UiImage button = UiKit.Image(canvas, ButtonObj.MarkerName, EditorArt.Glow, new Vector2(PartButton + 16), UiKit.Aqua);
        button.raycastTarget = false;
        button.Node.Position = CatalogueMarker.Parked * 100f;
        UiImage first = UiKit.Image(canvas, Category0.MarkerName, EditorArt.Glow, new Vector2(40), UiKit.Aqua);
        first.raycastTarget = false;
        first.Node.Position = CatalogueMarker.Parked * 100f;
    }

    // A wheel: a glass dish centred on a screen corner.
    private static Node Dish(Node canvas, string name, Vector2 corner, float radius)
    {
        var size = new Vector2(radius * 2f);
        Node wheel = UiKit.Group(canvas, name, size);
        wheel.Rect().Place(corner, Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        UiImage dish = UiKit.Image(wheel, "Dish", EditorArt.Dish, size);
        dish.preserveAspect = false;
        return wheel;
    }

    // The colour wheel's table: the size of its dish once its scale is counted.
    private static Node Turntable(Node wheel, float radius)
    {
        var size = new Vector2(radius * 2f / ParkReach);
        Node table = UiKit.Group(wheel, "Turntable", size);
        table.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        table.LocalScale = new Vector3(ParkReach);
        return table;
    }

    private static Node Ring(Node wheel, string name, float radius)
    {
        Node ring = UiKit.Group(wheel, name, new Vector2(radius * 2f));
        ring.Rect().Stretch();
        return ring;
    }

    // The template of a round button: a glass bubble that the wheel copies once for each entry of a ring.
    private static Node Socket(Node templates, string name, float side)
    {
        UiImage socket = UiKit.Image(templates, name, EditorArt.Socket, new Vector2(side));
        socket.preserveAspect = false;
        Button button = socket.Node.AddComponent<Button>();
        button.targetGraphic = socket;
        button.hoverTint = new Color(1.25f, 1.25f, 1.25f);
        return socket.Node;
    }

    // A swatch bead: a slightly flattened drop, lit like the creature.
    private static Node Bead()
    {
        Node bead = Node.CreateTemplate("Bead");
        Mesh mesh = ShapeBuilder.Of("swatch bead", Blob.Make(Vector3.Zero, new Vector3(1f, 1f, 0.75f)));
        bead.AddComponent(new MeshRenderer { mesh = mesh, materials = [new Material("creature")], smoothEdges = false });
        return bead;
    }

    private static Category Tab(Node tabs, string name, string label, int index, Func<Category, Action> press, float scale = 1f)
    {
        Vector2 size = TabSize * scale;
        Node node = UiKit.Panel(tabs, name, size);
        node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, index * TabGap * scale), size);
        Button button = node.AddComponent<Button>();
        button.targetGraphic = node.GetComponent<UiImage>();
        UiText text = UiKit.Label(node, "Label", label, size - new Vector2(10, 4) * scale, 13f * scale, FontStyle.SemiBold, color: UiKit.Ink);
        text.raycastTarget = false;
        var tab = new Category();
        node.AddComponent(tab);
        button.onClick.AddListener(press(tab));
        return tab;
    }

    // The first ring is shown as a tab press would show it, without the press.
    private static void Open(List<Node> panels, int shown, RotetionC rot, Vector3 turn, bool keepOthers = false)
    {
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].SetActive(keepOthers || i == shown);
        }
        Node panel = panels[shown];
        panel.LocalEulerAngles = turn;
        rot.Take(panel.Rect(), turn);
        Category.oldObj = panel;
    }
}
