using Driftling.Content.Catalogue;
using Driftling.Engine;

namespace Driftling.Content.Scenes.Menu;

/// <summary>Brings the creatures behind the menu once the part catalogue is built, which happens away from the frames so the menu shows at once.</summary>
/// <remarks>The creatures swim in from the screen's edges, so arriving a moment late looks as it should.</remarks>
public sealed class MenuCreaturesLoader : Component
{
    private bool drawnOnce;

    protected override void Step()
    {
        // The work away from the frames begins once the menu has been drawn, so it does not slow the first picture.
        if (!drawnOnce)
        {
            drawnOnce = true;
            return;
        }
        Sounds.MenuMusic.Prepare();
        Task building = PartCatalogue.WarmUp();
        if (!building.IsCompleted)
        {
            return;
        }
        if (building.IsFaulted)
        {
            Log.Error($"the part catalogue could not be built: {building.Exception?.GetBaseException().Message}");
        }
        else
        {
            MenuWorld.AddCreatures(Scene, PartCatalogue.AddTo(Scene));
            // The other scenes' scenery and pictures are made next, while the player looks at the menu.
            SceneWarmUp.Start();
        }
        Remove();
    }
}
