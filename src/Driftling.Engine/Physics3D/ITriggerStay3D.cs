namespace Driftling.Engine;

/// <summary>Told when a 3D trigger contact of its node continues: each later physics step while another collider still overlaps one of its colliders as a trigger contact.</summary>
/// <remarks>Reaches components on the collider's node and on its body's node, disabled ones included.</remarks>
public interface ITriggerStay3D
{
    void OnTriggerStay3D(Collider3D other);
}
