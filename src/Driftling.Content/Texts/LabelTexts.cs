using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Texts;

/// <summary>A scene's labels that take their texts in the chosen language when the scene starts.</summary>
public abstract class LabelTexts : Component
{
    private bool russian;

    protected sealed override void Start()
    {
        russian = UiLanguage.IsRussian(Runtime.Store);
        Fill();
    }

    /// <summary>Gives each label its text through <see cref="Set"/>.</summary>
    protected abstract void Fill();

    /// <summary>Gives <paramref name="text"/>, when the scene has it, its text in the chosen language.</summary>
    protected void Set(UiText? text, string russianText, string englishText)
    {
        if (text is not null)
        {
            text.Text = russian ? russianText : englishText;
        }
    }
}
