using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Universe;
using PlanetWorld = Driftling.Game.Universe.World;

namespace Driftling.Game.Tests.Universe;

/// <summary>The real universe map, headless, with a store the test fills first and a pointer it drives.</summary>
internal sealed class UniverseWorld
{
    public const int Width = 1280;
    public const int Height = 720;

    public UniverseWorld(KeyValueStore? store = null, DateTime? now = null)
    {
        Statics.Reset();
        Store = store ?? new KeyValueStore();
        Platform = new HeadlessPlatform(Width, Height);
        if (now is { } clock)
        {
            Platform.LocalNow = clock;
        }
        SceneCatalog scenes = GameScenes.Create();
        // Scenes the map leaves for are stood in for by empty ones where the catalogue lacks them.
        foreach (int index in (int[])[SceneIndex.MainMenu, SceneIndex.Planet, SceneIndex.Editor])
        {
            if (!scenes.Contains(index))
            {
                scenes.Add(index, "Stand-in " + index, static _ => { });
            }
        }
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Store = Store, Random = new SystemRandomSource(3), Platform = Platform });
        Runtime.SceneLoaded += scene => Loaded = scene.BuildIndex;
        errorsBefore = Log.ErrorCount;
        Runtime.LoadSceneNow(SceneIndex.Universe);
        Assert.True(Until(() => Scene.Find("Curtain") is null), "the map's interface shows");
        Loaded = -1;
    }

    private readonly int errorsBefore;

    public Runtime Runtime { get; }

    public KeyValueStore Store { get; }

    public HeadlessPlatform Platform { get; }

    public Scene Scene => Runtime.Scene;

    public int Errors => Log.ErrorCount - errorsBefore;

    public ToPlanet Flight => Scene.FindComponent<ToPlanet>()!;

    public StarSystem View => Scene.Find(StarSystem.ObjectName)!.GetComponent<StarSystem>()!;

    public Camera Camera => Flight.GetComponent<Camera>()!;

    /// <summary>The build index of the scene the map left for; -1 while it shows.</summary>
    public int Loaded { get; private set; } = -1;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(1.0 / 60);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it never does within the frames given.</summary>
    public bool Until(Func<bool> condition, int frames = 900)
    {
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frames();
        }
        return condition();
    }

    /// <summary>A press and a release at a screen point, in pixels from the bottom left, a few frames apart.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Frames(2);
        Release(screen);
        Frames();
    }

    public void Press(Vector2 screen)
    {
        Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, TopLeft(screen));
    }

    public void MoveTo(Vector2 screen) => Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, TopLeft(screen));

    public void Release(Vector2 screen) => Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, TopLeft(screen));

    /// <summary>Where a node shows on screen now: a control's centre, or a world point.</summary>
    public Vector2 OnScreen(Node node)
    {
        if (node.GetComponent<UiRect>() is { } rect && node.GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.UpdateLayout();
            RectPixels pixels = canvas.ScreenRectOf(node, rect.Rect);
            return new Vector2(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
        }
        Vector3 p = Camera.WorldToScreenPoint(node.Position);
        return new Vector2(p.X, p.Y);
    }

    public Planet System(int id) => Scene.Find(Planet.ObjectPrefix + id)!.GetComponent<Planet>()!;

    /// <summary>Flies to a system's view by tapping its star twice.</summary>
    public void EnterSystem(Planet system)
    {
        Tap(OnScreen(system.Node));
        Assert.True(Until(() => Flight.faza1 && !Flight.go), "the camera reaches the star");
        Tap(OnScreen(system.Node));
        Assert.True(Until(() => Flight.faza3 && !Flight.go), "the camera enters the system");
    }

    /// <summary>Taps a planet of the view and waits for its close-up.</summary>
    public PlanetWorld CloseUp(int position)
    {
        PlanetWorld world = View.PlanetAt(position)!;
        Tap(OnScreen(world.Node));
        Assert.True(Until(() => Flight.newSpawn && Camera.fieldOfView < 6f), "the close-up");
        return world;
    }

    private static Vector2 TopLeft(Vector2 screen) => new(screen.X, Height - screen.Y);
}
