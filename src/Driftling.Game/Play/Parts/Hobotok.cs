using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The grass proboscis: sucks up grass (so far the mark of a grass proboscis and the food-level test).</summary>
public sealed class Hobotok : Component
{
    /// <summary>Levels above the grass at which a creature no longer eats it.</summary>
    private const int LevelsAboveFood = 5;

    /// <summary>Levels below the grass at which a creature can still eat it.</summary>
    private const int LevelsBelowFood = 2;

    /// <summary>May a creature of this level eat this grass? True when there is no grass item; a creature of level L eats grass of levels L − 4 to L + 2.</summary>
    public static bool Eat(Trava? tr, Specifications mob) =>
        !tr.Exists() || (mob.level < tr.level + LevelsAboveFood && mob.level + LevelsBelowFood >= tr.level);
}
