/*
 * Renders each sheet in turn through one shared window and saves it as a PNG. Run picks the sheets
 * and file names, while Draw gives each sheet its own runtime, so nothing composed for one scene
 * shows in the next.
 */
using Driftling.Desktop.Window;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Playtest.Display;

namespace Driftling.Playtest.Gallery;

/// <summary>Draws the content sheets with the game's own renderer, one PNG a sheet, into a folder.</summary>
internal sealed class GalleryCommand(string outDir, string language, int width, int height, int[] skins)
{
    // The water's caustics and the text settle within a few frames.
    private const int SettleFrames = 5;

    public int Run()
    {
        Directory.CreateDirectory(outDir);
        using VirtualDisplay display = VirtualDisplay.Ensure(width, height);
        // Opened after the display and, being declared later, disposed before it.
        using var window = new GameWindow(new GameWindowOptions { Width = width, Height = height });
        int lang = language == "ru" ? UiLanguage.Russian : UiLanguage.English;
        // With no skins given, one pass still draws parts.png with skin 0. Skins 2 and 5 give
        // parts.png and parts-skin5.png.
        for (int i = 0; i < Math.Max(1, skins.Length); i++)
        {
            int skin = skins.Length == 0 ? 0 : skins[i];
            Draw(window, i == 0 ? "parts.png" : $"parts-skin{skin}.png", scene => PartSheet.Compose(scene, lang, skin));
        }
        Draw(window, "skins.png", scene => SkinSheet.Compose(scene, lang));
        Draw(window, "bodies.png", BodySheet.Compose);
        Draw(window, "bots.png", BotSheet.Compose);
        return 0;
    }

    private void Draw(GameWindow window, string file, Action<Scene> compose)
    {
        var runtime = new Runtime(new RuntimeSetup { Platform = window.Platform, Renderer = window.Renderer });
        compose(runtime.Scene);
        // Frames must run after composing and before the screenshot, or the picture catches the
        // scene unsettled.
        for (int i = 0; i < SettleFrames; i++)
        {
            window.RunFrame(runtime);
        }
        string path = Path.Combine(outDir, file);
        window.RenderScreenshot(runtime, path);
        Console.WriteLine($"gallery: {path}");
    }
}
