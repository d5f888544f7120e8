using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Runner;

/// <summary>Fills the runner's labels with their texts in the chosen language when the scene starts.</summary>
public sealed class RunnerTexts : Component
{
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

    protected override void Start()
    {
        bool russian = UiLanguage.IsRussian(Runtime.Store);
        Set(title, russian ? "Догнали!" : "Caught!");
        Set(again, russian ? "Ещё раз" : "Again");
        Set(extraLife, russian ? "Ещё жизнь" : "Extra life");
        Set(editor, russian ? "Редактор" : "Editor");
        Set(menu, russian ? "Меню" : "Menu");
        Set(hint, russian ? "Жми, чтобы плыть вверх" : "Tap to swim up");
        Set(error, russian ? "Видео сейчас недоступно" : "The video is not available now");
        Set(paused, russian ? "Пауза" : "Paused");
        Set(resume, russian ? "Дальше" : "Resume");
        Set(pauseEditor, russian ? "Редактор" : "Editor");
        Set(pauseMenu, russian ? "Меню" : "Menu");
        Set(startTitle, russian ? "Забег" : "The run");
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
