using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Universe;

/// <summary>Grows the universe from the seed star systems of the scene, with the shared seeded random source, when it is created.</summary>
/// <remarks>
/// The same seed, seed list and override lists give the same systems at the same places, with the same names,
/// planet counts and ids, at every entry into the scene: the saves are keyed by those ids. Every draw goes
/// through <see cref="r"/>, in one fixed order; the generator sits on the main camera.
/// </remarks>
public sealed class GenerationPlanet : Component
{
    /// <summary>A candidate closer than this to any collider is skipped.</summary>
    public const float CrowdRadius = 0.2f;

    /// <summary>Neighbours land this far, at most, from their seed along each axis of the seeds' frame.</summary>
    public const float Neighbourhood = 0.5f;

    /// <summary>Tries per wanted neighbour before a crowded seed gives up.</summary>
    public const int TriesPerNeighbour = 5;

    // maxPl = round((draw x just over 0.7 + 0.65) x 10): 7 to 13 neighbours.
    private const float NeighbourSpread = 0.70000005f;
    private const float FewestNeighbours = 0.65f;
    private const float NeighbourScale = 10f;

    /// <summary>The seed of the universe.</summary>
    [Template] public int id;

    /// <summary>True once the generator has seeded the random source.</summary>
    public bool init;

    /// <summary>The star-system template that every neighbour copies.</summary>
    [Template] public Node? pl;

    /// <summary>The seed whose neighbourhood is being generated.</summary>
    public Planet? cel;

    /// <summary>A probe, sibling of the seeds, that turns a point of the seeds' frame into a world position.</summary>
    [Template] public Node? tempObjT1;

    /// <summary>The parent of the generated systems.</summary>
    [Template] public Node? univTrans;

    /// <summary>The local scale of every generated system.</summary>
    [Template] public Vector3 ed = Vector3.One;

    [Template] public ListPlanets? list;

    [Template] public PlanetsId? planetsId;

    public int maxPl;
    public int numPl;
    public int numK;

    /// <summary>The last value drawn by <see cref="r"/>.</summary>
    public float ff;

    protected override void Awake() => Generate();

    /// <summary>The whole universe, at once: every seed in list order, each followed by its neighbourhood.</summary>
    public void Generate()
    {
        Planet.planets = [];
        RandomGenerate.SetSeed(id);
        init = true;
        if (list is null)
        {
            return;
        }
        for (list.i = 0; list.i < list.planets.Count; list.i++)
        {
            Planet? seed = list.planets[list.i];
            // A seed already set up ends the set-up, and the seeds after it stay as they are.
            if (seed is null || seed.id != 0)
            {
                break;
            }
            SetUpSeed(seed);
        }
    }

    /// <summary>A draw in a..b from the seeded source.</summary>
    public float r(float a, float b)
    {
        ff = a + (b - a) * RandomGenerate.Value();
        return ff;
    }

    /// <summary>Places the neighbours of the seed in <see cref="cel"/>.</summary>
    public void GenerateSector()
    {
        if (!init)
        {
            RandomGenerate.SetSeed(id);
            init = true;
        }
        numPl = 0;
        numK = 0;
        ff = RandomGenerate.Value() * NeighbourSpread + FewestNeighbours;
        maxPl = (int)MathF.Round(ff * NeighbourScale);
        if (cel is null)
        {
            return;
        }
        Vector3 centre = cel.Node.LocalPosition;
        while (numK < TriesPerNeighbour * maxPl && numPl < maxPl)
        {
            float x = centre.X + (2f * RandomGenerate.Value() - 1f) * Neighbourhood;
            float y = centre.Y + (2f * RandomGenerate.Value() - 1f) * Neighbourhood;
            if (Spawn(x, y) is not null)
            {
                numPl++;
                StaticClass.numPlanet++;
            }
            numK++;
        }
    }

    /// <summary>Creates one neighbour at a point of the seeds' frame, or nothing when the place is taken.</summary>
    public Planet? Spawn(float posX0, float posY0)
    {
        if (tempObjT1 is null || pl is null)
        {
            return null;
        }
        tempObjT1.LocalPosition = new Vector3(posX0, posY0, 0f);
        Vector3 p = tempObjT1.Position;
        if (Scene.Systems.Get<Physics3DWorld>().CheckSphere(p, CrowdRadius))
        {
            return null;
        }
        Node copy = Scene.Copy(pl, univTrans);
        Planet? system = copy.GetComponent<Planet>();
        if (system is null)
        {
            Log.Error($"universe generator on \"{Node.Name}\": the star-system template \"{pl.Name}\" has no Planet");
            copy.RemoveNow();
            return null;
        }
        system.gen = this;
        system.list = list;
        system.planetsId = planetsId;
        system.NewPlanet2();
        copy.LocalScale = ed;
        copy.Position = p;
        return system;
    }

    private void SetUpSeed(Planet seed)
    {
        seed.Node.Rotation = Quaternion.Identity;
        Planet.planets.Add(seed);
        if (GetComponent<StaticClass>() is null)
        {
            Node.AddComponent<StaticClass>();
            StaticClass.NewClass();
        }
        StaticClass.numPlanet++;
        StaticClass.planetId++;
        seed.gen = this;
        seed.list = list;
        seed.planetsId = planetsId;
        seed.id = Planet.Override(planetsId?.system, planetsId?.numberSystem ?? 0, StaticClass.planetId);
        seed.Node.Name = Planet.ObjectPrefix + seed.id;
        seed.NewPlanet();
        cel = seed;
        GenerateSector();
    }
}
