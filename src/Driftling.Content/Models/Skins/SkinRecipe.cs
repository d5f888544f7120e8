using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Models.Skins;

/// <summary>How one skin looks: its names, its pattern and the three colours the pattern is painted in.</summary>
/// <param name="English">The name in the editor's skin chooser, in English.</param>
/// <param name="Russian">The same name in Russian.</param>
/// <param name="Pattern">The drawing.</param>
/// <param name="Ground">The colour between the markings.</param>
/// <param name="Mark">The markings.</param>
/// <param name="Accent">A third colour: centres, rims or glints, as the pattern uses it.</param>
/// <param name="HasDecal">False for a skin whose parts keep their own colours, so the creature's colour is white.</param>
/// <param name="Glow">How strongly the skin's bright marks shine in the accent colour; 0 for not at all.</param>
public sealed record SkinRecipe(string English, string Russian, SkinPattern Pattern, Color Ground, Color Mark, Color Accent, bool HasDecal = true, float Glow = 0f)
{
    /// <summary>The name in a <see cref="UiLanguage"/> language: Russian for 0, English otherwise.</summary>
    public string Name(int language) => language == UiLanguage.Russian ? Russian : English;
}
