using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>A component some objects of the room scene carry that does nothing.</summary>
public sealed class DisConn : Component;
