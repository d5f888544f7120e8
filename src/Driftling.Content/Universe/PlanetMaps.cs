using Driftling.Engine;
using Driftling.Game.Universe;

namespace Driftling.Content.Universe;

/// <summary>Hands the star-system view's materials their painted maps as soon as the painting, begun when the map opened, is done.</summary>
public sealed class PlanetMaps : Component
{
    [Template] public StarSystem? view;

    private bool surfaces;
    private bool clouds;

    protected override void Awake()
    {
        // Start the painting now, so that it runs while the player looks at the galaxy.
        _ = UniverseMaterials.SurfaceMapsReady;
        _ = UniverseMaterials.CloudMapsReady;
        Step();
    }

    protected override void Step()
    {
        if (view is null)
        {
            return;
        }
        if (!surfaces && UniverseMaterials.SurfaceMapsReady.IsCompletedSuccessfully)
        {
            Texture[] maps = UniverseMaterials.SurfaceMapsReady.Result;
            for (int i = 0; i < view.mater.Length && i < maps.Length; i++)
            {
                view.mater[i].MainTexture = maps[i];
            }
            surfaces = true;
        }
        if (!clouds && UniverseMaterials.CloudMapsReady.IsCompletedSuccessfully)
        {
            Texture[] maps = UniverseMaterials.CloudMapsReady.Result;
            for (int i = 0; i < view.materCl.Length && i < maps.Length; i++)
            {
                view.materCl[i].MainTexture = maps[i];
                view.materS[i].MainTexture = maps[i];
            }
            clouds = true;
        }
        if (surfaces && clouds)
        {
            Enabled = false;
        }
        else if (UniverseMaterials.SurfaceMapsReady.IsFaulted || UniverseMaterials.CloudMapsReady.IsFaulted)
        {
            Log.Error($"planet maps could not be painted: {(UniverseMaterials.SurfaceMapsReady.Exception ?? UniverseMaterials.CloudMapsReady.Exception)?.GetBaseException().Message}");
            Enabled = false;
        }
    }
}
