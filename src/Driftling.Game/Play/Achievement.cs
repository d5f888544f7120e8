namespace Driftling.Game.Play;

/// <summary>The six achievements of the player's creature, in the order of their rules.</summary>
public enum Achievement
{
    Swimmer,
    Bully,
    Corpse,
    Guttler,
    Carnivore,
    Grazer,
}
