namespace Driftling.Engine;

/// <summary>Something that lives in a scene and can be removed from it: a node or a component.</summary>
public abstract class SceneObject
{
    /// <summary>Set once the object has been removed; from then on it tests as absent.</summary>
    public bool IsRemoved { get; internal set; }
}

/// <summary>The one explicit test for presence of a scene object.</summary>
public static class SceneObjectPresence
{
    /// <summary>True when the object is set and has not been removed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsRemoved;
}
