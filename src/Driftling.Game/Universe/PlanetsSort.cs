using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>The saves list on "Planets": the recorded planets collected while the universe is generated, shown newest first.</summary>
public sealed class PlanetsSort : Component
{
    public const string ObjectName = "Planets";

    /// <summary>The list is built on this physics step after the scene starts, once.</summary>
    public const int BuildStep = 10;

    /// <summary>The list's padding below the last row.</summary>
    public const float ContentPadding = 10f;

    /// <summary>The records collected during generation.</summary>
    public List<StarsSort> planets = [];

    public int n;

    /// <summary>The records copied for sorting, newest first once built.</summary>
    public StarsSort[] pl = [];

    /// <summary>The row template, placed in the scene under the list's content.</summary>
    [Template] public PlanetPanel? panel0;

    /// <summary>The list's content rectangle.</summary>
    [Template] public UiRect? rect;

    /// <summary>The distance between rows, in layout units.</summary>
    [Template] public float rowStep = 100f;

    /// <summary>The name of the star system the camera is inside; "" when it is in none.</summary>
    public string tekStar = "";

    /// <summary>Physics steps counted since the scene started.</summary>
    public int j;

    /// <summary>The rows made, in list order.</summary>
    public List<PlanetPanel> Rows { get; } = [];

    public void Add(StarsSort record)
    {
        planets.Add(record);
        n++;
    }

    public void Sort() => PlanetVisit.Sort(pl);

    protected override void FixedStep()
    {
        j++;
        if (j == BuildStep)
        {
            Build();
        }
    }

    /// <summary>Sorts the records and makes one row for each whose star system exists.</summary>
    public void Build()
    {
        pl = [.. planets];
        Sort();
        if (panel0 is null)
        {
            return;
        }
        Node template = panel0.Node;
        template.SetActive(false);
        int shown = 0;
        foreach (StarsSort record in pl)
        {
            // A record from another universe (a changed seed) has no system to fly to: it gets no row.
            if (Scene.Find(Planet.ObjectPrefix + record.id) is null)
            {
                continue;
            }
            Node row = Scene.Copy(template, template.Parent);
            row.Name = template.Name + shown;
            row.LocalScale = template.LocalScale;
            row.Rect().AnchoredPosition = template.Rect().AnchoredPosition - new Vector2(0f, rowStep * shown);
            row.SetActive(true);
            PlanetPanel panel = row.GetComponent<PlanetPanel>()!;
            panel.NewPanel(record);
            Rows.Add(panel);
            shown++;
        }
        if (rect is not null)
        {
            rect.sizeDelta = new Vector2(0f, rowStep * shown + ContentPadding);
            rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
