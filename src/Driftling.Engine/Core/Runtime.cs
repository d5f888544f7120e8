using System.Diagnostics;

namespace Driftling.Engine;

/// <summary>Everything the engine needs from its host, handed over once.</summary>
public sealed class RuntimeSetup
{
    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SystemRandomSource();

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public KeyValueStore Store { get; init; } = new();

    public SceneCatalog Scenes { get; init; } = new();

    /// <summary>Draws each frame; headless runs leave it unset.</summary>
    public IFrameRenderer? Renderer { get; init; }
}

/// <summary>Draws what a frame's scenes describe; the desktop host does it with OpenGL.</summary>
public interface IFrameRenderer
{
    void RenderFrame(Runtime runtime);
}

/// <summary>The running engine: clocks, input, store, the loaded scene and the frame loop.</summary>
/// <remarks>
/// A frame runs: input and network, starts, physics steps (0.02 s of scaled time each), frame steps,
/// routines and delayed calls, clips and their events, late steps, removals, store commit, drawing.
/// One runtime is current per process; tests make their own.
/// </remarks>
public sealed class Runtime
{
    private readonly IClock clock;
    private readonly Dictionary<Type, object> services = [];
    private double lastClock;
    private bool clockRestart;
    private double fixedAccumulator;
    private int pendingScene = -1;

    public Runtime(RuntimeSetup setup)
    {
        clock = setup.Clock;
        Random = setup.Random;
        Platform = setup.Platform;
        Store = setup.Store;
        Scenes = setup.Scenes;
        Renderer = setup.Renderer;
        Kept = new Scene(this, -1, "Kept");
        Scene = new Scene(this, -1, "Empty");
        lastClock = clock.Seconds;
        Current = this;
    }

    /// <summary>The runtime of this process (the latest made).</summary>
    public static Runtime Current { get; private set; } = null!;

    public GameTime Time { get; } = new();

    public Input Input { get; } = new();

    public IRandomSource Random { get; }

    public IPlatform Platform { get; }

    public KeyValueStore Store { get; }

    public SceneCatalog Scenes { get; }

    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The loaded scene.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Nodes kept across scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>The frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 no vertical sync, 1 every blank, 2 every second blank.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Called at the start of each frame, before components: the room client polls here.</summary>
    public event Action? NetworkPoll;

    /// <summary>Called after a new scene has been composed.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Milliseconds of the last frame's game work, drawing excluded.</summary>
    public double LastSimulationMs { get; private set; }

