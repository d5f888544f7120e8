using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A main-menu backdrop creature's swim: so far only the call that sends it on a new course.</summary>
/// <remarks>This is the part of the class that exists so far; the swim comes with the rest.</remarks>
public sealed class BotMoveMenu : Component
{
    /// <summary>Picks a new course after the creature has been put back at the screen's edge.</summary>
    public void NewPosition() { }
}
