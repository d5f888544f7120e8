namespace Driftling.Engine;

/// <summary>Short forms for composing interface trees.</summary>
public static class UiNodeExtensions
{
    /// <summary>The node's rectangle, added when missing.</summary>
    public static UiRect Rect(this Node node) => node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>();
}
