namespace Driftling.Engine;

/// <summary>Keeps mixed samples inside -1..1 without hard clipping: quiet sound passes unchanged, loud sound is rounded off.</summary>
public static class SoftLimiter
{
    /// <summary>Below this level samples pass as they are.</summary>
    public const float Knee = 0.8f;

    private const float Headroom = 1f - Knee;

    public static float Limit(float sample)
    {
        if (!float.IsFinite(sample))
        {
            return 0f;
        }
        float size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }
        // Joins the straight part with the same slope and approaches full scale without reaching it.
        float rounded = Knee + Headroom * MathF.Tanh((size - Knee) / Headroom);
        return MathF.CopySign(rounded, sample);
    }
}
