namespace Driftling.Game.Play.Parts;

/// <summary>The carnivore jaw: bites creatures and eats meat; eating grows its creature.</summary>
public sealed class Chelust2 : BitingMouth
{
    public override bool TakesMeat => true;

    public override bool TakesGrass => false;

    protected override int DamageSlot => 0;
}
