using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>One planet of the star-system view: its id and orbit position, size, orbit, and the spin of its body and its clouds.</summary>
public sealed class World : Component
{
    /// <summary>Radians in a turn, as the orbit motion counts them.</summary>
    private const float Turn = 6.28f;

    /// <summary>The planet's id: its creature slot.</summary>
    public int id;

    /// <summary>The orbit position, 1 for the innermost slot.</summary>
    public int num;

    /// <summary>The size: the planet's uniform local scale.</summary>
    public float l = 30f;

    /// <summary>The orbit radius.</summary>
    public float r = 100f;

    /// <summary>The orbit angle, radians.</summary>
    public float ugl;

    /// <summary>Orbit speed in turns per second; always 0, so planets keep their places.</summary>
    public float speed;

    /// <summary>The body's start angles and spin rates, degrees and degrees per second.</summary>
    public Vector3 vrSpeed0;
    public Vector3 vrSpeed;

    /// <summary>The same for the cloud layer.</summary>
    public Vector3 vrSpeedOb0;
    public Vector3 vrSpeedOb;

    /// <summary>The cloud layer.</summary>
    [Template] public Node? obl;

    /// <summary>The shadow the clouds cast.</summary>
    [Template] public Node? sh;

    /// <summary>The globe that wears the surface; the planet itself when none is set.</summary>
    [Template] public Node? surface;

    public ToPlanet? pl;

    protected override void Start()
    {
        Node.LocalScale = new Vector3(l);
        pl = Scene.FindComponent<ToPlanet>();
    }

    protected override void Step()
    {
        float t = (float)Time.Now;
        if (pl is null || !pl.newSpawn)
        {
            float a = t * Turn * speed + ugl;
            Node.LocalPosition = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
        }
        Node.LocalEulerAngles = vrSpeed0 + vrSpeed * t;
        obl?.LocalEulerAngles = vrSpeedOb0 + vrSpeedOb * t;
    }
}
