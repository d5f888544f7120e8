/*
 * Hands each of the runner's labels to the inherited Set with a Russian and an English wording, so
 * the choice between the two languages is made outside this class.
 */
using Driftling.Content.Texts;
using Driftling.Engine;

namespace Driftling.Content.Runner;

/// <summary>Fills the runner's labels with their texts in the chosen language when the scene starts.</summary>
public sealed class RunnerTexts : LabelTexts
{
    /// <summary>
    /// A new label needs a field here and its own Set line in Fill; with the field alone, this
    /// class gives it no text.
    /// </summary>
    [Template] public UiText? title;
    [Template] public UiText? again;
    [Template] public UiText? extraLife;
    [Template] public UiText? editor;
    [Template] public UiText? menu;
    [Template] public UiText? hint;
    [Template] public UiText? error;
    [Template] public UiText? paused;
    [Template] public UiText? resume;
    [Template] public UiText? pauseEditor;
    [Template] public UiText? pauseMenu;
    [Template] public UiText? startTitle;

    protected override void Fill()
    {
        // Russian goes before English; both are plain strings, so a swapped pair still compiles.
        Set(title, "Догнали!", "Caught!");
        Set(again, "Ещё раз", "Again");
        Set(extraLife, "Ещё жизнь", "Extra life");
        Set(editor, "Редактор", "Editor");
        Set(menu, "Меню", "Menu");
        Set(hint, "Жми, чтобы плыть вверх", "Tap to swim up");
        Set(error, "Видео сейчас недоступно", "The video is not available now");
        Set(paused, "Пауза", "Paused");
        Set(resume, "Дальше", "Resume");
        // These two labels repeat the wording of editor and menu but are separate fields, so
        // rewording one pair leaves the other unchanged.
        Set(pauseEditor, "Редактор", "Editor");
        Set(pauseMenu, "Меню", "Menu");
        Set(startTitle, "Забег", "The run");
    }
}
