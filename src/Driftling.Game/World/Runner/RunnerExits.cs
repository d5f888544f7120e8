using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's ways out: to the editor of the runner creature, or to the main menu, each at normal speed.</summary>
/// <remarks>The course speeds the whole game up, so every way out puts the time scale back first, or the next scene would run fast.</remarks>
public sealed class RunnerExits : Component
{
    /// <summary>Opens the editor on the runner creature; saving there brings the player back to the course.</summary>
    /// <remarks>The runner's banner stands at the bottom centre, where the editor has its save button, so it is taken down first.</remarks>
    public void ToEditor()
    {
        BannerAds.DontView();
        Leave(SceneIndex.Editor);
    }

    public void ToMenu() => Leave(SceneIndex.MainMenu);

    private void Leave(int scene)
    {
        Time.Scale = 1f;
        Runtime.LoadScene(scene);
    }
}
