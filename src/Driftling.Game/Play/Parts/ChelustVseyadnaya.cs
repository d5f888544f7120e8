namespace Driftling.Game.Play.Parts;

/// <summary>The omnivore jaw: the carnivore jaw that also eats grass, of any level.</summary>
public sealed class ChelustVseyadnaya : BitingMouth
{
    public override bool TakesMeat => true;

    public override bool TakesGrass => true;

    protected override int DamageSlot => 0;
}
