using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Universe;

namespace Driftling.Content.Universe;

/// <summary>Tells the player what a tap does where the camera is: turn and pick a star, dive into it, or look at a planet.</summary>
public sealed class UniverseHint : Component
{
    [Template] public ToPlanet? flight;

    private UiText? label;
    private int language;

    protected override void Start()
    {
        label = Node.FindDeep(Driftling.Content.Scenes.UniverseHud.HintName)?.GetComponent<UiText>();
        language = UiLanguage.Read(Runtime.Store);
    }

    protected override void LateStep()
    {
        if (flight is null || label is null)
        {
            return;
        }
        string text = flight.faza3 || flight.faza2
            ? LocalizationUniverse.Hint(language, inSystem: true)
            : flight.faza1 ? LocalizationUniverse.Hint(language, inSystem: false) : LocalizationUniverse.OverviewHint(language);
        if (label.Text != text)
        {
            label.Text = text;
        }
    }
}
