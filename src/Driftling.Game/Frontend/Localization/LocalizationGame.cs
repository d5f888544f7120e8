/*
 * Supplies the labels and texts of a play scene to the shared table logic in SceneTextTable. Each
 * text has two fields, a list of labels and an array of strings, and Pairs ties the two together
 * under the list's name. Rewrite shapes a text for display, breaking short ones at their spaces.
 * The class itself touches no label, so a new text needs only its two fields and a row in Pairs.
 */
using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of a play scene: pause and settings panels, video offers, tutorial and runner-end buttons.</summary>
public sealed class LocalizationGame : SceneTextTable
{
    /// <summary>
    /// A list, so that one text can serve several labels; its entries may be null.
    /// </summary>
    [Template] public List<UiText?> pause = [];

    /// <summary>
    /// One text per language, Russian first and English second, the order LocalizationUniverse
    /// fills in.
    /// </summary>
    [Template] public string[] pauseString = ["", ""];

    [Template] public List<UiText?> resume = [];

    [Template] public string[] resumeString = ["", ""];

    [Template] public List<UiText?> redactor = [];

    [Template] public string[] redactorString = ["", ""];

    [Template] public List<UiText?> mainMenu = [];

    [Template] public string[] mainMenuString = ["", ""];

    /// <summary>
    /// Paired with outString, whose name drops the M; only the row in Pairs joins the two.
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

    [Template] public List<UiText?> adsButt = [];

    [Template] public string[] adsButtString = ["", ""];

    [Template] public List<UiText?> ads = [];

    [Template] public string[] adsString = ["", ""];

    [Template] public List<UiText?> textHighGraf = [];

    [Template] public string[] textHighGrafString = ["", ""];

    [Template] public List<UiText?> yes = [];

    [Template] public string[] yesString = ["", ""];

    [Template] public List<UiText?> no = [];

    [Template] public string[] noString = ["", ""];

    [Template] public List<UiText?> controllChange = [];

    [Template] public string[] controllChangeString = ["", ""];

    [Template] public List<UiText?> controllChangeNag = [];

    [Template] public string[] controllChangeNagString = ["", ""];

    [Template] public List<UiText?> controllChangeJoy = [];

    [Template] public string[] controllChangeJoyString = ["", ""];

    [Template] public List<UiText?> skip = [];

    [Template] public string[] skipString = ["", ""];

    [Template] public List<UiText?> see = [];

    [Template] public string[] seeString = ["", ""];

    /// <summary>
    /// Kept apart from seeErrorB, so the two groups of labels can carry different texts.
    /// </summary>
    [Template] public List<UiText?> seeError = [];

    [Template] public string[] seeErrorString = ["", ""];

    [Template] public List<UiText?> seeErrorB = [];

    [Template] public string[] seeErrorBString = ["", ""];

    [Template] public List<UiText?> next = [];

    [Template] public string[] nextString = ["", ""];

    [Template] public List<UiText?> repeat = [];

    [Template] public string[] repeatString = ["", ""];

    [Template] public List<UiText?> gameOver = [];

    [Template] public string[] gameOverString = ["", ""];

    [Template] public List<UiText?> dopLife = [];

    [Template] public string[] dopLifeString = ["", ""];

    // Short texts are buttons: one word a line keeps them inside their bubbles.
    private const int ShortText = 20;

    /// <summary>
    /// The limit is exclusive and is tested on each text by itself, so a phrase may break in one
    /// language and not in the other. "Continue the game" has 17 characters and becomes three
    /// lines; "Return to the main menu" has 23 and stays as it is. Each space is replaced singly,
    /// so two in a row leave an empty line.
    /// </summary>
    protected override string Rewrite(string text) => text.Length < ShortText ? text.Replace(" ", "\n", StringComparison.Ordinal) : text;

    /// <summary>
    /// Built anew on each read from the fields' current values. All rows share the same types, so a
    /// label list set beside the wrong array still compiles and gives those labels another text.
    /// Because of nameof, renaming a list field also changes the name its row carries.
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
        new(nameof(adsButt), adsButt, adsButtString),
        new(nameof(ads), ads, adsString),
        new(nameof(textHighGraf), textHighGraf, textHighGrafString),
        new(nameof(yes), yes, yesString),
        new(nameof(no), no, noString),
        new(nameof(controllChange), controllChange, controllChangeString),
        new(nameof(controllChangeNag), controllChangeNag, controllChangeNagString),
        new(nameof(controllChangeJoy), controllChangeJoy, controllChangeJoyString),
        new(nameof(skip), skip, skipString),
        new(nameof(see), see, seeString),
        new(nameof(seeError), seeError, seeErrorString),
        new(nameof(seeErrorB), seeErrorB, seeErrorBString),
        new(nameof(next), next, nextString),
        new(nameof(repeat), repeat, repeatString),
        new(nameof(gameOver), gameOver, gameOverString),
        new(nameof(dopLife), dopLife, dopLifeString),
    ];
}
