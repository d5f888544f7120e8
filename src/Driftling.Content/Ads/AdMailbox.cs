using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>Delivers the ad services' results and events in a frame after the call that caused them, never inside it.</summary>
public sealed class AdMailbox : Component
{
    private readonly List<(int Frame, Action Deliver)> waiting = [];

    /// <summary>Queues a delivery for a later frame.</summary>
    public void Post(Action deliver) => waiting.Add((Runtime.Time.FrameCount, deliver));

    protected override void Step()
    {
        int now = Time.FrameCount;
        // Handlers may post again; those wait for the next frame.
        List<(int Frame, Action Deliver)> due = waiting.FindAll(w => w.Frame < now);
        waiting.RemoveAll(w => w.Frame < now);
        foreach ((_, Action deliver) in due)
        {
            try
            {
                deliver();
            }
            catch (Exception e)
            {
                Log.Exception(e, "an ad result handler");
            }
        }
    }
}
