namespace Driftling.Engine.Tests;

/// <summary>A headless runtime with one empty scene and a hand-moved clock, for engine tests.</summary>
internal sealed class TestWorld
{
    public TestWorld(Action<Scene>? compose = null)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", compose ?? (static _ => { }));
        scenes.Add(1, "Other", static _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Random = new SystemRandomSource(1) });
        Runtime.LoadSceneNow(0);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    /// <summary>Runs frames of the given length.</summary>
    public void Frames(int count = 1, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }

    /// <summary>Runs frames until the given game time has passed.</summary>
    public void RunFor(double seconds, double frame = 1.0 / 60)
    {
        double end = Runtime.Time.RealNow + seconds;
        while (Runtime.Time.RealNow < end - 1e-9)
        {
            Runtime.RunFrame(frame);
        }
    }
}
