namespace Driftling.Game.Body;

/// <summary>The body's swim state for a length: "telo1" for the shortest bodies up to "telo5" for lengths up to 2.</summary>
public static class BodySwimState
{
    public const string Prefix = "telo";
    public const int Count = 5;

    private const float LongestBanded = 2f;
    private static readonly float[] UpperBounds = [0.36f, 0.52f, 0.68f, 0.84f];

    /// <summary>The state's number 1 to 5; lengths past 2 take state 1.</summary>
    public static int NumberFor(float length)
    {
        for (int k = 0; k < UpperBounds.Length; k++)
        {
            if (length < UpperBounds[k])
            {
                return k + 1;
            }
        }
        return length <= LongestBanded ? Count : 1;
    }

    public static string NameFor(float length) => Prefix + NumberFor(length);
}
