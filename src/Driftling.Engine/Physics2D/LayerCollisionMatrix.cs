using nkast.Aether.Physics2D.Dynamics;

namespace Driftling.Engine;

/// <summary>Which node layers collide with which in one scene's 2D physics; all pairs do at first.</summary>
/// <remarks>
/// There are 32 node layers but the physics library tells only 31 categories apart, so a layer is given a
/// category the first time a collider uses it. A 32nd layer in use at once shares the last category.
/// </remarks>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private const int CategoryCount = 31;

    private readonly uint[] collides = new uint[LayerCount];
    private readonly int[] categorySlot = new int[LayerCount];
    private int slotsGiven;

    internal LayerCollisionMatrix()
    {
        Array.Fill(collides, uint.MaxValue);
        Array.Fill(categorySlot, -1);
    }

    /// <summary>Bumped at every change, so colliders know to filter again.</summary>
    internal int Version { get; private set; }

    public bool Collide(int layerA, int layerB) => (collides[Wrap(layerA)] & (1u << Wrap(layerB))) != 0;

    /// <summary>Lets two layers collide, or not; the rule is the same both ways and applies from the next step.</summary>
    public void SetCollide(int layerA, int layerB, bool collide)
    {
        int a = Wrap(layerA);
        int b = Wrap(layerB);
        if (Collide(a, b) == collide)
        {
            return;
        }
        if (collide)
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
        else
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        Version++;
    }

    internal Category CategoryOf(int layer) => (Category)(1 << SlotOf(Wrap(layer)));

    /// <summary>The categories of every layer in use that collides with this one.</summary>
    internal Category MaskOf(int layer)
    {
        uint row = collides[Wrap(layer)];
        int mask = 0;
        for (int other = 0; other < LayerCount; other++)
        {
            if ((row & (1u << other)) != 0 && categorySlot[other] >= 0)
            {
                mask |= 1 << categorySlot[other];
            }
        }
        return (Category)mask;
    }

    /// <summary>Gives the layer a category before colliders are filtered, so all of them see it.</summary>
    internal void Reserve(int layer) => SlotOf(Wrap(layer));

    private int SlotOf(int layer)
    {
        if (categorySlot[layer] >= 0)
        {
            return categorySlot[layer];
        }
        if (slotsGiven == CategoryCount)
        {
            Log.Error($"2D physics: layer {layer} is the 32nd layer in use and shares a category with another");
            categorySlot[layer] = CategoryCount - 1;
        }
        else
        {
            categorySlot[layer] = slotsGiven++;
        }
        Version++;
        return categorySlot[layer];
    }

    private static int Wrap(int layer) => layer & (LayerCount - 1);
}
