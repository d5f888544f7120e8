using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The render and physics layers of the main menu's bubbles, and who collides with whom there.</summary>
public static class MenuLayers
{
    /// <summary>Bubbles dimmed behind the open level: drawn under the blur.</summary>
    public const int Dimmed = 19;

    /// <summary>Bubbles of levels 2 and 3, the preview creature and the tooltip: drawn sharp over the blur.</summary>
    public const int Front = 22;

    /// <summary>The level-1 bubbles.</summary>
    public const int LevelOne = 31;

    /// <summary>The layers the front camera draws.</summary>
    public const int FrontMask = (1 << Front) | (1 << LevelOne);

    /// <summary>Bubbles push only bubbles; the creatures swimming behind them pass through.</summary>
    public static void Apply(LayerCollisionMatrix matrix)
    {
        int[] bubbles = [Dimmed, Front, LevelOne];
        foreach (int bubble in bubbles)
        {
            for (int other = 0; other < LayerCollisionMatrix.LayerCount; other++)
            {
                matrix.SetCollide(bubble, other, Array.IndexOf(bubbles, other) >= 0);
            }
        }
    }
}
