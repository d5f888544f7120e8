/*
 * Duplicates a node tree into a scene in two passes. The first builds inactive nodes and bare
 * components, recording in a map which copy stands for which source object. The second fills in
 * the fields marked with TemplateAttribute, using that map to turn references within the tree into
 * references to the copies. The root is activated only after both passes, so components do not
 * come alive with half their data. Entries already flagged as removed are left out.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Driftling.Engine;

/// <summary>Copies a node tree: its nodes, their components and the components' template data.</summary>
internal static class NodeCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> TemplateFields = [];

    public static Node Copy(Node original, Scene scene, Node? parent, Vector3? position, Quaternion? rotation)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var made = new List<(Component Source, Component Copy)>();
        Node copy = CopyNodes(original, map, made, scene);
        copy.Name = original.Name + "(Clone)";
        copy.SetActive(false);

        // The parent is set before the placement because Position and Rotation are world values
        // converted through the parent. When neither is given, the source's local placement
        // carries over unchanged under the new parent.
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorld: false);
        }
        if (position is Vector3 p)
        {
            copy.Position = p;
        }
        if (rotation is Quaternion r)
        {
            copy.Rotation = r;
        }

        // Runs only once the whole tree exists, since a field on the root may refer to a component
        // on a grandchild, which the map could not resolve any earlier.
        foreach ((Component source, Component target) in made)
        {
            foreach (FieldInfo field in FieldsOf(source.GetType()))
            {
                field.SetValue(target, CopyValue(field.GetValue(source), map));
            }
            target.Enabled = source.Enabled;
        }
        // Everything is in place: now the copy comes alive, root first, in tree order.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private static Node CopyNodes(Node source, Dictionary<object, object> map, List<(Component, Component)> made, Scene scene)
    {
        Node copy = scene.Create(source.Name);
        copy.SetActive(false);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        map[source] = copy;
        foreach (Component c in source.Components)
        {
            if (c.IsRemoved)
            {
                continue;
            }
            // Needs a public parameterless constructor on the component type. Fields without
            // TemplateAttribute start from whatever that constructor sets, not from the source's
            // values.
            var twin = (Component)(Activator.CreateInstance(c.GetType())
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be constructed"));
            map[c] = twin;
            made.Add((c, twin));
            copy.AddComponent(twin);
        }
        foreach (Node child in source.Children)
        {
            if (child.IsRemoved)
            {
                continue;
            }
            Node childCopy = CopyNodes(child, map, made, scene);
            childCopy.SetParent(copy, keepWorld: false);
            // Records the child's own flag only: its parent copy is still inactive, so the child
            // stays inactive in the hierarchy until the root is switched on.
            childCopy.SetActive(child.ActiveSelf);
        }
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Node or Component:
                // A reference to something inside the copied tree becomes its twin, while one
                // pointing outside, such as to a shared target elsewhere in the scene, is kept as
                // it is.
                return map.TryGetValue(value, out object? inside) ? inside : value;
            case Array array:
                {
                    var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (int i = 0; i < array.Length; i++)
                    {
                        result.SetValue(CopyValue(array.GetValue(i), map), i);
                    }
                    return result;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var result = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (object? item in list)
                    {
                        result.Add(CopyValue(item, map));
                    }
                    return result;
                }
        }
        Type type = value.GetType();
        // Value types need no further work, and a class without CopiedWithTemplateAttribute is
        // shared by source and copy. Only classes that carry the attribute are rebuilt field by
        // field below.
        if (type.IsValueType || type.GetCustomAttribute<CopiedWithTemplateAttribute>() is null)
        {
            return value;
        }
        object copy = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value), map));
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (TemplateFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            return fields;
        }
        var found = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Reflection on a derived type does not return the private fields of its base classes,
            // so the loop visits the levels one at a time. DeclaredOnly keeps an inherited field
            // from being listed twice.
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetCustomAttribute<TemplateAttribute>() is not null)
                {
                    found.Add(f);
                }
            }
        }
        fields = [.. found];
        TemplateFields[type] = fields;
        return fields;
    }
}
