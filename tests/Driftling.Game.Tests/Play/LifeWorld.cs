/*
 * Builds a small planet scene around the player and runs it on a manual clock with a seeded random
 * source, so tests advance game time only by asking for frames. The constructor resets the
 * statics, stores the planet slot, loads the scene and runs one frame, in that order. The scene
 * callback fills the component properties, which is why they start as null!.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play;

/// <summary>A headless planet scene with the player's creature "Monstr", its heads-up bar and the generator on "Resp".</summary>
internal sealed class LifeWorld
{
    public const int Slot = 7;

    public LifeWorld(KeyValueStore? store = null, int seed = 1, bool banner = true, Action<Scene>? more = null)
    {
        // Static state outlives a world, so it is cleared before anything reads or sets it.
        Statics.Reset();
        Store = store ?? new KeyValueStore();
        // This also overwrites the planet in a store handed in by the caller.
        Store.SetInt(StoredKeys.Planet, Slot);
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", scene =>
        {
            Node monstr = scene.Create(Specifications.PlayerName);
            Player = monstr.AddComponent<Specifications>();
            Move = monstr.AddComponent<Move>();
            HpFill = scene.Create("ImHp").AddComponent<UiImage>();
            Dna = scene.Create("DNK").AddComponent<UiText>();
            Generator = scene.Create("Resp").AddComponent<GenerationMobs>();
            if (banner)
            {
                scene.Create(Statistic.BannerName).AddComponent<UiText>();
                scene.Create("Ui").AddComponent<Statistic>();
            }
            // Runs last, so additions can rely on the player, bar, generator and any banner
            // already being in the scene.
            more?.Invoke(scene);
        });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Store = Store, Random = new SystemRandomSource(seed) });
        Runtime.LoadSceneNow(0);
        Frames(1);
    }

    public Runtime Runtime { get; }

    public KeyValueStore Store { get; }

    public Specifications Player { get; private set; } = null!;

    public Move Move { get; private set; } = null!;

    public UiImage HpFill { get; private set; } = null!;

    public UiText Dna { get; private set; } = null!;

    public GenerationMobs Generator { get; private set; } = null!;

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes: 0.26 s is 15.6 frames and
    /// runs 16.
    /// </summary>
    public void RunFor(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Runs past the protection window that follows the start of the game clock.</summary>
    public void PastProtection() => RunFor(Specifications.ProtectionSeconds + 0.1);
}
