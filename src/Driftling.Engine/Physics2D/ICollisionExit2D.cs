namespace Driftling.Engine;

/// <summary>Called on the components of both colliders' nodes and body nodes when two solid colliders part, or one of them leaves the simulation.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Contact2D contact);
}
