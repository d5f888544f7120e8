using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The biting proboscis: bites creatures like a jaw and eats grass; it never grows its creature, and weighs it down while it feeds.</summary>
/// <remarks>
/// Its damage grows with the second ability slot. Grass in its mouth is not kept from other mouths, and a much weaker
/// creature is bitten as any other. While it has a target the player's (or an online) creature is made very heavy,
/// so that it holds still at its meal.
/// </remarks>
public sealed class Hobotok2 : BitingMouth
{
    /// <summary>The creature's mass as grass enters the mouth, while it has a target (below the second it is raised again), and free.</summary>
    public const float TakingMass = 500f;

    public const float FeedingMass = 900f;

    public const float HeavyBelow = 480f;

    public const float FreeMass = 1f;

    public override bool TakesMeat => false;

    public override bool TakesGrass => true;

    protected override int DamageSlot => 1;

    protected override bool MarksFoodInUse => false;

    protected override bool IsJaw => false;

    /// <summary>The grass proboscis's edibility window, kept beside it; the biting proboscis eats every grass.</summary>
    public static bool Eat(Trava? tr, Specifications mob) => Hobotok.Eat(tr, mob);

    protected override void FoodEntersMouth() => Heavy(TakingMass);

    protected override void WhileFeeding()
    {
        if (rodRig is not null && rodRig.Mass < HeavyBelow)
        {
            Heavy(FeedingMass);
        }
    }

    protected override void LoseTarget() => Heavy(FreeMass);

    protected override void TargetChosen() => Heavy(HasTarget ? FeedingMass : FreeMass);

    private void Heavy(float mass)
    {
        if (HeavyKind && rodRig is not null)
        {
            rodRig.Mass = mass;
        }
    }
}
