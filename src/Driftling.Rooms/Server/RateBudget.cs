namespace Driftling.Rooms.Server;

/// <summary>A budget that refills at a steady rate up to two seconds' worth, spent by each message.</summary>
internal sealed class RateBudget(double perSecond)
{
    private double left = perSecond * 2;
    private double lastSeconds;

    public bool Spend(double amount, double nowSeconds)
    {
        left = Math.Min(perSecond * 2, left + (nowSeconds - lastSeconds) * perSecond);
        lastSeconds = nowSeconds;
        if (left < amount)
        {
            return false;
        }
        left -= amount;
        return true;
    }
}
