using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>An online creature's steering from its owner's streamed input: so far the values the tail driver reads.</summary>
/// <remarks>This is the part of the class that exists so far; the streaming and the forces come with the rest.</remarks>
public sealed class MoveNet : Component
{
    /// <summary>The owner's steering strength and its full deflection.</summary>
    public float rJ;

    public float rJ00 = 1f;

    /// <summary>Speed bonus of the creature's tails.</summary>
    public float maxSpeedDob;

    /// <summary>The owner's press is held.</summary>
    public bool down;

    /// <summary>The owner steers with the stick.</summary>
    public bool jContrl;

    /// <summary>The facing is close enough to the wish for accelerators to fire.</summary>
    public bool usk;
}
