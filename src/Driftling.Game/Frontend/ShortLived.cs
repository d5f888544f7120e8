using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Removes its node in the 21st frame after its start.</summary>
public sealed class ShortLived : Component
{
    private const int LastFrame = 21;

    /// <summary>Frames counted since start.</summary>
    public int a;

    protected override void Start() => a = 0;

    protected override void Step()
    {
        a++;
        if (a >= LastFrame)
        {
            Node.Remove();
        }
    }
}
