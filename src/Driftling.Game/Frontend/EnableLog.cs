using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Writes a developer line to the log when enabled, and does nothing else.</summary>
public sealed class EnableLog : Component
{
    protected override void OnEnable() => Log.Info($"\"{Node.Name}\" enabled");
}
