using System.Globalization;
using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of the universe map: the table of its labels, and the texts its flight and saves list build in code.</summary>
public sealed class LocalizationUniverse : SceneTextTable
{
    [Template] public List<UiText?> back = [];

    [Template] public string[] backString = ["Назад", "Back"];

    [Template] public List<UiText?> play = [];

    [Template] public string[] playString = ["Играть", "Play"];

    [Template] public List<UiText?> showSave = [];

    [Template] public string[] showSaveString = ["Показать сохранения", "Show saves"];

    [Template] public List<UiText?> loading = [];

    [Template] public string[] loadingString = ["Загрузка…", "Loading…"];

    protected override IReadOnlyList<TextPair> Pairs =>
    [
        new(nameof(back), back, backString),
        new(nameof(play), play, playString),
        new(nameof(showSave), showSave, showSaveString),
        new(nameof(loading), loading, loadingString),
    ];

    // Texts built in code: index 0 is Russian, anything else English.

    /// <summary>The title of a star system.</summary>
    public static string StarSystem(int language, string name) => (language == 0 ? "Система " : "Star system ") + name;

    /// <summary>A planet's place in its system, counted from the star.</summary>
    public static string OrbitPosition(int language, int position) =>
        Number(position) + (language == 0 ? "-я планета от звезды" : " planet from the star");

    /// <summary>The close-up's level line.</summary>
    public static string Level(int language, int level) => (language == 0 ? "Уровень " : "Level ") + Number(level);

    /// <summary>A saves-list row's level line.</summary>
    public static string CreatureLevel(int language, int level) => (language == 0 ? "Уровень существа " : "Monster level ") + Number(level);

    /// <summary>The label of the saves-list toggle.</summary>
    public static string SavesToggle(int language, bool shown) => (language == 0, shown) switch
    {
        (true, false) => "Показать сохранения",
        (true, true) => "Скрыть сохранения",
        (false, false) => "Show saves",
        (false, true) => "Hide saves",
    };

    /// <summary>The hint at a star and in a system's view.</summary>
    public static string Hint(int language, bool inSystem) => (language == 0, inSystem) switch
    {
        (true, false) => "Нажмите на звезду, чтобы влететь в её систему",
        (true, true) => "Нажмите на планету, чтобы рассмотреть её",
        (false, false) => "Tap a star to fly into its system",
        (false, true) => "Tap a planet to take a closer look",
    };

    /// <summary>The hint in the overview.</summary>
    public static string OverviewHint(int language) =>
        language == 0 ? "Поворачивайте галактику, нажмите на звезду" : "Drag to turn the galaxy, tap a star";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
