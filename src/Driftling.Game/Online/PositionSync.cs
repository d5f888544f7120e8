using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>A component some networked room objects carry: it finds its node's body and steering and changes nothing.</summary>
/// <remarks>Places travel through the room views' own transform synchronisation, not through this component.</remarks>
public sealed class PositionSync : Component
{
    public Body2D? rig;
    public MoveNet? moveNet;

    protected override void Awake()
    {
        rig = GetComponent<Body2D>();
        moveNet = GetComponent<MoveNet>();
        Enabled = true;
    }
}
