namespace Driftling.Game.Frontend.Menu;

/// <summary>The names of the menu's bubbles: each name is the key of its tap action.</summary>
public static class BubbleNames
{
    public const string Play = "Play";
    public const string Settings = "Settings";
    public const string Out = "Out";
    public const string About = "About";
    public const string Logo = "Logo";
    public const string SingleGame = "SingleGame";
    public const string MultiPlayer = "MultiPlayer";
    public const string BackGameMenu1 = "BackGameMenu1";
    public const string BackGameMenu2 = "BackGameMenu2";
    public const string Universe = "Universe";
    public const string LastGame = "LastGame";
    public const string Redactor = "Redactor";
    public const string MultiplayerGame = "MultiplayerGame";

    /// <summary>The panels the settings and about bubbles bring in.</summary>
    public const string SettingsPanel = "SettingsMenu";

    public const string AboutPanel = "AutorsMenu";
}
