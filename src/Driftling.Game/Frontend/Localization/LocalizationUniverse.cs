using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of the universe map.</summary>
public sealed class LocalizationUniverse : SceneTextTable
{
    [Template] public List<UiText?> back = [];

    [Template] public string[] backString = ["", ""];

    [Template] public List<UiText?> play = [];

    [Template] public string[] playString = ["", ""];

    [Template] public List<UiText?> showSave = [];

    [Template] public string[] showSaveString = ["", ""];

    [Template] public List<UiText?> loading = [];

    [Template] public string[] loadingString = ["", ""];

    protected override IReadOnlyList<TextPair> Pairs =>
    [
        new(nameof(back), back, backString),
        new(nameof(play), play, playString),
        new(nameof(showSave), showSave, showSaveString),
        new(nameof(loading), loading, loadingString),
    ];
}
