using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The creature's poison controller: so far only the reply a hurt bot makes with it.</summary>
/// <remarks>This is the part of the class that exists so far; firing and its cooldown come with the rest.</remarks>
public sealed class Yad0 : Component
{
    /// <summary>Fires when its cooldown allows: the reply of a hurt bot.</summary>
    public void Update0() { }
}
