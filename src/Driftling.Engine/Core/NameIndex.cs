/*
 * Groups nodes into one list per name, so a look-up walks only the nodes that share it. Remove
 * finds a node's list through its current Name, so the index has to be told of a rename as it
 * happens. Lists that become empty stay in the dictionary for reuse.
 */
namespace Driftling.Engine;

/// <summary>The scene's look-up of nodes by name.</summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, List<Node>> byName = new(StringComparer.Ordinal);

    public void Add(Node node)
    {
        if (!byName.TryGetValue(node.Name, out List<Node>? list))
        {
            list = [];
            byName[node.Name] = list;
        }
        list.Add(node);
    }

    public void Remove(Node node)
    {
        if (byName.TryGetValue(node.Name, out List<Node>? list))
        {
            list.Remove(node);
        }
    }

    /// <summary>
    /// Uses the two names passed in, because node.Name still holds the old one when the Name setter
    /// calls this. The node joins the end of its new list, so FindActive tries it after those
    /// already there.
    /// </summary>
    public void Rename(Node node, string oldName, string newName)
    {
        if (byName.TryGetValue(oldName, out List<Node>? list))
        {
            list.Remove(node);
        }
        if (!byName.TryGetValue(newName, out list))
        {
            list = [];
            byName[newName] = list;
        }
        list.Add(node);
    }

    /// <summary>The first active node with the name, in creation order.</summary>
    public Node? FindActive(string name)
    {
        if (byName.TryGetValue(name, out List<Node>? list))
        {
            foreach (Node n in list)
            {
                if (n.ActiveInHierarchy && !n.IsRemoved)
                {
                    return n;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The filter runs while the caller enumerates, so adding, removing or renaming a node of this
    /// name inside that loop makes the enumeration throw.
    /// </summary>
    public IEnumerable<Node> All(string name) =>
        byName.TryGetValue(name, out List<Node>? list) ? list.Where(n => !n.IsRemoved) : [];
}
