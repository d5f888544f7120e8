using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>The network side of a piece of meat in an online room: its presence marks the piece as networked.</summary>
/// <remarks>This is the part of the class that exists so far; the stream of position and scale comes with the online room.</remarks>
public sealed class MyasoNet : Component
{
    /// <summary>The master's buffered call: every peer starts the removal of its copy of the piece.</summary>
    public void DeleteMayso() => GetComponent<Myaso>()?.DestroyMyaso();
}
