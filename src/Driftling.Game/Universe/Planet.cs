using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>One star system of the universe map: its id, its six-character name, its planets' ids and its floating name label.</summary>
/// <remarks>A planet's id is the creature slot under which that planet's creature, progress and visit record are kept.</remarks>
public sealed class Planet : Component
{
    /// <summary>The name of the scene object that every name label copies.</summary>
    public const string LabelTemplateName = "TextNamePlanet";

    /// <summary>A star system's object is named this and its id.</summary>
    public const string ObjectPrefix = "Star";

    public const int FewestPlanets = 2;
    public const int MostPlanets = 5;

    private const int FirstLetter = 'A';
    private const int LetterSpan = 25;
    private const int FirstDigit = '0';
    private const int DigitSpan = 9;

    /// <summary>Every star system of the current stay, in the order set up.</summary>
    public static List<Planet> planets { get; set; } = [];

    /// <summary>The id; 0 until the system is set up.</summary>
    [Template] public int id;

    /// <summary>The name: two letters, two digits, a letter, a digit.</summary>
    public string str = "";

    /// <summary>The number of planets, 2 to 5 unless overridden.</summary>
    public int lon;

    /// <summary>The planets' ids by orbit position: entry k for position k + 1.</summary>
    public int[] idPlanets = [];

    [Template] public GenerationPlanet? gen;

    [Template] public ListPlanets? list;

    [Template] public PlanetsId? planetsId;

    /// <summary>Where the name label sits, in the system's own frame.</summary>
    [Template] public Vector3 labelOffset = new(0f, 0.016f, 0f);

    /// <summary>The floating name label, made when first shown.</summary>
    public Node? textName;

    public int char1;
    public int char2;
    public int char3;
    public int num1;
    public int num2;
    public int num3;

    [ResetStatics]
    private static void ResetStatics() => planets = [];

    /// <summary>Names a seed system and numbers its planets.</summary>
    public void NewPlanet()
    {
        AddPlanet();
        PlanetName();
        NumberPlanets();
    }

    /// <summary>Sets up a fresh copy of the template as a neighbour: its own id, then its name and planets.</summary>
    public void NewPlanet2()
    {
        StaticClass.planetId++;
        id = Override(planetsId?.system, planetsId?.numberSystem ?? 0, StaticClass.planetId);
        Node.Rotation = Quaternion.Identity;
        Node.Name = ObjectPrefix + id;
        AddPlanet();
        planets.Add(this);
        PlanetName();
        NumberPlanets();
    }

    /// <summary>Draws the six characters of the name.</summary>
    public void PlanetName()
    {
        char1 = Letter();
        char2 = Letter();
        char3 = Letter();
        num1 = Digit();
        num2 = Digit();
        num3 = Digit();
        str = string.Concat((char)char1, (char)char2, (char)num1, (char)num2, (char)char3, (char)num3);
    }

    /// <summary>Reads the visit records of the system's planets into the saves list.</summary>
    public void AddPlanet()
    {
        PlanetsSort? list = Scene.Find(PlanetsSort.ObjectName)?.GetComponent<PlanetsSort>();
        foreach (StarsSort record in PlanetVisit.Read(Runtime.Store, id))
        {
            list?.Add(record);
        }
    }

    /// <summary>Makes the name label if there is none, turns the system to the camera and hides the label.</summary>
    public void NewText()
    {
        if (!textName.Exists())
        {
            Node? template = Scene.Find(LabelTemplateName);
            if (template is null)
            {
                return;
            }
            textName = Scene.Copy(template, Node);
            textName.LocalPosition = labelOffset;
            textName.LocalScale = Vector3.One;
        }
        textName!.LocalRotation = Quaternion.Identity;
        if (Scene.FindComponent<ToPlanet>() is { } flight)
        {
            Node.Rotation = flight.Node.Rotation;
        }
        textName.SetActive(false);
    }

    /// <summary>Shows the name label.</summary>
    public void ViewName()
    {
        NewText();
        if (!textName.Exists())
        {
            return;
        }
        textName!.SetActive(true);
        if (textName.GetComponent<TextLabel>() is { } label)
        {
            label.text = str;
        }
    }

    public void DestroyName()
    {
        textName?.Remove();
        textName = null;
    }

    /// <summary>Draws the planet count and hands out the planets' ids, then takes no more part in frames.</summary>
    private void NumberPlanets()
    {
        PlanetsId? overrides = planetsId;
        lon = (int)MathF.Round(Draw(FewestPlanets, MostPlanets));
        if (overrides is not null)
        {
            lon = Override(overrides.numplanetInSystem, overrides.numberSystem, lon);
            overrides.numberSystem++;
        }
        idPlanets = new int[Math.Max(0, lon)];
        for (int k = 0; k < idPlanets.Length; k++)
        {
            StaticClass.planetId++;
            idPlanets[k] = StaticClass.planetId;
            if (overrides is not null)
            {
                idPlanets[k] = Override(overrides.planetInSystem, overrides.numberPlanetInSystem, idPlanets[k]);
                overrides.numberPlanetInSystem++;
            }
        }
        Enabled = false;
    }

    internal static int Override(List<int>? values, int index, int fallback) =>
        values is not null && index < values.Count ? values[index] : fallback;

    private int Letter() => FirstLetter + (int)MathF.Round(Draw(0f, 1f) * LetterSpan);

    private int Digit() => FirstDigit + (int)MathF.Round(Draw(0f, 1f) * DigitSpan);

    private float Draw(float a, float b) => gen is not null ? gen.r(a, b) : a + (b - a) * Body.RandomGenerate.Value();
}