    /// <summary>Milliseconds the last frame spent drawing.</summary>
    public double LastDrawMs { get; private set; }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out object? s) ? (T)s : null;

    /// <summary>Forgets the service of the type, if it is still the given one.</summary>
    public void RemoveService<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out object? s) && ReferenceEquals(s, service))
        {
            services.Remove(typeof(T));
        }
    }

    /// <summary>Loads a scene by build index at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!Scenes.Contains(buildIndex))
        {
            Log.Error($"no scene has build index {buildIndex}");
            return;
        }
        pendingScene = buildIndex;
    }

    /// <summary>Unloads the current scene and composes another at once.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        pendingScene = -1;
        (string name, Action<Scene> compose) = Scenes[buildIndex];
        Store.Flush();
        Scene.Unload();
        Scene = new Scene(this, buildIndex, name);
        Current = this;
        try
        {
            compose(Scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"composing scene {name}");
        }
        SceneLoaded?.Invoke(Scene);
        lastClock = clock.Seconds;
        clockRestart = true;
    }

    /// <summary>Keeps a root node and its tree alive across scene loads.</summary>
    public void KeepAcrossScenes(Node root)
    {
        if (root.Parent is not null)
        {
            root.SetParent(null);
        }
        if (root.Scene is { } from && from != Kept)
        {
            Kept.Adopt(root, from);
        }
    }

    /// <summary>Runs one frame, timed by the clock.</summary>
    /// <remarks>
    /// The time a scene takes to set up (its composing, its first picture and the frame that starts its components)
    /// is not time its world lived through: the frame after the starts counts from their frame's end. Otherwise a
    /// slow load would hand the new scene a third of a second at once, every physics step of it in the frame that
    /// is already the busiest.
    /// </remarks>
    public void RunFrame()
    {
        double now = clock.Seconds;
        double real = Math.Max(0, now - lastClock);
        lastClock = now;
        bool startsScene = clockRestart;
        clockRestart = false;
        RunFrame(real);
        // A scene composed in this frame starts in the next; one composed before it has started in it.
        if (startsScene || clockRestart)
        {
            lastClock = clock.Seconds;
        }
    }

    /// <summary>Runs one frame of the given real length.</summary>
    public void RunFrame(double realSeconds)
    {
        long begin = Stopwatch.GetTimestamp();
        Current = this;
        float unscaled = (float)Math.Min(realSeconds, GameTime.MaxFrameSeconds);
        Time.FrameCount++;
        Time.RealNow += unscaled;
        Time.UnscaledDelta = unscaled;
        Time.Delta = unscaled * Time.Scale;
        Time.Now += Time.Delta;

        Input.BeginFrame(Platform.ScreenHeight);
        Guard(() => NetworkPoll?.Invoke(), "network");
        Each(static s => s.Systems.Input());
        Each(static s => s.Lifecycle.FlushStarts());

        RunPhysicsSteps();

        Each(static s => s.Lifecycle.FlushStarts());
        Each(static s => s.Lifecycle.RunFrameSteps());
        Each(static s => s.Routines.RunFrame());
        Each(static s => s.Delayed.Run());
        float dt = Time.Delta;
        Each(s => s.Systems.Animate(dt));
        Each(static s => s.Lifecycle.FlushStarts());
        Each(static s => s.Lifecycle.RunLateSteps());
        Each(static s => s.Systems.LateStep());
        Each(static s => s.Lifecycle.FlushRemovals());
        Each(static s => s.Routines.RunEndOfFrame());
        Each(static s => s.Lifecycle.FlushRemovals());
        Each(static s => s.Systems.EndFrame());

        if (pendingScene >= 0)
        {
            LoadSceneNow(pendingScene);
        }
        Store.EndFrame(Time.RealNow);
        Input.EndFrame();
        long simulated = Stopwatch.GetTimestamp();
        LastSimulationMs = Stopwatch.GetElapsedTime(begin, simulated).TotalMilliseconds;
        if (Renderer is not null)
        {
            Guard(() => Renderer.RenderFrame(this), "drawing");
        }
        LastDrawMs = Stopwatch.GetElapsedTime(simulated).TotalMilliseconds;
    }

    private void RunPhysicsSteps()
    {
        float step = Time.FixedDelta > 0 ? Time.FixedDelta : GameTime.DefaultFixedDelta;
        fixedAccumulator += Time.Delta;
        float frameDelta = Time.Delta;
        Time.InFixedStep = true;
        Time.Delta = step;
        // A frame never runs more steps than its capped length holds, so a slow frame cannot snowball.
        int maxSteps = (int)Math.Ceiling(GameTime.MaxFrameSeconds * Math.Max(1f, Time.Scale) / step) + 1;
        while (fixedAccumulator >= step && maxSteps-- > 0)
        {
            fixedAccumulator -= step;
            Each(static s => s.Lifecycle.FlushStarts());
            Each(static s => s.Lifecycle.RunFixedSteps());
            Each(s => s.Systems.FixedStep(step));
            Each(static s => s.Routines.RunAfterFixedStep());
        }
        if (maxSteps <= 0)
        {
            fixedAccumulator = 0;
        }
        Time.InFixedStep = false;
        Time.Delta = frameDelta;
    }

    private void Each(Action<Scene> phase)
    {
        phase(Kept);
        phase(Scene);
    }

    private static void Guard(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }
}
