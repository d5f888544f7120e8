using System.Net;
using Driftling.Desktop.Startup;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;
using Driftling.Rooms.Server;

namespace Driftling.Playtest.Commands;

/// <summary>Plays the new player's road and saves a picture at each stop, named after the scene and the moment.</summary>
internal sealed class TourCommand(string outDir, string language, int width, int height, string? only)
{
    public int Run()
    {
        Directory.CreateDirectory(outDir);
        // Rooms of the tour's own on a free loopback port: two tours at once (as the test run starts them) would
        // otherwise meet on the game's default server and see each other's creatures.
        using var rooms = new RoomServer();
        if (!rooms.Start(IPAddress.Loopback, 0))
        {
            throw new PlaytestFailure("the room server could not start on loopback");
        }
        var server = new ServerAddress("127.0.0.1", rooms.Port);
        using PlaySession session = PlaySession.Start(windowed: true, width, height, server: server);
        PlayDriver driver = session.Driver;
        var stops = new List<string>();

        void Stop(string name)
        {
            if (only is null || name.StartsWith(only + "-", StringComparison.Ordinal))
            {
                string path = Path.Combine(outDir, name + ".png");
                driver.Screenshot(path);
                driver.ExpectBannerCoversNoControl(name);
                stops.Add(name);
                Console.WriteLine($"stop {name} {path}");
            }
        }

        driver.WaitForScene(SceneIndex.MainMenu);
        driver.Find("LanguagePanel");
        driver.Frames(30);
        Stop("menu-language");
        driver.TapUntil(language == "ru" ? "Russian" : "English", () => driver.Scene.Find("LanguagePanel") is null && driver.Runtime.Store.HasKey(StoredKeys.Localization), "the chosen language to take");
        driver.Frames(30);
        if (only is null or "menu")
        {
            new MenuTour(driver, Stop).Run();
        }

        if (only is null or "planet")
        {
            new PlanetTour(driver, Stop).Run();
            new HuntTour(driver, Stop).Run();
        }
        if (only is null or "editor")
        {
            new EditorPanelsTour(driver, Stop).Run();
            new EditorTour(driver, Stop).Run();
        }

        if (only is null or "universe")
        {
            new UniverseTour(driver, Stop).Run();
        }

        if (only is null or "runner")
        {
            new RunnerTour(driver, Stop).Run();
        }

        if (only is null or "room")
        {
            new RoomTour(driver, Stop, server).Run();
        }

        Console.WriteLine($"tour_stops {stops.Count}");
        return 0;
    }
}
