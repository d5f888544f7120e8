/*
 * Lays out generated bots in a grid, one row for each planet and one column for each level, with a
 * caption under each bot. One generator serves the whole grid, and the planet reaches it through
 * the runtime's store rather than as an argument. The camera, water, catalogue and player node are
 * set up before the first bot is built.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Playtest.Gallery;

/// <summary>The bots sheet: the first bot of levels 1 to 10 on several planets, built by the game's own generator.</summary>
internal static class BotSheet
{
    private static readonly int[] Planets = [1, 7, 23];
    private const int TopLevel = 10;
    private const float ColumnStep = 2.1f;
    private const float RowStep = 3.9f;
    private const float Top = 3.7f;
    private const float BotScale = 0.3f;
    private const float ViewHalfHeight = 6f;
    /// <summary>
    /// Canvas units to one world unit, which shrink as the view grows taller: 225 / 6 = 37.5.
    /// Captions stay under their bots only while this matches the camera's half height.
    /// </summary>
    private const float CanvasPerUnit = 45f * 5f / ViewHalfHeight;
    private const float LabelSize = 8f;

    public static void Compose(Scene scene)
    {
        Backdrop.MainCamera(scene, ViewHalfHeight);
        Backdrop.Water(scene);
        ChastiTela catalogue = PartCatalogue.AddTo(scene);
        Canvas canvas = UiKit.Canvas(scene, "SheetCanvas");
        Node player = scene.Create(Specifications.PlayerName);
        player.AddComponent(new Specifications { Enabled = false });
        GenerationMobs generator = BotTemplates.AddGenerator(scene.Create("Resp"), catalogue, player);
        for (int row = 0; row < Planets.Length; row++)
        {
            // Must be stored before the row's bots are built.
            scene.Runtime.Store.SetInt(StoredKeys.Planet, Planets[row]);
            for (int level = 1; level <= TopLevel; level++)
            {
                // A level that yields no bot leaves a gap, since the position comes from level and
                // row, not from a running count.
                if (generator.BuildNow(level, 1) is not { } bot)
                {
                    continue;
                }
                // Centres the columns on x = 0: level 1 lands at -9.45 and level 10 at 9.45, with
                // rows at 3.7, -0.2 and -4.1.
                var at = new Vector2((level - 1 - (TopLevel - 1) / 2f) * ColumnStep, Top - row * RowStep);
                bot.Name = $"Bot{Planets[row]}x{level}";
                bot.Position = new Vector3(at, 0f);
                bot.LocalScale = new Vector3(BotScale);
                bot.SetActive(true);
                // The pin is given the position, so this has to follow the placing above.
                bot.AddComponent(new SheetPin(bot.Position));
                var size = new Vector2(ColumnStep * CanvasPerUnit - 2f, LabelSize * 1.6f);
                UiText text = UiKit.Label(canvas.Node, bot.Name + "Label", $"planet {Planets[row]} · level {level}", size, LabelSize, FontStyle.SemiBold, color: UiKit.Ink);
                text.effect = TextEffect.Shadow;
                text.Node.Rect().Place(new Vector2(0.5f, 0.5f), (at + new Vector2(0f, -RowStep * 0.44f)) * CanvasPerUnit, size);
            }
        }
    }
}
