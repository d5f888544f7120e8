using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Adds a component made with its fields set and hands it back typed, for scene composition.</summary>
internal static class NodeComponents
{
    public static T Add<T>(this Node node, T component) where T : Component => (T)node.AddComponent(component);
}
