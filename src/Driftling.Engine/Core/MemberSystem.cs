namespace Driftling.Engine;

/// <summary>A scene system that advances a set of enabled components once a frame, with the clips.</summary>
/// <remarks>Members add themselves when enabled and leave when disabled; a tree kept across scenes takes its members along.</remarks>
public abstract class MemberSystem<TSystem, TMember> : SceneSystem
    where TSystem : MemberSystem<TSystem, TMember>, ISceneSystemFactory<TSystem>
    where TMember : Component
{
    private readonly List<TMember> members = [];
    private readonly List<TMember> running = [];

    protected MemberSystem(Scene scene)
        : base(scene)
    {
    }

    protected IReadOnlyList<TMember> Members => members;

    internal void Add(TMember member)
    {
        if (!members.Contains(member))
        {
            members.Add(member);
        }
    }

    internal void Remove(TMember member) => members.Remove(member);

    /// <summary>Moves one member on by a frame of the given scaled seconds.</summary>
    protected abstract void Advance(TMember member, float dt);

    protected internal override void OnAnimate(float dt)
    {
        running.Clear();
        running.AddRange(members);
        foreach (TMember member in running)
        {
            if (member.IsRemoved || !member.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                Advance(member, dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, member.ToString());
            }
        }
    }

    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        foreach (TMember member in members.ToArray())
        {
            if (member.Node.Scene == to)
            {
                members.Remove(member);
                to.Systems.Get<TSystem>().Add(member);
            }
        }
    }

    protected internal override void OnUnload() => members.Clear();
}
