namespace Driftling.Engine;

/// <summary>Advances a scene's clip players and animators once a frame, after routines and before late steps.</summary>
public sealed class ClipSystem : MemberSystem<ClipSystem, ClipDriver>, ISceneSystemFactory<ClipSystem>
{
    private ClipSystem(Scene scene)
        : base(scene)
    {
    }

    public static ClipSystem Create(Scene scene) => new(scene);

    /// <summary>How many clip components are enabled in the scene.</summary>
    public int Count => Members.Count;

    protected override void Advance(ClipDriver member, float dt) => member.Animate(dt);
}
