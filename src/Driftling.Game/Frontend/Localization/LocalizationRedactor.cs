/*
 * Supplies the creature editor's labels and texts to SceneTextTable, matched row by row in Pairs.
 * Rewrite turns each space into a line break whatever the text's length, where the play scene's
 * table spares texts of 20 characters or more. The height of a label thus follows from its number
 * of words, which matters when a text is reworded. The class holds only data and this one rule;
 * the base class does the work on the labels.
 */
using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Texts of the creature editor, one word a line to fit its narrow gauges and cards.</summary>
public sealed class LocalizationRedactor : SceneTextTable
{
    /// <summary>
    /// One text may serve several labels, and an entry may be null.
    /// </summary>
    [Template] public List<UiText?> pause = [];

    /// <summary>
    /// The Russian text stands at index 0 and the English one at index 1, as in
    /// LocalizationUniverse.
    /// </summary>
    [Template] public string[] pauseString = ["", ""];

    [Template] public List<UiText?> resume = [];

    [Template] public string[] resumeString = ["", ""];

    [Template] public List<UiText?> univers = [];

    [Template] public string[] universString = ["", ""];

    [Template] public List<UiText?> mainMenu = [];

    [Template] public string[] mainMenuString = ["", ""];

    /// <summary>
    /// Here the array is outMString, while the play and online tables call theirs outString; mind
    /// this when copying rows between them.
    /// </summary>
    [Template] public List<UiText?> outM = [];

    [Template] public string[] outMString = ["", ""];

    [Template] public List<UiText?> povorot = [];

    [Template] public string[] povorotString = ["", ""];

    /// <summary>
    /// The array beside it is spelled RezmerString, with an e. The row in Pairs joins the two by
    /// these exact names, and both begin with a capital, unlike the other fields.
    /// </summary>
    [Template] public List<UiText?> Razmer = [];

    [Template] public string[] RezmerString = ["", ""];

    [Template] public List<UiText?> dlina = [];

    [Template] public string[] dlinaString = ["", ""];

    [Template] public List<UiText?> shirina = [];

    [Template] public string[] shirinaString = ["", ""];

    [Template] public List<UiText?> sposobn = [];

    [Template] public string[] sposobnString = ["", ""];

    [Template] public List<UiText?> treb = [];

    [Template] public string[] trebString = ["", ""];

    [Template] public List<UiText?> harakter = [];

    [Template] public string[] harakterString = ["", ""];

    [Template] public List<UiText?> level = [];

    [Template] public string[] levelString = ["", ""];

    [Template] public List<UiText?> hp = [];

    [Template] public string[] hpString = ["", ""];

    [Template] public List<UiText?> def = [];

    [Template] public string[] defString = ["", ""];

    [Template] public List<UiText?> dam = [];

    [Template] public string[] damString = ["", ""];

    [Template] public List<UiText?> speed = [];

    [Template] public string[] speedString = ["", ""];

    [Template] public List<UiText?> dostig = [];

    [Template] public string[] dostigString = ["", ""];

    [Template] public List<UiText?> sushestvo = [];

    [Template] public string[] sushestvoString = ["", ""];

    [Template] public List<UiText?> vozr = [];

    [Template] public string[] vozrString = ["", ""];

    [Template] public List<UiText?> vid = [];

    [Template] public string[] vidString = ["", ""];

    [Template] public List<UiText?> back = [];

    [Template] public string[] backString = ["", ""];

    [Template] public List<UiText?> cansel = [];

    [Template] public string[] canselString = ["", ""];

    [Template] public List<UiText?> uluch = [];

    [Template] public string[] uluchString = ["", ""];

    [Template] public List<UiText?> delete = [];

    [Template] public string[] deleteString = ["", ""];

    /// <summary>
    /// doM and posle are separate rows, each with its own labels and its own two texts.
    /// </summary>
    [Template] public List<UiText?> doM = [];

    [Template] public string[] doMString = ["", ""];

    [Template] public List<UiText?> posle = [];

    [Template] public string[] posleString = ["", ""];

    [Template] public List<UiText?> next = [];

    [Template] public string[] nextString = ["", ""];

    /// <summary>
    /// A text gets one line more than it has spaces: "Back to main menu" has three and takes four
    /// lines, while a single word comes back unchanged. A space at either end or a doubled one
    /// would add an empty line, so texts should have single spaces between words only.
    /// </summary>
    protected override string Rewrite(string text) => text.Replace(" ", "\n", StringComparison.Ordinal);

    /// <summary>
    /// The rows are made afresh on each read, so they refer to whatever lists and arrays the fields
    /// hold at that moment. The name in a row comes from the label list, not from the array: the
    /// size row is called Razmer although its texts are in RezmerString. Renaming a list therefore
    /// changes the row's name, while renaming an array does not.
    /// </summary>
    protected override IReadOnlyList<TextPair> Pairs =>
    [
        new(nameof(pause), pause, pauseString),
        new(nameof(resume), resume, resumeString),
        new(nameof(univers), univers, universString),
        new(nameof(mainMenu), mainMenu, mainMenuString),
        new(nameof(outM), outM, outMString),
        new(nameof(povorot), povorot, povorotString),
        new(nameof(Razmer), Razmer, RezmerString),
        new(nameof(dlina), dlina, dlinaString),
        new(nameof(shirina), shirina, shirinaString),
        new(nameof(sposobn), sposobn, sposobnString),
        new(nameof(treb), treb, trebString),
        new(nameof(harakter), harakter, harakterString),
        new(nameof(level), level, levelString),
        new(nameof(hp), hp, hpString),
        new(nameof(def), def, defString),
        new(nameof(dam), dam, damString),
        new(nameof(speed), speed, speedString),
        new(nameof(dostig), dostig, dostigString),
        new(nameof(sushestvo), sushestvo, sushestvoString),
        new(nameof(vozr), vozr, vozrString),
        new(nameof(vid), vid, vidString),
        new(nameof(back), back, backString),
        new(nameof(cansel), cansel, canselString),
        new(nameof(uluch), uluch, uluchString),
        new(nameof(delete), delete, deleteString),
        new(nameof(doM), doM, doMString),
        new(nameof(posle), posle, posleString),
        new(nameof(next), next, nextString),
    ];
}
