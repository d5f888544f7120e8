using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Scenes;

/// <summary>Fills the planet's closing screens with their texts in the chosen language when they start.</summary>
public sealed class PlanetTexts : Component
{
    [Template] public UiText? title;
    [Template] public UiText? video;
    [Template] public UiText? no;
    [Template] public UiText? error;

    protected override void Start()
    {
        bool russian = UiLanguage.IsRussian(Runtime.Store);
        Set(title, russian ? "Дорога в редактор" : "Back to the editor");
        Set(video, russian ? "Смотреть" : "Watch");
        Set(no, russian ? "Нет, спасибо" : "No, thanks");
        Set(error, russian ? "Видео сейчас недоступно" : "The video is not available now");
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
