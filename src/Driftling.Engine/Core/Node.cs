using System.Numerics;

namespace Driftling.Engine;

/// <summary>An object of a scene: a name, a layer, a place in the hierarchy, a placement and its components.</summary>
/// <remarks>
/// A node made with <see cref="CreateTemplate"/> belongs to no scene: its components are never stepped,
/// and it serves as a template for <see cref="Scene.Copy(Node, Node?)"/>.
/// </remarks>
public sealed class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private string name;
    private bool activeSelf = true;
    private Node? parent;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Node(string name, Scene? scene)
    {
        this.name = name;
        Scene = scene;
    }

    /// <summary>A node outside every scene, to be copied into one.</summary>
    public static Node CreateTemplate(string name, Node? parent = null)
    {
        var node = new Node(name, null);
        if (parent is not null)
        {
            node.SetParent(parent, keepWorld: false);
        }
        return node;
    }

    /// <summary>The scene the node lives in, or none for a template.</summary>
    public Scene? Scene { get; internal set; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value)
            {
                return;
            }
            Scene?.Index.Rename(this, name, value);
            name = value;
        }
    }

    /// <summary>Physics and render layer, 0..31.</summary>
    public int Layer { get; set; }

    /// <summary>Free text used by game rules to group nodes.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Bumped whenever this node's world placement may have changed.</summary>
    public int PlacementVersion { get; private set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Node Root
    {
        get
        {
            Node n = this;
            while (n.parent is not null)
            {
                n = n.parent;
            }
            return n;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when the node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True when the node is active in a live scene, so its components run.</summary>
    internal bool IsLive => ActiveInHierarchy && Scene is not null && !IsRemoved;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = activeSelf && (parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        if (Scene is not null && !IsRemoved)
        {
            if (now)
            {
                Scene.Lifecycle.NodeActivated(this);
            }
            else
            {
                Scene.Lifecycle.NodeDeactivated(this);
            }
        }
        foreach (Node child in children.ToArray())
        {
            child.RefreshActive();
        }
    }

    /// <summary>Moves the node under another parent (or to the scene root), keeping its world placement by default.</summary>
    public void SetParent(Node? newParent, bool keepWorld = true)
    {
        if (newParent == parent)
        {
            return;
        }
        for (Node? n = newParent; n is not null; n = n.parent)
        {
            if (n == this)
            {
                throw new InvalidOperationException($"node \"{name}\" cannot become a child of its own descendant");
            }
        }
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            if (newParent.Scene != Scene)
            {
                MoveToScene(newParent.Scene);
            }
        }
        else
        {
            Scene?.AddRoot(this);
        }

        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                Maths.SafeDivide(worldScale.X, parentScale.X, worldScale.X),
                Maths.SafeDivide(worldScale.Y, parentScale.Y, worldScale.Y),
                Maths.SafeDivide(worldScale.Z, parentScale.Z, worldScale.Z));
        }
        MarkWorldDirty();
        RefreshActive();
    }

    private void MoveToScene(Scene? scene)
    {
        Scene?.Index.Remove(this);
        Scene = scene;
        scene?.Index.Add(this);
        foreach (Node child in children)
        {
            child.MoveToScene(scene);
        }
    }

    /// <summary>The child at the given path of names separated by '/', or none.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (string part in path.Split('/'))
        {
            Node? next = null;
            foreach (Node child in current.children)
            {
                if (child.name == part && !child.IsRemoved)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant (depth first, any depth) with the given name, or none.</summary>
    public Node? FindDeep(string childName)
    {
        foreach (Node child in children)
        {
            if (child.name == childName && !child.IsRemoved)
            {
                return child;
            }
            Node? found = child.FindDeep(childName);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    // ---- placement -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y), read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Maps local points to world points (row vectors: p' = p · M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                localToWorld = parent is null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>The world scale, as the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns a local vector into a world vector, with scale.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the node by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = localRotation * Maths.Euler(degrees);

    /// <summary>Moves the node by a world offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    private void MarkWorldDirty()
    {
        worldDirty = true;
        PlacementVersion++;
        foreach (Node child in children)
        {
            child.MarkWorldDirty();
        }
    }

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a newly constructed component; it is enabled at once when the node is live.</summary>
    public Component AddComponent(Component component)
    {
        if (component.NodeOrNull is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already on node \"{component.Node.name}\"");
        }
        component.Attach(this);
        components.Add(component);
        Scene?.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsRemoved)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component c in components)
        {
            if (c is T match && !c.IsRemoved)
            {
                into.Add(match);
            }
        }
        return into;
    }

    /// <summary>The first component of the type on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Node child in children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this node and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        if (!includeInactive && !ActiveInHierarchy)
        {
            return into;
        }
        GetComponents(into);
        foreach (Node child in children)
        {
            if (!child.IsRemoved)
            {
                child.GetComponentsInChildren(includeInactive, into);
            }
        }
        return into;
    }

    /// <summary>The first component of the type on this node or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Node? n = this; n is not null; n = n.parent)
        {
            T? found = n.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Removes the node and everything below it at the end of the frame.</summary>
    public void Remove()
    {
        if (Scene is null)
        {
            RemoveNow();
            return;
        }
        Scene.Lifecycle.QueueRemoval(this);
    }

    /// <summary>Removes the node and everything below it at once.</summary>
    public void RemoveNow()
    {
        if (IsRemoved)
        {
            return;
        }
        if (Scene is not null && ActiveInHierarchy)
        {
            DeactivateTree(Scene.Lifecycle);
        }
        MarkRemoved();
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    private void DeactivateTree(Lifecycle lifecycle)
    {
        lifecycle.NodeDeactivated(this);
        foreach (Node child in children)
        {
            if (child.ActiveInHierarchy)
            {
                child.DeactivateTree(lifecycle);
            }
        }
    }

    private void MarkRemoved()
    {
        foreach (Node child in children)
        {
            child.MarkRemoved();
        }
        foreach (Component c in components)
        {
            c.RemovedWithNode();
        }
        Scene?.Index.Remove(this);
        IsRemoved = true;
    }

    public override string ToString() => parent is null ? name : $"{parent}/{name}";
}
