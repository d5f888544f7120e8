namespace Driftling.Game.Play;

/// <summary>The achievement counters' counting calls: so far only the swimmer's, which counts nothing yet.</summary>
/// <remarks>This is the part of the class that exists so far; the counters and their stored keys come with the rest.</remarks>
public static class Statistic
{
    /// <summary>Feeds the swimmer counter with this physics step's steering strength, 0 to 1.</summary>
    public static void Plavec0(float strength)
    {
        _ = strength;
    }
}
