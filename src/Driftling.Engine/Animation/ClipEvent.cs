using System.Reflection;

namespace Driftling.Engine;

/// <summary>A named moment of a clip that calls a method of a component on the animated node.</summary>
/// <remarks>
/// The method is found when the clip is bound to a node (when its player is enabled or first plays it),
/// never during play: a name that no component on the node answers is logged as an error then. Every
/// component on the node with the method is called, in the order of the node's components.
/// </remarks>
public sealed class ClipEvent
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    private readonly Func<Node, List<(Component Owner, Action Call)>> bind;

    private ClipEvent(float time, string name, Func<Node, List<(Component, Action)>> bind)
    {
        Time = time;
        Name = name;
        this.bind = bind;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    /// <summary>The method name the event calls.</summary>
    public string Name { get; }

    /// <summary>An event that calls the parameterless method of this name on the animated node's components.</summary>
    public static ClipEvent Call(float time, string method) => new(time, method, node =>
    {
        var calls = new List<(Component, Action)>();
        foreach (Component c in node.Components)
        {
            if (!c.IsRemoved && FindMethod(c.GetType(), method) is MethodInfo m)
            {
                calls.Add((c, m.CreateDelegate<Action>(c)));
            }
        }
        return calls;
    });

    /// <summary>An event checked by the compiler: it calls the method that <paramref name="method"/> picks on each component of the type.</summary>
    /// <example><c>ClipEvent.Call&lt;JawRelay&gt;(0.4f, relay => relay.Open)</c></example>
    public static ClipEvent Call<TComponent>(float time, Func<TComponent, Action> method, string? name = null)
        where TComponent : class => new(time, name ?? typeof(TComponent).Name, node =>
    {
        var calls = new List<(Component, Action)>();
        foreach (Component c in node.Components)
        {
            if (!c.IsRemoved && c is TComponent typed)
            {
                calls.Add((c, method(typed)));
            }
        }
        return calls;
    });

    /// <summary>True when a component of the type has a parameterless method of the name that an event may call.</summary>
    public static bool IsCallable(Type componentType, string method) => FindMethod(componentType, method) is not null;

    internal List<(Component Owner, Action Call)> Bind(Node animated, string clipName)
    {
        List<(Component, Action)> calls = bind(animated);
        if (calls.Count == 0)
        {
            Log.Error($"clip \"{clipName}\" on \"{animated}\": event \"{Name}\" at {Time:0.###} s finds no component with that method");
        }
        return calls;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        if (MethodCache.TryGetValue((type, name), out MethodInfo? cached))
        {
            return cached;
        }
        MethodInfo? found = null;
        // Only the game's own component classes answer events, never the engine's base members.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, InstanceMethods | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition)
            {
                found = m;
                break;
            }
        }
        MethodCache[(type, name)] = found;
        return found;
    }
}
