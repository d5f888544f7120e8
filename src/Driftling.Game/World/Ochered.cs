using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>The planet's update queue: a few bots, eyes, grass items and bubbles are stepped each frame, in rotation.</summary>
/// <remarks>
/// However many objects there are, a frame runs at most two bot steps and one of each other kind, so each
/// object's step comes every few frames and measures its own elapsed time. Objects register themselves.
/// </remarks>
public sealed class Ochered : Component
{
    private const int BotsPerFrame = 2;
    private const int OthersPerFrame = 1;

    /// <summary>Bot behaviours; removed or inactive ones are dropped.</summary>
    public readonly StepQueue<BotMove> botMove2 = new(BotsPerFrame, dropInactive: true);

    /// <summary>Eye controllers; removed or inactive ones are dropped.</summary>
    public readonly StepQueue<Glaz0> glaz02 = new(OthersPerFrame, dropInactive: true);

    /// <summary>Grass items; stepped until removed, inactive or not.</summary>
    public readonly StepQueue<Trava> trava2 = new(OthersPerFrame, dropInactive: false);

    /// <summary>Bubbles, spots and decor items; stepped until removed.</summary>
    public readonly StepQueue<Bubble> bubl2 = new(OthersPerFrame, dropInactive: false);

    /// <summary>The scene's queue.</summary>
    public static Ochered? ochered { get; private set; }

    [ResetStatics]
    private static void ResetStatics() => ochered = null;

    protected override void OnEnable() => ochered = this;

    protected override void Start() => ochered = this;

    protected override void Step()
    {
        botMove2.Step();
        glaz02.Step();
        trava2.Step();
        bubl2.Step();
    }
}
