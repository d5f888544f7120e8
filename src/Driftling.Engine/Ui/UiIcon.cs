namespace Driftling.Engine;

/// <summary>The kit's icons, drawn as vector shapes when the kit is first used.</summary>
public enum UiIcon
{
    Check,
    ChevronDown,
    Close,
    Back,
    Play,
    Pause,
    Settings,
    Plus,
    Dna,
    Spike,
    Discharge,
    Arrow,
    Poison,
}
