namespace Driftling.Game.Body;

/// <summary>Small number helpers of the game.</summary>
public static class MyMath
{
    /// <summary>Moves a toward b by at most speed, never past b.</summary>
    public static float Move(float a, float b, float speed) => a < b ? Math.Min(b, a + speed) : Math.Max(b, a - speed);
}
