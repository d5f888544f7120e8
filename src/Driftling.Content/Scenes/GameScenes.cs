using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Scenes;

/// <summary>The catalogue of the game's scenes by build index.</summary>
public static class GameScenes
{
    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        catalog.Add(SceneIndex.MainMenu, "MainMenuScene", MainMenuScene.Compose);
        return catalog;
    }
}
