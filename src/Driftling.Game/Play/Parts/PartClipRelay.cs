using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Receives the named moments of a part's clip on its animated model (so far it only answers them).</summary>
/// <remarks>
/// Jaws open and close, proboscises open and shut, spikes and arrows stop, glands charge, open and shut, and
/// bubbling tails blow their two bubbles. The accelerator's push and the bubbles go on to the part's behaviour
/// above the model; the other part behaviours take their moments over as they come.
/// </remarks>
public sealed class PartClipRelay : Component
{
    /// <summary>The jaw is fully open.</summary>
    public void Open() => Opened++;

    /// <summary>The jaw is shut.</summary>
    public void Close() => Closed++;

    /// <summary>The proboscis is fully open.</summary>
    public void Otkr() => Opened++;

    /// <summary>The proboscis is shut.</summary>
    public void Zakr() => Closed++;

    /// <summary>An accelerator's push ends, or an arrow's flight.</summary>
    public void Stop()
    {
        Closed++;
        GetComponentInParent<Uskoritel>()?.Stop();
    }

    /// <summary>A spike's strike or an arrow's shot is over.</summary>
    public void Off() => Closed++;

    /// <summary>A poison gland is charged.</summary>
    public void Zariazhen() => Opened++;

    /// <summary>A poison gland opens.</summary>
    public void Otkrit() => Opened++;

    /// <summary>A poison gland shuts.</summary>
    public void Zakrit() => Closed++;

    /// <summary>A bubbling tail blows its first bubble.</summary>
    public void NewBubble1()
    {
        Opened++;
        GetComponentInParent<BubbleContrl>()?.NewBubble1();
    }

    /// <summary>A bubbling tail blows its second bubble.</summary>
    public void NewBubble2()
    {
        Opened++;
        GetComponentInParent<BubbleContrl>()?.NewBubble2();
    }

    /// <summary>How many opening moments have passed.</summary>
    public int Opened { get; private set; }

    /// <summary>How many closing moments have passed.</summary>
    public int Closed { get; private set; }
}
