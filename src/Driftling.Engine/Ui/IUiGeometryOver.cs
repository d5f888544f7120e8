namespace Driftling.Engine;

/// <summary>A control that adds quads after its children have drawn, such as a caret over its text.</summary>
public interface IUiGeometryOver
{
    void PopulateOver(UiMeshBuilder builder);
}
