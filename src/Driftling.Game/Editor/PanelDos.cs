using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>One achievement row of the stats panel: its name and level, its progress, and the progress bar.</summary>
public sealed class PanelDos : Component
{
    [Template] public UiText? LevelUkus;
    [Template] public UiText? NextUkus;
    [Template] public UiImage? MaskImg;
}
