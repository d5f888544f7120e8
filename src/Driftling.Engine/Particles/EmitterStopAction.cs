namespace Driftling.Engine;

/// <summary>What an emitter does by itself once it has stopped and its last particle has died.</summary>
public enum EmitterStopAction
{
    None,

    /// <summary>Switches the emitter component off.</summary>
    Disable,

    /// <summary>Removes the emitter's node at the end of the frame.</summary>
    RemoveNode,
}
