using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>The star-system view "StarSystem": lays out the entered system's planets and rocks gently one way and the other.</summary>
/// <remarks>
/// Each entry continues the seeded stream, 16 draws a planet, so a planet's size, surface, clouds and spin depend
/// on the systems entered before; its orbit angle comes from the unseeded source and differs at every entry.
/// </remarks>
public sealed class StarSystem : Component
{
    public const string ObjectName = "StarSystem";

    /// <summary>The view holds this many planets at most.</summary>
    public const int Slots = 5;

    /// <summary>How long the view turns one way before it turns back, seconds.</summary>
    public const float SwingSeconds = 5f;

    /// <summary>How much the rate varies from swing to swing: 20 % either way.</summary>
    private const float SwingSpread = 0.2f;

    private const float SmallestPlanet = 20f;
    private const float LargestPlanet = 45f;

    /// <summary>The collider's local radius is this over the size, so that every planet is as easy to hit.</summary>
    public const float ColliderReach = 1.5f * 40f;

    private const float Pi = 3.14f;

    /// <summary>The id of the system shown.</summary>
    public int idSystem;

    /// <summary>One planet object per orbit position; slots 0 and 1 are the scene's, the others copies of slot 0 made at each entry.</summary>
    [Template] public Node?[] planets = new Node?[Slots];

    /// <summary>Planet surfaces.</summary>
    [Template] public Material[] mater = [];

    /// <summary>Cloud layers, and the shadows they cast, index for index.</summary>
    [Template] public Material[] materCl = [];

    [Template] public Material[] materS = [];

    /// <summary>The view's local rotation, degrees.</summary>
    [Template] public Vector3 ugl;

    /// <summary>The current spin rate, degrees per second.</summary>
    public float z;

    /// <summary>The spin rate's size.</summary>
    [Template] public float zs = 2f;

    /// <summary>When the spin rate last changed.</summary>
    public float time0;

    /// <summary>The planet at an orbit position, 1 for the first; none outside the laid-out planets.</summary>
    public World? PlanetAt(int position) =>
        position >= 1 && position <= Slots && planets[position - 1] is { } node && node.Exists() && node.ActiveSelf ? node.GetComponent<World>() : null;

    /// <summary>Lays out the planets with the given ids, by orbit position.</summary>
    public void Generate(int[] ids)
    {
        ClearCopies();
        int n = Math.Min(ids.Length, Slots);
        Node? first = planets[0];
        for (int i = 2; i < n && first is not null; i++)
        {
            Node copy = Scene.Copy(first, first.Parent);
            copy.Name = first.Name + i;
            planets[i] = copy;
        }
        GenerationPlanet? gen = Scene.FindComponent<GenerationPlanet>();
        for (int i = 0; i < n; i++)
        {
            if (planets[i]?.GetComponent<World>() is { } world)
            {
                planets[i]!.SetActive(true);
                LayOut(world, i, n, ids[i], gen);
            }
        }
        // A system can only have fewer than two planets through the override lists; a stale planet must not show.
        for (int i = n; i < 2; i++)
        {
            planets[i]?.SetActive(false);
        }
    }

    /// <summary>Removes the copies in slots 2 and up, as the flight leaves the system.</summary>
    public void ClearCopies()
    {
        for (int i = 2; i < Slots; i++)
        {
            planets[i]?.Remove();
            planets[i] = null;
        }
    }

    /// <summary>The range of orbit angles, radians, and the orbit radius of planet i of n; none for other counts.</summary>
    public static (float From, float To, float Radius)? Orbit(int i, int n)
    {
        (float step, float from, float to, float spacing, bool doubledFirst)? rule = n switch
        {
            2 => (0.75f, 0.4f, 0.85f, 150f, false),
            3 => (0.485f, 0.4f, 0.63f, 100f, true),
            4 => (0.35f, 0.4f, 0.55f, 66f, true),
            5 => (0.275f, 0.4f, 0.5f, 50f, true),
            _ => null,
        };
        if (rule is not { } o)
        {
            return null;
        }
        float radius = 100f + o.spacing * i;
        if (o.doubledFirst && i == 0)
        {
            radius *= 2f;
        }
        return ((o.step * i + o.from) * Pi, (o.step * i + o.to) * Pi, radius);
    }

    protected override void Step()
    {
        ugl.Z += z * Time.Delta;
        if (Time.Now - time0 > SwingSeconds)
        {
            float p = Runtime.Random.Value();
            float q = Runtime.Random.Value();
            z = z < 0f ? zs + (p - q) * SwingSpread * zs : -zs - (p - q) * SwingSpread * zs;
            time0 = (float)Time.Now;
        }
        Node.LocalEulerAngles = ugl;
    }

    private void LayOut(World world, int i, int n, int id, GenerationPlanet? gen)
    {
        float Draw(float a, float b) => gen?.r(a, b) ?? a + (b - a) * Body.RandomGenerate.Value();
        Vector3 DrawVector() => new(Draw(-1f, 1f), Draw(-1f, 1f), Draw(-1f, 1f));

        world.num = i + 1;
        world.id = id;
        world.speed = Draw(0.005f, 0.02f) * 0f;
        world.l = Draw(SmallestPlanet, LargestPlanet);
        if (world.GetComponent<SphereCollider3D>() is { } collider)
        {
            collider.radius = ColliderReach / world.l;
        }
        world.Node.LocalScale = new Vector3(world.l);
        world.vrSpeed = DrawVector();
        world.vrSpeedOb = DrawVector();
        world.vrSpeed0 = DrawVector();
        world.vrSpeedOb0 = DrawVector();
        int m = (int)MathF.Round(Draw(0f, mater.Length - 1));
        int c = (int)MathF.Round(Draw(0f, materCl.Length - 1));
        SetMaterial(world.surface ?? world.Node, mater, m);
        SetMaterial(world.obl, materCl, c);
        SetMaterial(world.sh, materS, c);
        if (Orbit(i, n) is { } orbit)
        {
            world.ugl = Runtime.Random.Range(orbit.From, orbit.To);
            world.r = orbit.Radius;
        }
    }

    private static void SetMaterial(Node? node, Material[] list, int index)
    {
        if (node?.GetComponent<MeshRenderer>() is { } renderer && index >= 0 && index < list.Length)
        {
            renderer.Material = list[index];
        }
    }
}
