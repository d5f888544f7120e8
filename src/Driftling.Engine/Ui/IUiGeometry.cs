namespace Driftling.Engine;

/// <summary>A control that adds quads to its canvas, in its node's space, before its children draw.</summary>
public interface IUiGeometry
{
    void Populate(UiMeshBuilder builder);
}
