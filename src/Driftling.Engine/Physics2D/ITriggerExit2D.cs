namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when a trigger and another collider part, or one of them leaves the simulation.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
