using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The catalogue's highlight markers: a marker moves onto the button or tab pressed last.</summary>
public static class CatalogueMarker
{
    /// <summary>Where the catalogue parks a panel that is not shown, out of view.</summary>
    public static readonly Vector3 Parked = new(993f, 38f, 0f);

    /// <summary>Makes the marker a child of the pressed control, keeping its world size, centred and unturned.</summary>
    public static void MoveTo(UiRect? marker, Node control)
    {
        if (marker is null || !marker.Node.Exists())
        {
            return;
        }
        marker.Node.SetParent(control, keepWorld: true);
        marker.Node.LocalPosition = Vector3.Zero;
        marker.Node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Parks a panel out of view.</summary>
    public static void Park(Node? panel)
    {
        if (panel.Exists())
        {
            panel!.LocalPosition = Parked;
        }
    }
}
