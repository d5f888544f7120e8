using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The layers of the editor's 3D world: what a part attaches to, what blocks it, and how parts are drawn.</summary>
/// <remarks>
/// Renderers of a part at rest lie on <see cref="Layers.EditorPart"/> and those of the selected or dragged part on
/// <see cref="Layers.EditorSelected"/>; the colliders sit on layers of their own, so that a part's rays tell the
/// body's skin from another part's box.
/// </remarks>
public static class EditorLayers
{
    /// <summary>Renderers of a part at rest, and of an unselected width handle.</summary>
    public const int Rest = Layers.EditorPart;

    /// <summary>Renderers of the selected or dragged part, and of the selected width handle.</summary>
    public const int Selected = Layers.EditorSelected;

    /// <summary>The editor body's mesh collider.</summary>
    public const int Body = 21;

    /// <summary>The placed parts' boxes.</summary>
    public const int PartBox = 22;

    /// <summary>What a part attaches to: the body.</summary>
    public static int AttachMask => Layers.Mask(Body);

    /// <summary>What keeps a dragged part from attaching: another part in front of it.</summary>
    public static int BlockMask => Layers.Mask(PartBox);
}
