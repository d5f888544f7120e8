namespace Driftling.Engine;

/// <summary>A per-scene engine system (physics, clips, particles, interface) with hooks into the frame.</summary>
/// <remarks>A system is made the first time something in the scene asks for it.</remarks>
public abstract class SceneSystem
{
    protected SceneSystem(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>After input has been read, before starts.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>After the components' physics steps, once per physics step.</summary>
    protected internal virtual void OnFixedStep(float dt) { }

    /// <summary>After routines and delayed calls: clips and their events, particles.</summary>
    protected internal virtual void OnAnimate(float dt) { }

    /// <summary>After the late steps, before removals.</summary>
    protected internal virtual void OnLateStep() { }

    /// <summary>After removals, at the very end of the frame's game work.</summary>
    protected internal virtual void OnEndFrame() { }

    /// <summary>A live tree is moving to another scene; the system lets go of what it holds of it.</summary>
    protected internal virtual void OnTreeMoved(Node root, Scene to) { }

    /// <summary>The scene is being unloaded.</summary>
    protected internal virtual void OnUnload() { }
}

/// <summary>Makes a scene system for a scene.</summary>
public interface ISceneSystemFactory<out T> where T : SceneSystem
{
    static abstract T Create(Scene scene);
}

/// <summary>The systems of one scene, made on first use and run in the order they were made.</summary>
public sealed class SceneSystems
{
    private readonly Scene scene;
    private readonly List<SceneSystem> systems = [];
    private readonly Dictionary<Type, SceneSystem> byType = [];

    internal SceneSystems(Scene scene) => this.scene = scene;

    public T Get<T>() where T : SceneSystem, ISceneSystemFactory<T>
    {
        if (byType.TryGetValue(typeof(T), out SceneSystem? existing))
        {
            return (T)existing;
        }
        T made = T.Create(scene);
        byType[typeof(T)] = made;
        systems.Add(made);
        return made;
    }

    /// <summary>The system if it has been made, else none.</summary>
    public T? Find<T>() where T : SceneSystem => byType.TryGetValue(typeof(T), out SceneSystem? s) ? (T)s : null;

    internal void Input() => Each(static s => s.OnInput());

    internal void FixedStep(float dt)
    {
        foreach (SceneSystem s in systems.ToArray())
        {
            Guard(s, () => s.OnFixedStep(dt));
        }
    }

    internal void Animate(float dt)
    {
        foreach (SceneSystem s in systems.ToArray())
        {
            Guard(s, () => s.OnAnimate(dt));
        }
    }

    internal void LateStep() => Each(static s => s.OnLateStep());

    internal void EndFrame() => Each(static s => s.OnEndFrame());

    internal void Moved(Node root, Scene to)
    {
        foreach (SceneSystem s in systems.ToArray())
        {
            Guard(s, () => s.OnTreeMoved(root, to));
        }
    }

    internal void Unload() => Each(static s => s.OnUnload());

    private void Each(Action<SceneSystem> hook)
    {
        foreach (SceneSystem s in systems.ToArray())
        {
            Guard(s, () => hook(s));
        }
    }

    private static void Guard(SceneSystem s, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, s.GetType().Name);
        }
    }
}
