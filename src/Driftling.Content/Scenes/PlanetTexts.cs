using Driftling.Content.Texts;
using Driftling.Engine;

namespace Driftling.Content.Scenes;

/// <summary>Fills the planet's closing screens with their texts in the chosen language when they start.</summary>
public sealed class PlanetTexts : LabelTexts
{
    [Template] public UiText? title;
    [Template] public UiText? video;
    [Template] public UiText? no;
    [Template] public UiText? error;

    protected override void Fill()
    {
        Set(title, "Дорога в редактор", "Back to the editor");
        Set(video, "Смотреть", "Watch");
        Set(no, "Нет, спасибо", "No, thanks");
        Set(error, "Видео сейчас недоступно", "The video is not available now");
    }
}
