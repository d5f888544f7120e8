using System.Numerics;
using System.Reflection;
using Driftling.Engine;

namespace Driftling.Game.Tests.World;

/// <summary>A room on one peer: it logs every call and, as a room does, carries each one out on this peer at once.</summary>
internal sealed class RecordingRoom : IRoom
{
    public bool InRoom => true;

    public bool IsMasterClient { get; init; }

    public List<(string Method, bool Buffered)> Calls { get; } = [];

    public List<Node> Removed { get; } = [];

    public void CallAll(Node target, string method, bool buffered, params object[] args)
    {
        Calls.Add((method, buffered));
        Invoke(target, method, args);
    }

    /// <summary>Logged; carried out here only when this peer is the master, as nobody else is in this room.</summary>
    public void CallMaster(Node target, string method, params object[] args)
    {
        Calls.Add((method, false));
        if (IsMasterClient)
        {
            Invoke(target, method, args);
        }
    }

    private static void Invoke(Node target, string method, object[] args)
    {
        foreach (Component component in target.Components)
        {
            MethodInfo? receiver = component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance);
            if (receiver is not null)
            {
                receiver.Invoke(component, args);
                return;
            }
        }
    }

    public Node? Create(string name, Vector3 position, params object[] values) => null;

    public Node? CreateRoomObject(string name, Vector3 position, params object[] values) => null;

    public void Remove(Node node)
    {
        Removed.Add(node);
        node.Remove();
    }
}
