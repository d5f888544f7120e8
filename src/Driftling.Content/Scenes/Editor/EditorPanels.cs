using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor's wheels, stats panel and eye tracker: the wheels first, under the card, and the rest once the card and creature exist.</summary>
public static class EditorPanels
{
    public const string TemplatesName = "ButtonTemplates";

    /// <summary>What the wheels hand to the rest of the scene.</summary>
    public sealed record Wheels(RotetionC Parts, RotetionC Colours, Node[] SlotTabs, Node Templates);

    /// <summary>The two wheels, drawn under the panels made after them.</summary>
    public static Wheels BuildWheels(Node canvas, bool russian)
    {
        // The templates the rings copy wait here, switched off once every ring has its own.
        Node templates = UiKit.Group(canvas, TemplatesName, System.Numerics.Vector2.Zero);
        RotetionC parts = EditorWheels.PartWheel(canvas, templates, PartCatalogue.Data, russian);
        (RotetionC colours, Node[] slotTabs) = EditorWheels.ColourWheel(canvas, templates, russian);
        templates.SetActive(false);
        return new Wheels(parts, colours, slotTabs, templates);
    }

    /// <summary>The markers, the card's colour tabs and the creature's eye tracker.</summary>
    public static void Build(Node canvas, Wheels wheels, Svoictva card, Node creature)
    {
        card.butt = wheels.SlotTabs;
        EditorWheels.Markers(canvas);
        creature.AddComponent<Glaz0Touch>();
    }

    /// <summary>The stats panel, made last so that it lies over every other control.</summary>
    public static StatsPanel Stats(Node canvas, Wheels wheels, bool russian) =>
        EditorStats.Build(canvas, russian, wheels.Parts.Node, wheels.Colours.Node);
}
