namespace Driftling.Engine;

/// <summary>Moves every enabled particle emitter of a scene once a frame, with the clips.</summary>
public sealed class ParticleSystemRunner : MemberSystem<ParticleSystemRunner, ParticleEmitter>, ISceneSystemFactory<ParticleSystemRunner>
{
    private ParticleSystemRunner(Scene scene)
        : base(scene)
    {
    }

    public static ParticleSystemRunner Create(Scene scene) => new(scene);

    /// <summary>Live particles of all the scene's emitters.</summary>
    public int ParticleCount => Members.Sum(e => e.ParticleCount);

    protected override void Advance(ParticleEmitter member, float dt) => member.Simulate(dt);
}
