/*
 * Supplies the labels and texts of the online scene to SceneTextTable, through rows that Pairs
 * builds from the fields. Its Rewrite differs from that of the play scene: spaces are kept, and a
 * line breaks only where a short text carries an explicit marker. Whoever writes a text therefore
 * chooses its breaks. Fields named as in the other tables are separate copies, so changing a text
 * here leaves the other scenes alone.
 */
using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of the online scene: pause and settings panels, lobby and chat.</summary>
public sealed class LocalizationMulti : SceneTextTable
{
    /// <summary>
    /// Null entries are allowed, and several labels may share the one text.
    /// </summary>
    [Template] public List<UiText?> pause = [];

    /// <summary>
    /// Russian comes first and English second, the order used in LocalizationUniverse.
    /// </summary>
    [Template] public string[] pauseString = ["", ""];

    [Template] public List<UiText?> resume = [];

    [Template] public string[] resumeString = ["", ""];

    [Template] public List<UiText?> redactor = [];

    [Template] public string[] redactorString = ["", ""];

    [Template] public List<UiText?> mainMenu = [];

    [Template] public string[] mainMenuString = ["", ""];

    /// <summary>
    /// Its texts are in outString; the names differ, and the row in Pairs makes the match.
    /// </summary>
    [Template] public List<UiText?> outM = [];

    [Template] public string[] outString = ["", ""];

    [Template] public List<UiText?> settings = [];

    [Template] public string[] settingsString = ["", ""];

    [Template] public List<UiText?> volume = [];

    [Template] public string[] volumeString = ["", ""];

    [Template] public List<UiText?> graf = [];

    [Template] public string[] grafString = ["", ""];

    [Template] public List<UiText?> ekonom = [];

    [Template] public string[] ekonomString = ["", ""];

    [Template] public List<UiText?> controll = [];

    [Template] public string[] controllString = ["", ""];

    [Template] public List<UiText?> noconnet = [];

    [Template] public string[] noconnetString = ["", ""];

    [Template] public List<UiText?> nochat = [];

    [Template] public string[] nochatString = ["", ""];

    [Template] public List<UiText?> chatText0 = [];

    [Template] public string[] chatText0String = ["", ""];

    [Template] public List<UiText?> name0 = [];

    [Template] public string[] name0String = ["", ""];

    [Template] public List<UiText?> room = [];

    [Template] public string[] roomString = ["", ""];

    [Template] public List<UiText?> connect = [];

    [Template] public string[] connectString = ["", ""];

    [Template] public List<UiText?> create = [];

    [Template] public string[] createString = ["", ""];

    [Template] public List<UiText?> random = [];

    [Template] public string[] randomString = ["", ""];

    /// <summary>
    /// Separate from connect, which has its own labels and texts.
    /// </summary>
    [Template] public List<UiText?> textConnect = [];

    [Template] public string[] textConnectString = ["", ""];

    [Template] public List<UiText?> repeat = [];

    [Template] public string[] repeatString = ["", ""];

    // Short texts may carry a marker where a button's label breaks; long ones show it as written.
    private const int ShortText = 20;
    /// <summary>
    /// Matched exactly, character by character, wherever it stands in a short text, so those three
    /// characters cannot be shown there as ordinary words.
    /// </summary>
    private const string BreakMarker = "1n1";

    /// <summary>
    /// The length is taken before the replacement, so each marker counts as three characters.
    /// "Join1n1room" has 11 and becomes "Join" above "room"; a text of 20 or more keeps its marker
    /// visible. Spaces around a marker are not trimmed.
    /// </summary>
    protected override string Rewrite(string text) => text.Length < ShortText ? text.Replace(BreakMarker, "\n", StringComparison.Ordinal) : text;

    /// <summary>
    /// Each read makes a new list of rows over the same label lists and arrays. Add a row together
    /// with its two fields, and keep each list beside its own array, since a mix-up still compiles.
    /// </summary>
    protected override IReadOnlyList<TextPair> Pairs =>
    [
        new(nameof(pause), pause, pauseString),
        new(nameof(resume), resume, resumeString),
        new(nameof(redactor), redactor, redactorString),
        new(nameof(mainMenu), mainMenu, mainMenuString),
        new(nameof(outM), outM, outString),
        new(nameof(settings), settings, settingsString),
        new(nameof(volume), volume, volumeString),
        new(nameof(graf), graf, grafString),
        new(nameof(ekonom), ekonom, ekonomString),
        new(nameof(controll), controll, controllString),
        new(nameof(noconnet), noconnet, noconnetString),
        new(nameof(nochat), nochat, nochatString),
        new(nameof(chatText0), chatText0, chatText0String),
        new(nameof(name0), name0, name0String),
        new(nameof(room), room, roomString),
        new(nameof(connect), connect, connectString),
        new(nameof(create), create, createString),
        new(nameof(random), random, randomString),
        new(nameof(textConnect), textConnect, textConnectString),
        new(nameof(repeat), repeat, repeatString),
    ];
}
