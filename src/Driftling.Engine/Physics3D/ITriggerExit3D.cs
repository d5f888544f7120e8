namespace Driftling.Engine;

/// <summary>Told when a 3D trigger contact of its node ends: the other collider no longer overlaps, or has left the world.</summary>
/// <remarks>Reaches components on the collider's node and on its body's node, disabled ones included.</remarks>
public interface ITriggerExit3D
{
    void OnTriggerExit3D(Collider3D other);
}
