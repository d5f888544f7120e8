/*
 * Feeds the editor's slide texts, completion key and time rule to SlideTutorial, which holds the
 * behaviour. The base copies one language's texts into its own list at start, or at a replay
 * before that, so a language changed later does not reach slides already loaded.
 */
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Tutorials;

/// <summary>The creature editor's tutorial: seven slides over the running editor.</summary>
public sealed class Training : SlideTutorial
{
    /// <summary>
    /// The order here is the reading order and the count sets the end: slide 0 shows at start,
    /// presses one to six show slides 1 to 6, and the seventh finds numSlide at 7 and closes the
    /// box.
    /// </summary>
    private static readonly (string, string)[] Pages =
    [
        ("Добро пожаловать в редактор существ! Здесь Вы можете изменять внешний вид своего монстра",
            "Welcome to the creature editor! Here you can change the look of this monster"),
        ("В левом верхнем углу показаны основные параметры Вашего существа. Там же можно увидеть количество доступных на данный момент очков, которые необходимы для установки и улучшения различных частей тела",
            "In the upper left corner shows the main parameters of your monster. There can be seen the number of currently available points that are needed for the installation and improving various parts of the body"),
        ("С помощью вращающейся панели в правом нижнем углу Вы можете устанавливать на свое существо новые части тела, которые расширят спектр возможностей Вашего подопечного",
            "With the help of a rotating bar in the lower right corner you can install on your new creature body parts that expand the range of capabilities of your ward"),
        ("С помощью вращающейся панели в левом нижнем углу Вы можете изменять параметры и цвет выделенной части тела",
            "With the help of a rotating bar at the bottom left corner you can change the parameters and the color of the selected part of the body"),
        ("Если выделить само существо, то с помощью панели в левом нижнем углу можно изменить длину существа или его цвет",
            "If you select the very essence, you can use the panel in the lower left corner you can change the length of entities or color"),
        ("Если щелкнуть по одному из появившихся позвонков, то появится возможность изменять ширину существа в выбранной области",
            "If you click on one of the vertebrae appeared, it will be possible to change the width being in the selected area"),
        ("После завершения настройки существа, нажмите на кнопку в нижней части экрана, чтобы сохранить изменения и отправиться в первичный бульон. Данное действие возможно, только если все части тела установлены правильно",
            "After the completion of the existing settings, click on the button at the bottom of the screen to save the changes and go to the primordial soup. This action is possible only if all the body parts are installed correctly"),
    ];

    /// <summary>
    /// The base writes 1 here only on the press that ends the slides, so leaving midway stores
    /// nothing; at start any value but 0 hides the box, unless a replay was asked for first.
    /// </summary>
    protected override string DoneKey => SettingKeys.EditorTutorial;

    protected override IReadOnlyList<(string Russian, string English)> Slides => Pages;

    /// <summary>
    /// With false, neither a press nor a replay touches Time.Scale, so whatever scale is set stays
    /// in force.
    /// </summary>
    protected override bool StopsTime => false;
}
