namespace Driftling.Engine;

/// <summary>The rules that decide draw order.</summary>
public static class DrawRules
{
    /// <summary>Queues below this draw front to back; from it on they draw back to front.</summary>
    public const int FirstBackToFrontQueue = 2500;

    /// <summary>A tint alpha at or above this counts as fully opaque.</summary>
    public const float OpaqueAlpha = 0.999f;

    /// <summary>Queue, then order, then distance (near first for opaque queues, far first after), then sequence.</summary>
    public static int Compare(in DrawItem a, in DrawItem b)
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }
        int byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }
        int byDistance = a.Queue < FirstBackToFrontQueue ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    }
}
