using Driftling.Content.Runner;
using Driftling.Content.Scenes.Editor;
using Driftling.Content.Universe;

namespace Driftling.Content.Scenes;

/// <summary>Makes, away from the frames and once per process, the pictures and templates the scenes would otherwise make on their first load.</summary>
/// <remarks>
/// The menu starts it once its creatures swim, while the player is still choosing. Every piece is a value made on
/// first use, which the scenes read as before: a scene opened before the warm-up got to its piece makes that piece
/// itself, or waits for the one under way, so nothing is made twice and no load is slower than without it. The
/// pieces are made one after another, those of the scenes a new player meets first before the others; the planet
/// maps, which no one sees before the first dive into a star, come last.
/// </remarks>
public static class SceneWarmUp
{
    private static readonly Lazy<Task> Warming = new(() => Task.Run(async () =>
    {
        SpaceArt.PaintAll();
        EditorArt.PaintAll();
        EditorDish.Paint();
        await PlanetScene.WarmUp().ConfigureAwait(false);
        ReefArt.PaintAll();
        UniverseMaterials.PaintAll();
    }));

    /// <summary>Starts the warm-up if it has not started; the task ends when everything is made.</summary>
    public static Task Start() => Warming.Value;
}
