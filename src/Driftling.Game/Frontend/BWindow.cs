using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>A button pair that opens and closes one window.</summary>
public sealed class BWindow : Component
{
    [Template] public Node? tr;

    public void OpenWindows() => tr?.SetActive(true);

    public void Close() => tr?.SetActive(false);
}
