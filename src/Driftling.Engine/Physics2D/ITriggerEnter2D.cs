namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when a trigger and another collider begin to touch.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
