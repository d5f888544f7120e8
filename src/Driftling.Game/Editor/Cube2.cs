using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A mark with no data and no behaviour, left on editor objects that other steps look for.</summary>
public sealed class Cube2 : Component;
