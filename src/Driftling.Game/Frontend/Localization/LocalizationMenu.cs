/*
 * Supplies the main menu's labels and texts to SceneTextTable, and adapts the menu's layout to the
 * language. The label lists and string arrays are matched row by row in Pairs, while objs stands
 * outside that table because it holds whole nodes. BeforeTexts reads the language from the
 * inherited local and switches those nodes off for English. Nothing here switches them on again: a
 * new choice in Language reloads the menu scene, which starts the work over. Unlike the play,
 * online and editor tables, this one leaves Rewrite alone, so it adds no line breaks of its own.
 */
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of the main menu; in English it also hides the objects that suit only the Russian layout.</summary>
public sealed class LocalizationMenu : SceneTextTable
{
    /// <summary>
    /// Each label list is followed by the array with its texts; the list may name several labels or
    /// hold null entries.
    /// </summary>
    [Template] public List<UiText?> play = [];

    /// <summary>
    /// Index 0 is the Russian text and index 1 the English one, as in the filled arrays of
    /// LocalizationUniverse.
    /// </summary>
    [Template] public string[] playString = ["", ""];

    [Template] public List<UiText?> settings = [];

    [Template] public string[] settingsString = ["", ""];

    /// <summary>
    /// Goes with outString, not with outorString, which belongs to the separate list outor.
    /// </summary>
    [Template] public List<UiText?> outT = [];

    [Template] public string[] outString = ["", ""];

    [Template] public List<UiText?> outor = [];

    [Template] public string[] outorString = ["", ""];

    [Template] public List<UiText?> skip = [];

    [Template] public string[] skipString = ["", ""];

    [Template] public List<UiText?> redaktor = [];

    [Template] public string[] redaktorString = ["", ""];

    [Template] public List<UiText?> univers = [];

    [Template] public string[] universString = ["", ""];

    [Template] public List<UiText?> back = [];

    [Template] public string[] backString = ["", ""];

    [Template] public List<UiText?> lastPlanet = [];

    [Template] public string[] lastPlanetString = ["", ""];

    [Template] public List<UiText?> toUrl = [];

    [Template] public string[] toUrlString = ["", ""];

    [Template] public List<UiText?> singlGame = [];

    [Template] public string[] singlGameString = ["", ""];

    [Template] public List<UiText?> multiplayer = [];

    [Template] public string[] multiplayerString = ["", ""];

    [Template] public List<UiText?> last = [];

    [Template] public string[] lastString = ["", ""];

    [Template] public List<UiText?> autors = [];

    [Template] public string[] autorsString = ["", ""];

    [Template] public List<UiText?> volume = [];

    [Template] public string[] volumeString = ["", ""];

    [Template] public List<UiText?> grafics = [];

    [Template] public string[] graficsString = ["", ""];

    [Template] public List<UiText?> controll = [];

    [Template] public string[] controllString = ["", ""];

    [Template] public List<UiText?> ekonom = [];

    [Template] public string[] ekonomString = ["", ""];

    /// <summary>
    /// The three grafM lists are independent rows, so each needs its own array even where the
    /// labels appear together.
    /// </summary>
    [Template] public List<UiText?> grafM = [];

    [Template] public string[] grafMString = ["", ""];

    [Template] public List<UiText?> grafMYes = [];

    [Template] public string[] grafMYesString = ["", ""];

    [Template] public List<UiText?> grafMNo = [];

    [Template] public string[] grafMNoString = ["", ""];

    [Template] public List<UiText?> multi = [];

    [Template] public string[] multiString = ["", ""];

    [Template] public List<UiText?> loading = [];

    [Template] public string[] loadingString = ["", ""];

    [Template] public List<UiText?> privacyPolicy = [];

    [Template] public string[] privacyPolicyString = ["", ""];

    [Template] public List<UiText?> gameTitle = [];

    [Template] public string[] gameTitleString = ["", ""];

    [Template] public List<UiText?> pobeg = [];

    [Template] public string[] pobegString = ["", ""];

    [Template] public List<UiText?> runnerText = [];

    [Template] public string[] runnerTextString = ["", ""];

    /// <summary>Objects switched off when the menu is shown in English.</summary>
    [Template] public List<Node?> objs = [];

    /// <summary>
    /// The other tables in this namespace do not override this and keep the base class's answer.
    /// The label lists here may hold null entries, so check how the base class treats those before
    /// changing the value.
    /// </summary>
    protected override bool SkipsMissingLabels => false;

    /// <summary>
    /// Depends on local already holding the language when the base class makes this call.
    /// </summary>
    protected override void BeforeTexts()
    {
        // Only an exact match with English hides anything; with any other value the objects keep
        // the state the scene gave them. An object meant for the Russian layout must therefore be
        // active in the scene from the start.
        if (local != UiLanguage.English)
        {
            return;
        }
        foreach (Node? obj in objs)
        {
            // An entry may be null, and one such entry must not stop the rest from being hidden.
            if (obj.Exists())
            {
                // Switching a node off keeps it in the scene, so references to it stay usable.
                obj.SetActive(false);
            }
        }
    }

    /// <summary>
    /// A text whose fields have no row here is not handed to the base class. Rows are matched by
    /// hand and the compiler cannot tell one string array from another, so check both names when
    /// adding or moving one.
    /// </summary>
    protected override IReadOnlyList<TextPair> Pairs =>
    [
        new(nameof(play), play, playString),
        new(nameof(settings), settings, settingsString),
        new(nameof(outT), outT, outString),
        new(nameof(outor), outor, outorString),
        new(nameof(skip), skip, skipString),
        new(nameof(redaktor), redaktor, redaktorString),
        new(nameof(univers), univers, universString),
        new(nameof(back), back, backString),
        new(nameof(lastPlanet), lastPlanet, lastPlanetString),
        new(nameof(toUrl), toUrl, toUrlString),
        new(nameof(singlGame), singlGame, singlGameString),
        new(nameof(multiplayer), multiplayer, multiplayerString),
        new(nameof(last), last, lastString),
        new(nameof(autors), autors, autorsString),
        new(nameof(volume), volume, volumeString),
        new(nameof(grafics), grafics, graficsString),
        new(nameof(controll), controll, controllString),
        new(nameof(ekonom), ekonom, ekonomString),
        new(nameof(grafM), grafM, grafMString),
        new(nameof(grafMYes), grafMYes, grafMYesString),
        new(nameof(grafMNo), grafMNo, grafMNoString),
        new(nameof(multi), multi, multiString),
        new(nameof(loading), loading, loadingString),
        new(nameof(privacyPolicy), privacyPolicy, privacyPolicyString),
        new(nameof(gameTitle), gameTitle, gameTitleString),
        new(nameof(pobeg), pobeg, pobegString),
        new(nameof(runnerText), runnerText, runnerTextString),
    ];
}
