namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when two solid colliders begin to touch.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Contact2D contact);
}
