/*
 * Supplies the planet's slide texts, completion key and time rule to SlideTutorial, which does the
 * work: it picks one language for the slides, moves on at each forward press and stores the key
 * once they run out.
 */
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Tutorials;

/// <summary>The planet's tutorial: five slides; time stands still from the first forward press to the last.</summary>
public sealed class TrainGame : SlideTutorial
{
    /// <summary>
    /// Russian comes first in each pair; both halves are plain strings, so a swapped pair would
    /// still compile and show the wrong language.
    /// </summary>
    private static readonly (string, string)[] Pages =
    [
        ("Добро пожаловать в первичный бульон! Здесь Вы управляете своим существом",
            "Welcome to the primordial soup! You control your creature"),
        ("Ваша цель набрать как можно больше очков, которые понадобятся Вам для развития Вашего существа",
            "Your goal is to collect as many points that you need to develop your creatures"),
        ("В зависимости от возможностей существа, Вы будете набирать очки, поедая траву или сражаясь с другими монстрами и побеждая их",
            "Depending on the capabilities of creatures, you'll earn points by eating grass or battling with other monsters and defeating them"),
        ("В правом нижнем углу находятся специальные способности Вашего существа. Существо можно снабдить ими в редакторе существ",
            "In the lower right corner are the special abilities of your creature. It is possible to provide them in the creature editor"),
        ("Вернуться в редактор Вы можете в любой момент через меню паузы. Приятной игры!",
            "Return to the editor, you can at any time via the pause menu. Have a good game!"),
    ];

    protected override string DoneKey => SettingKeys.PlanetTutorial;

    protected override IReadOnlyList<(string Russian, string English)> Slides => Pages;

    /// <summary>
    /// Makes the base set Time.Scale to 0 on each press, then to 1 on the fifth, which ends the
    /// tutorial.
    /// </summary>
    protected override bool StopsTime => true;
}
