namespace Driftling.Engine;

/// <summary>Advances a scene's clip players and animators once a frame, after routines and before late steps.</summary>
public sealed class ClipSystem : SceneSystem, ISceneSystemFactory<ClipSystem>
{
    private readonly List<ClipDriver> drivers = [];
    private readonly List<ClipDriver> running = [];

    private ClipSystem(Scene scene)
        : base(scene)
    {
    }

    public static ClipSystem Create(Scene scene) => new(scene);

    /// <summary>How many clip components are enabled in the scene.</summary>
    public int Count => drivers.Count;

    internal void Add(ClipDriver driver)
    {
        if (!drivers.Contains(driver))
        {
            drivers.Add(driver);
        }
    }

    internal void Remove(ClipDriver driver) => drivers.Remove(driver);

    protected internal override void OnAnimate(float dt)
    {
        running.Clear();
        running.AddRange(drivers);
        foreach (ClipDriver d in running)
        {
            if (d.IsRemoved || !d.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                d.Animate(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, d.ToString());
            }
        }
    }

    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        foreach (ClipDriver d in drivers.ToArray())
        {
            if (d.Node.Scene == to)
            {
                drivers.Remove(d);
                to.Systems.Get<ClipSystem>().Add(d);
            }
        }
    }

    protected internal override void OnUnload() => drivers.Clear();
}
