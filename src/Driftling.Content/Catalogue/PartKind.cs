namespace Driftling.Content.Catalogue;

/// <summary>What a catalogue part does in play; it picks the behaviour, zones and colliders of its in-play template.</summary>
public enum PartKind
{
    FrontEye,
    SideEye,
    Tail,
    CarnivoreJaw,
    OmnivoreJaw,
    GrassProboscis,
    BitingProboscis,
    Accelerator,
    Spike,
    Discharge,
    Arrow,
    Poison,
}
