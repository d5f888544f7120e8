namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when a trigger and another collider still touch (once each physics step).</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
