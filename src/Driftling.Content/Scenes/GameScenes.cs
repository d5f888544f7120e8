/*
 * Registers each scene under its build index with a name and a compose function. Create composes
 * nothing itself: Add stores a callback that composes the scene when the catalogue runs it.
 */
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Scenes;

/// <summary>The catalogue of the game's scenes by build index.</summary>
public static class GameScenes
{
    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        Add(catalog, SceneIndex.MainMenu, "MainMenuScene", MainMenuScene.Compose);
        Add(catalog, SceneIndex.Universe, "UniverseScene", UniverseScene.Compose);
        Add(catalog, SceneIndex.Planet, "PlanetScene", PlanetScene.Compose);
        Add(catalog, SceneIndex.Editor, "EditorScene", Editor.EditorScene.Compose);
        Add(catalog, SceneIndex.Room, "RoomScene", RoomScene.Compose);
        Add(catalog, SceneIndex.Runner, "RunnerScene", RunnerScene.Compose);
        return catalog;
    }

    // Every scene also gets the layer that reports save trouble.
    private static void Add(SceneCatalog catalog, int index, string name, Action<Scene> compose) =>
        catalog.Add(index, name, scene =>
        {
            // The scene is composed first, so an exception here skips the notice layer. Ensure
            // takes the runtime, not the scene.
            compose(scene);
            SaveNoticeLayer.Ensure(scene.Runtime);
        });
}
