namespace Driftling.Content.Scenes.Menu;

/// <summary>The pictures inside the menu's bubbles.</summary>
public enum BubbleGlyph
{
    Play,
    Settings,
    Out,
    About,
    Logo,
    Solo,
    Online,
    Back,
    Universe,
    LastPlanet,
    Editor,
    Room,
}
