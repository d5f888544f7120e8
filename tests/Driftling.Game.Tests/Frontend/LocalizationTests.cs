/*
 * Fills text tables by hand in an empty scene, runs a frame and reads what the labels show. Each
 * table holds the Russian text at index 0 and the English at index 1, and the stored language
 * picks between them. Tables write their labels when they start, so language, labels and strings
 * must be set before the frame runs. Log's error count shows whether an empty slot was reported or
 * passed over.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The text tables: choosing a language, line breaks and missing labels.</summary>
public sealed class LocalizationTests
{
    private readonly Runtime runtime;

    public LocalizationTests()
    {
        var scenes = new SceneCatalog();
        scenes.Add(SceneIndex.MainMenu, "Menu", _ => { });
        runtime = new Runtime(new RuntimeSetup { Scenes = scenes, Clock = new ManualClock() });
        // The counts are static, so they start at zero here for the tests that compare ErrorCount.
        Log.ResetCounts();
    }

    /// <summary>
    /// Read from the runtime each time, because choosing a language reloads the scene and replaces
    /// it.
    /// </summary>
    private Scene Scene => runtime.Scene;

    private UiText Label(string name) => Scene.Create(name).AddComponent<UiText>();

    /// <summary>
    /// Null leaves the key unset, which is the state of a first run.
    /// </summary>
    private void Stored(int? language)
    {
        if (language is int value)
        {
            runtime.Store.SetInt(StoredKeys.Localization, value);
        }
    }

    /// <summary>
    /// An unset key and 0 give the first text. The values 2 and -1 lie outside the two-entry table
    /// and still have to give the second.
    /// </summary>
    [Theory]
    [InlineData(null, "Пауза")]
    [InlineData(0, "Пауза")]
    [InlineData(1, "Pause")]
    [InlineData(2, "Pause")]
    [InlineData(-1, "Pause")]
    public void TheStoredValuePicksTheTextAndOtherValuesReadAsEnglish(int? stored, string shown)
    {
        Stored(stored);
        var table = Scene.Create("Texts").AddComponent<LocalizationUniverse>();
        UiText label = Label("Back");
        table.back.Add(label);
        table.backString = ["Пауза", "Pause"];

        runtime.RunFrame(0.02);

        Assert.Equal(shown, label.Text);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// In the game table, spaces become line breaks below 20 characters: the 19-character phrase
    /// breaks, and the same phrase with a full stop does not. The multi table has the same limit
    /// but replaces the marker 1n1. The redactor table breaks even 29 characters, and the universe
    /// table leaves spaces alone.
    /// </summary>
    [Theory]
    [InlineData("game", "Да нет", "Да\nнет")]
    [InlineData("game", "Вернуться в главное.", "Вернуться в главное.")]
    [InlineData("game", "Вернуться в главное", "Вернуться\nв\nглавное")]
    [InlineData("multi", "Создать1n1комнату!!", "Создать\nкомнату!!")]
    [InlineData("multi", "Создать1n1комнату!!!", "Создать1n1комнату!!!")]
    [InlineData("redactor", "Урон по всем существам вокруг", "Урон\nпо\nвсем\nсуществам\nвокруг")]
    [InlineData("universe", "Да нет", "Да нет")]
    public void EachTableHasItsLineBreakRule(string table, string text, string shown)
    {
        UiText first = Label("First");
        // A second label shows that text already broken for the first comes out the same.
        UiText second = Label("Second");
        string[] strings = [text, "English"];
        Node node = Scene.Create("Texts");
        switch (table)
        {
            case "game":
                LocalizationGame game = node.AddComponent<LocalizationGame>();
                game.yes.AddRange([first, second]);
                game.yesString = strings;
                break;
            case "multi":
                LocalizationMulti multi = node.AddComponent<LocalizationMulti>();
                multi.create.AddRange([first, second]);
                multi.createString = strings;
                break;
            case "redactor":
                LocalizationRedactor redactor = node.AddComponent<LocalizationRedactor>();
                redactor.sposobn.AddRange([first, second]);
                redactor.sposobnString = strings;
                break;
            default:
                LocalizationUniverse universe = node.AddComponent<LocalizationUniverse>();
                universe.play.AddRange([first, second]);
                universe.playString = strings;
                break;
        }

        runtime.RunFrame(0.02);

        Assert.Equal(shown, first.Text);
        Assert.Equal(shown, second.Text);
        // The broken text is also written back into the table's own array.
        Assert.Equal(shown, strings[0]);
    }

    [Fact]
    public void AGameTableSkipsAnEmptySlotAndLeavesPairsWithoutLabelsAlone()
    {
        LocalizationGame table = Scene.Create("Texts").AddComponent<LocalizationGame>();
        UiText label = Label("Skip");
        UiText gone = Label("Removed");
        // The label stays in the list after its node is removed, and the table must skip it just
        // like the null beside it.
        gone.Node.RemoveNow();
        table.skip.AddRange([null, gone, label]);
        table.skipString = ["Пропустить", "Skip"];
        // No label is added for this pair. At 12 characters its space would become a line break if
        // the table handled it, so the unchanged text shows that it was left alone.
        table.nextString = ["Далее вперёд", "Next"];

        runtime.RunFrame(0.02);

        Assert.Equal("Пропустить", label.Text);
        Assert.Equal("Далее вперёд", table.nextString[0]);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void InEnglishTheMenuHidesItsObjectsAndReportsAnEmptySlot()
    {
        Stored(1);
        LocalizationMenu table = Scene.Create("Texts").AddComponent<LocalizationMenu>();
        Node russianOnly = Scene.Create("Russian site");
        UiText play = Label("Play");
        table.objs.Add(russianOnly);
        table.play.Add(play);
        table.playString = ["Играть", "Play"];
        // The menu table logs one error for a null slot, where the game table passes over it
        // silently.
        table.back.Add(null);

        runtime.RunFrame(0.02);

        Assert.False(russianOnly.ActiveSelf);
        Assert.Equal("Play", play.Text);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void TheChooserShowsOnTheFirstRunAndAChoiceIsStoredAndHidesItAfterTheReload()
    {
        Node panel = Scene.Create("Language");
        Language chooser = panel.AddComponent<Language>();
        runtime.RunFrame(0.02);
        Assert.True(panel.ActiveSelf);

        // Stores 1 and asks for the menu scene again; the frame below carries out the reload.
        chooser.Eng();
        runtime.RunFrame(0.02);

        Assert.Equal(1, runtime.Store.GetInt(StoredKeys.Localization));
        Assert.Equal(SceneIndex.MainMenu, runtime.Scene.BuildIndex);
        // The reloaded scene is built empty, so the panel is made again to see how it starts with
        // a language stored.
        Node again = runtime.Scene.Create("Language");
        again.AddComponent<Language>();
        runtime.RunFrame(0.02);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void ADropdownTableWritesTheOptionsItReachesAndTheCaption()
    {
        Stored(1);
        Node node = Scene.Create("Quality");
        // Kept inactive while the fields are filled, so that the components do not start on empty
        // lists.
        node.SetActive(false);
        Dropdown dropdown = node.AddComponent<Dropdown>();
        // Four options meet three texts, so the last option has no counterpart and keeps its own.
        dropdown.options.AddRange(["Низко", "Средне", "Высоко", "Ультра"]);
        dropdown.captionText = Label("Caption");
        dropdown.SetValueWithoutNotify(2);
        DropdownLocalization texts = node.AddComponent<DropdownLocalization>();
        texts.str1 = ["Низко", "Средне", "Высоко"];
        texts.str2 = ["Low", "Medium", "High"];

        // Activation alone does the work: no frame runs before the checks. The selected index 2
        // gives the caption High.
        node.SetActive(true);

        Assert.Equal(["Low", "Medium", "High", "Ультра"], dropdown.options);
        Assert.Equal("High", dropdown.captionText.Text);
    }
}
