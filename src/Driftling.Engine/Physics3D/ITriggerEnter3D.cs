namespace Driftling.Engine;

/// <summary>Told when a 3D trigger contact of its node begins: the first physics step in which another collider overlaps one of its colliders, at least one of them a trigger.</summary>
/// <remarks>Reaches components on the collider's node and on its body's node, disabled ones included.</remarks>
public interface ITriggerEnter3D
{
    void OnTriggerEnter3D(Collider3D other);
}
