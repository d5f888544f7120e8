using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The mesh of a plain (unskinned) body, as the asset gives it and as this body's own editable copy.</summary>
/// <remarks>A mesh renderer on the same node draws <see cref="Own"/> once the deformer has taken it.</remarks>
public sealed class PlainBodyMesh : Component
{
    /// <summary>The shared asset; never written.</summary>
    [Template] public Mesh? mesh;

    private Mesh? own;

    /// <summary>This body's own copy of the mesh, made on first use, so that no two bodies edit one mesh.</summary>
    public Mesh? Own
    {
        get
        {
            if (own is null && mesh is not null)
            {
                own = mesh.Clone();
                own.Name = mesh.Name + " (own)";
            }
            return own;
        }
        set => own = value;
    }
}
