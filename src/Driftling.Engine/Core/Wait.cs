namespace Driftling.Engine;

/// <summary>What a routine waits for; a routine that yields null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait FixedStep = new ForFixedStep();

    /// <summary>Resumes at the end of this frame, after the late steps.</summary>
    public static readonly Wait EndOfFrame = new ForEndOfFrame();

    /// <summary>Resumes once the given scaled seconds have passed.</summary>
    public static Wait Seconds(float seconds) => new ForSeconds(seconds, scaled: true);

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition, expected: true);

    /// <summary>Resumes after the next fixed step.</summary>
    internal sealed class ForFixedStep : Wait;

    /// <summary>Resumes at the end of the frame, after the late steps and removals.</summary>
    internal sealed class ForEndOfFrame : Wait;

    /// <summary>Resumes once a span of scaled or real seconds has passed.</summary>
    internal sealed class ForSeconds(float seconds, bool scaled) : Wait
    {
        public float Length { get; } = seconds;

        public bool Scaled { get; } = scaled;
    }

    /// <summary>Resumes once a condition has the expected value.</summary>
    internal sealed class ForCondition(Func<bool> condition, bool expected) : Wait
    {
        public bool Holds() => condition() == expected;
    }
}
