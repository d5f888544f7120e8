namespace Driftling.Game.Common;

/// <summary>The build indexes of the game's six scenes.</summary>
public static class SceneIndex
{
    public const int MainMenu = 0;
    public const int Universe = 1;
    public const int Planet = 2;
    public const int Editor = 3;
    public const int Room = 4;
    public const int Runner = 5;
}
