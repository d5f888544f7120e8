using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Something drawn with one material that a scene script may swap.</summary>
public interface IMaterialTarget
{
    Material? Material { get; set; }
}
