using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Texts;

/// <summary>The bubbles' names in both languages, taken from the main menu's text table so each word is written once.</summary>
public sealed record MenuWords(string[] Play, string[] Settings, string[] About, string[] Out, string[] Solo, string[] Online, string[] Back, string[] Universe, string[] LastPlanet, string[] Editor, string[] Room)
{
    public static MenuWords From(LocalizationMenu table) => new(
        table.playString, table.settingsString, table.outorString, table.outString, table.singlGameString, table.multiplayerString,
        table.backString, table.universString, table.lastPlanetString, table.redaktorString, table.lastString);
}
