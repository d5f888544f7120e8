namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when two solid colliders still touch (once each physics step).</summary>
public interface ICollisionStay2D
{
    void OnCollisionStay2D(Contact2D contact);
}
