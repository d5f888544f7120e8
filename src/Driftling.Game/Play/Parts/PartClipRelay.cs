using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Receives the named moments of a part's clip on its animated model and passes them to the part's behaviour.</summary>
/// <remarks>
/// Jaws open and close, proboscises open and shut, spikes and arrows stop, glands charge, open and shut, and
/// bubbling tails blow their two bubbles. The accelerator and the bubbling tail sit above the model; the mouths,
/// spikes, arrows and glands are named here, as a mouth's behaviour sits beside the model rather than above it.
/// </remarks>
public sealed class PartClipRelay : Component
{
    /// <summary>The biting mouth that the jaw's or proboscis's moments drive.</summary>
    [Template] public BitingMouth? mouth;

    [Template] public Ship? ship;

    [Template] public Strela? strela;

    [Template] public Yad? yad;

    /// <summary>The jaw is fully open.</summary>
    public void Open()
    {
        Opened++;
        mouth?.Open();
    }

    /// <summary>The jaw is shut.</summary>
    public void Close()
    {
        Closed++;
        mouth?.Close();
    }

    /// <summary>The proboscis is fully open.</summary>
    public void Otkr() => Open();

    /// <summary>The proboscis is shut.</summary>
    public void Zakr() => Close();

    /// <summary>An accelerator's push ends, or an arrow is spent.</summary>
    public void Stop()
    {
        Closed++;
        GetComponentInParent<Uskoritel>()?.Stop();
        strela?.Stop();
    }

    /// <summary>A spike's strike is over, or an arrow has grown.</summary>
    public void Off()
    {
        Closed++;
        ship?.Off();
        strela?.Off();
    }

    /// <summary>A poison gland is charged.</summary>
    public void Zariazhen()
    {
        Opened++;
        yad?.Zariazhen();
    }

    /// <summary>A poison gland opens.</summary>
    public void Otkrit()
    {
        Opened++;
        yad?.Otkrit();
    }

    /// <summary>A poison gland shuts.</summary>
    public void Zakrit()
    {
        Closed++;
        yad?.Zakrit();
    }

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
