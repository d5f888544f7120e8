namespace Driftling.Engine;

/// <summary>A move of an animator from one state (or any, when From is empty) to another while an integer parameter meets a condition.</summary>
public sealed record AnimatorTransition(string From, string To, string Parameter, IntCondition Condition, int Value, float FadeSeconds = 0f)
{
    public bool Holds(int parameter) => Condition switch
    {
        IntCondition.Equals => parameter == Value,
        IntCondition.NotEquals => parameter != Value,
        IntCondition.Greater => parameter > Value,
        _ => parameter < Value,
    };
}
