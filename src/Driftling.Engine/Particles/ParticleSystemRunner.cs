namespace Driftling.Engine;

/// <summary>Moves every enabled particle emitter of a scene once a frame, with the clips.</summary>
public sealed class ParticleSystemRunner : SceneSystem, ISceneSystemFactory<ParticleSystemRunner>
{
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<ParticleEmitter> running = [];

    private ParticleSystemRunner(Scene scene)
        : base(scene)
    {
    }

    public static ParticleSystemRunner Create(Scene scene) => new(scene);

    /// <summary>Live particles of all the scene's emitters.</summary>
    public int ParticleCount => emitters.Sum(e => e.ParticleCount);

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    protected internal override void OnAnimate(float dt)
    {
        running.Clear();
        running.AddRange(emitters);
        foreach (ParticleEmitter e in running)
        {
            if (e.IsRemoved || !e.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                e.Simulate(dt);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, e.ToString());
            }
        }
    }

    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        foreach (ParticleEmitter e in emitters.ToArray())
        {
            if (e.Node.Scene == to)
            {
                emitters.Remove(e);
                to.Systems.Get<ParticleSystemRunner>().Add(e);
            }
        }
    }

    protected internal override void OnUnload() => emitters.Clear();
}
