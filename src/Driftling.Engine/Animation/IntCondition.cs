namespace Driftling.Engine;

/// <summary>How an animator transition compares an integer parameter with its value.</summary>
public enum IntCondition
{
    Equals,
    NotEquals,
    Greater,
    Less,
}
