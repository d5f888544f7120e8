using Driftling.Engine;

namespace Driftling.Game.Common;

/// <summary>The game's node layers by name, and which of them meet in a planet's 2D physics.</summary>
/// <remarks>
/// Creature roots and everything unmarked lie on <see cref="Default"/>. Each kind of sensing zone has a layer of
/// its own, so that it meets only what its part acts on and never another creature's zones.
/// </remarks>
public static class Layers
{
    /// <summary>Creature root bodies and anything not given a layer.</summary>
    public const int Default = 0;

    /// <summary>The editor's objects; also a bot body's ray-cast collider while its parts are fitted.</summary>
    public const int EditorPart = 8;

    /// <summary>The editor's selected objects.</summary>
    public const int EditorSelected = 9;

    /// <summary>A bot body's ray-cast collider while its parts are fitted (a 3D collider, outside the 2D rules).</summary>
    public const int BotBody = EditorPart;

    /// <summary>An eye's sight zone.</summary>
    public const int Sight = 10;

    /// <summary>The zones of carnivore jaws and the strike zones of spikes, arrows, discharges and glands.</summary>
    public const int BiteZone = 11;

    /// <summary>Grass items.</summary>
    public const int Grass = 12;

    /// <summary>The zones of an omnivore jaw, which takes creatures, meat and grass.</summary>
    public const int GrazeZone = 13;

    /// <summary>A solid sub-collider whose parent is the creature.</summary>
    public const int CreaturePart = 14;

    /// <summary>A sub-collider that stands for its parent object in feeding zones, spikes and arrows.</summary>
    public const int SubCollider = 15;

    /// <summary>The zones of a biting proboscis, which takes creatures and grass but not meat.</summary>
    public const int ProboscisZone = 16;

    /// <summary>The zones of a grass proboscis, which meet grass alone.</summary>
    public const int GrassZone = 17;

    /// <summary>The universe map's stars and planets, the only things a tap there can aim at.</summary>
    /// <remarks>The map has no grass, so it shares its number with the grass zones of a planet.</remarks>
    public const int UniverseTap = 17;

    /// <summary>Meat pieces.</summary>
    public const int Meat = 18;

    /// <summary>The renderers of decor creatures, which touch nothing.</summary>
    public const int DecorBot = 19;

    /// <summary>Bubbles in the play plane: pushed about by creatures, unseen by their zones.</summary>
    public const int Bubble = 20;

    /// <summary>Fired arrows.</summary>
    public const int FiredArrow = 29;

    /// <summary>The backdrop picture, drawn by its own camera only.</summary>
    public const int Picture = 30;

    private static readonly int[] CreatureSolids = [Default, CreaturePart, SubCollider];

    /// <summary>The bit mask of the given layers, for overlap queries and cameras.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The pairs of layers that meet on a planet; every other pair is kept apart.</summary>
    public static IEnumerable<(int A, int B)> PlanetPairs()
    {
        // Creatures push one another, the food and the bubbles about.
        foreach (int a in CreatureSolids)
        {
            foreach (int b in (int[])[.. CreatureSolids, Grass, Meat, Bubble])
            {
                yield return (a, b);
            }
        }
        yield return (Grass, Grass);
        yield return (Grass, Meat);
        yield return (Meat, Meat);
        yield return (Bubble, Bubble);

        // Eyes follow creatures and the meat drifting by, not grass, bubbles or part colliders.
        yield return (Sight, Default);
        yield return (Sight, Meat);

        foreach (int solid in CreatureSolids)
        {
            yield return (BiteZone, solid);
            yield return (GrazeZone, solid);
            yield return (ProboscisZone, solid);
            yield return (FiredArrow, solid);
        }
        yield return (BiteZone, Meat);
        // A fired arrow is spent on grass and meat as on a body.
        yield return (FiredArrow, Grass);
        yield return (FiredArrow, Meat);
        yield return (GrazeZone, Meat);
        yield return (GrazeZone, Grass);
        yield return (ProboscisZone, Grass);
        yield return (GrassZone, Grass);
    }

    /// <summary>Sets a planet's collision rules: the pairs of <see cref="PlanetPairs"/> meet, no other pair does.</summary>
    public static void ApplyPlanetRules(LayerCollisionMatrix matrix)
    {
        for (int a = 0; a < LayerCollisionMatrix.LayerCount; a++)
        {
            for (int b = a; b < LayerCollisionMatrix.LayerCount; b++)
            {
                matrix.SetCollide(a, b, false);
            }
        }
        foreach ((int a, int b) in PlanetPairs())
        {
            matrix.SetCollide(a, b, true);
        }
    }
}
