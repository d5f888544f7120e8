using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play.Parts;

/// <summary>A part that gives off bubbles: each of its clip's two bubble moments lets a bubble out of one of its two vents.</summary>
/// <remarks>The bubbles are particles of the vents' emitters; a sleeping creature, whose driver is off, lets none out.</remarks>
public sealed class BubbleContrl : Component
{
    /// <summary>The emitters at the first (−y) and the second (+y) vent.</summary>
    [Template] public ParticleEmitter? vent1;

    [Template] public ParticleEmitter? vent2;

    /// <summary>The creature's tail driver.</summary>
    public Peredvig0? p;

    /// <summary>How many bubbles have been let out.</summary>
    public int Blown { get; private set; }

    protected override void Start()
    {
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
            return;
        }
        p = Node.Root.GetComponent<Peredvig0>();
    }

    /// <summary>The first vent's bubble moment.</summary>
    public void NewBubble1() => Blow(vent1);

    /// <summary>The second vent's bubble moment.</summary>
    public void NewBubble2() => Blow(vent2);

    private void Blow(ParticleEmitter? vent)
    {
        if (!IsActiveAndEnabled || vent is null || p is { Enabled: false })
        {
            return;
        }
        vent.Emit(1);
        Blown++;
    }
}
