using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Gives the drawing on its node a material chosen in the scene.</summary>
public sealed class Materialss : Component
{
    [Template] public Material? mater;

    protected override void Start()
    {
        if (GetComponent<IMaterialTarget>() is { } target)
        {
            target.Material = mater;
        }
    }
}
