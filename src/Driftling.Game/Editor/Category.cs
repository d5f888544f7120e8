using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A second-level tab of the catalogue: opens its panel on the wheel; a colour tab also chooses a colour slot.</summary>
public sealed class Category : Component
{
    /// <summary>The colour tab that a tap on a placed part brings forward.</summary>
    public const string PartColoursTab = "CvetButt1";

    /// <summary>The colour slot this tab chooses.</summary>
    [Template] public int cvet = 1;

    /// <summary>Brings this tab's panel onto the wheel and chooses colour slot <see cref="cvet"/>.</summary>
    public void CvetButt() => Scene.Find(Sliders.ObjectName)?.GetComponent<Sliders>()?.CvetChast(cvet);
}
