using System.Numerics;

namespace Driftling.Engine;

/// <summary>The live objects of one loaded scene, with the systems that drive them.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
        Index = new NameIndex();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Systems = new SceneSystems(this);
    }

    public Runtime Runtime { get; }

    /// <summary>The scene's build index, by which it is loaded.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    internal NameIndex Index { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls Delayed { get; }

    /// <summary>Physics, clips, particles and interface of this scene.</summary>
    public SceneSystems Systems { get; }

    /// <summary>Makes a node in this scene, under a parent or at the root.</summary>
    public Node Create(string name, Node? parent = null)
    {
        var node = new Node(name, this);
        Index.Add(node);
        if (parent is null)
        {
            roots.Add(node);
        }
        else
        {
            node.SetParent(parent, keepWorld: false);
        }
        return node;
    }

    /// <summary>Copies a template or a live node into this scene, under a parent or at the root.</summary>
    public Node Copy(Node original, Node? parent = null) => NodeCopier.Copy(original, this, parent, null, null);

    /// <summary>Copies a node and places the copy at a world position and rotation.</summary>
    public Node Copy(Node original, Vector3 position, Quaternion rotation, Node? parent = null) =>
        NodeCopier.Copy(original, this, parent, position, rotation);

    /// <summary>The first active node with the name, in this scene or among the nodes kept across scenes.</summary>
    public Node? Find(string name) => Index.FindActive(name) ?? (Runtime.Kept != this ? Runtime.Kept.Index.FindActive(name) : null);

    /// <summary>Every node with the name, active or not.</summary>
    public IEnumerable<Node> FindAll(string name) => Index.All(name);

    /// <summary>The first component of the type on an active node, searching the roots depth first.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (Node root in roots)
        {
            T? found = root.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on active nodes (or on all nodes).</summary>
    public List<T> FindComponents<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Node root in roots.ToArray())
        {
            root.GetComponentsInChildren(includeInactive, into);
        }
        return into;
    }

    /// <summary>Every node of the scene, depth first.</summary>
    public IEnumerable<Node> AllNodes()
    {
        var stack = new Stack<Node>(roots.AsEnumerable().Reverse());
        while (stack.Count > 0)
        {
            Node n = stack.Pop();
            yield return n;
            for (int i = n.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(n.Children[i]);
            }
        }
    }

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    /// <summary>Moves a root node and its tree, live, from another scene into this one.</summary>
    internal void Adopt(Node root, Scene from)
    {
        var moved = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        from.roots.Remove(root);
        foreach (Node n in Subtree(root))
        {
            from.Index.Remove(n);
            n.Scene = this;
            Index.Add(n);
            foreach (Component c in n.Components)
            {
                from.Lifecycle.Release(c);
                Lifecycle.Adopt(c);
                moved.Add(c);
            }
        }
        roots.Add(root);
        from.Routines.MoveTo(Routines, moved.Contains);
        from.Delayed.MoveTo(Delayed, moved.Contains);
        from.Systems.Moved(root, this);
    }

    internal static IEnumerable<Node> Subtree(Node root)
    {
        var stack = new Stack<Node>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            Node n = stack.Pop();
            yield return n;
            foreach (Node child in n.Children)
            {
                stack.Push(child);
            }
        }
    }

    /// <summary>Removes every node of the scene at once.</summary>
    internal void Unload()
    {
        foreach (Node root in roots.ToArray())
        {
            root.RemoveNow();
        }
        Systems.Unload();
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
