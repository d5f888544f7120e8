/*
 * Builds the tool's command line and turns the outcome of a command into the process exit code.
 * Main declares the options, attaches to each command an action that reads the parsed values and
 * runs a command object, then parses the arguments and invokes the chosen one. The actions go
 * through Guarded, which passes a result on or turns a known failure into a line on standard error
 * and an exit code. RoomCommands adds its own commands to the same root and is given Guarded for
 * them.
 */
using System.CommandLine;
using Driftling.Desktop.Startup;
using Driftling.Playtest.Commands;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest;

/// <summary>The playtest tool: plays the real game through the pointer and keys, takes pictures and measures.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var outDir = new Option<string>("--out") { Description = "Folder for the pictures", Required = true, HelpName = "DIR" };
        var language = new Option<string>("--lang") { Description = "The language to choose: en or ru", DefaultValueFactory = _ => "en" };
        // Another value is refused while parsing, so the action does not run and the command
        // classes see only these two.
        language.AcceptOnlyFromAmong("en", "ru");
        var size = new Option<WindowSize>("--size")
        {
            HelpName = "WxH",
            Description = "Window size in pixels",
            DefaultValueFactory = _ => new WindowSize(GameCommandLine.DefaultWidth, GameCommandLine.DefaultHeight),
            CustomParser = GameCommandLine.ParseSize,
        };
        // Left out, this stays null and is passed on to TourCommand as null. Unlike the language,
        // its value is not checked against the listed scenes while parsing.
        var only = new Option<string?>("--only") { Description = "Only the stops of one scene: menu, universe, editor, planet, runner, room", HelpName = "SCENE" };

        var tour = new Command("tour", "Play as a new player would, with a picture at each stop") { outDir, language, size, only };
        tour.SetAction(parsed =>
        {
            WindowSize s = parsed.GetValue(size);
            // The values are read inside the action, after a successful parse. That is why the
            // null-forgiving marks hold: the folder is required and the language has a default.
            return Guarded(() => new TourCommand(parsed.GetValue(outDir)!, parsed.GetValue(language)!, s.Width, s.Height, parsed.GetValue(only)).Run());
        });

        var benchSize = new Option<WindowSize>("--size")
        {
            HelpName = "WxH",
            Description = "Window size in pixels",
            DefaultValueFactory = _ => new WindowSize(GameCommandLine.DefaultWidth, GameCommandLine.DefaultHeight),
            CustomParser = GameCommandLine.ParseSize,
        };
        var bench = new Command("bench", "Frame, start-up, load and memory figures, as \"name value\" lines") { benchSize };
        bench.SetAction(parsed =>
        {
            WindowSize s = parsed.GetValue(benchSize);
            return Guarded(() => new BenchCommand(s.Width, s.Height).Run());
        });

        var rounds = new Option<int>("--rounds") { Description = "How many rounds of clicks", DefaultValueFactory = _ => 10 };
        var clicks = new Command("clicks", "Clicks buttons of the real window through the X server; every click must press its button") { rounds };
        clicks.SetAction(parsed => Guarded(() => new ClicksCommand(parsed.GetValue(rounds)).Run()));

        var galleryOut = new Option<string>("--out") { Description = "Folder for the sheets", Required = true, HelpName = "DIR" };
        var galleryLanguage = new Option<string>("--lang") { Description = "The language of the names: en or ru", DefaultValueFactory = _ => "en" };
        galleryLanguage.AcceptOnlyFromAmong("en", "ru");
        var gallerySize = new Option<WindowSize>("--size")
        {
            HelpName = "WxH",
            Description = "Sheet size in pixels",
            DefaultValueFactory = _ => new WindowSize(GameCommandLine.DefaultWidth, GameCommandLine.DefaultHeight),
            CustomParser = GameCommandLine.ParseSize,
        };
        // Several numbers may follow one --skins, so "--skins 0 3 5" gives [0, 3, 5]. The default
        // of [0] means that leaving the option out still asks for one parts sheet.
        var gallerySkins = new Option<int[]>("--skins")
        {
            Description = "Skins to draw the parts sheet in: the first gives parts.png, each other parts-skin<N>.png",
            DefaultValueFactory = _ => [0],
            AllowMultipleArgumentsPerToken = true,
        };
        var gallery = new Command("gallery", "Draws the content sheets (parts.png, skins.png, bodies.png, bots.png) with the game's renderer") { galleryOut, galleryLanguage, gallerySize, gallerySkins };
        gallery.SetAction(parsed =>
        {
            WindowSize s = parsed.GetValue(gallerySize);
            return Guarded(() => new GalleryCommand(parsed.GetValue(galleryOut)!, parsed.GetValue(galleryLanguage)!, s.Width, s.Height, parsed.GetValue(gallerySkins)!).Run());
        });

        var adsOut = new Option<string>("--out") { Description = "Folder for the pictures", Required = true, HelpName = "DIR" };
        // Shares the language option object with tour, so a change to its default or its accepted
        // values affects both commands. There is no size option here, and the action passes the
        // default window size.
        var ads = new Command("ads", "Show the game's own banner, interstitial and rewarded clip, with a picture of each") { adsOut, language };
        ads.SetAction(parsed => Guarded(() => new AdsCommand(parsed.GetValue(adsOut)!, parsed.GetValue(language)!, GameCommandLine.DefaultWidth, GameCommandLine.DefaultHeight).Run()));

        var planets = new Option<int>("--planets") { Description = "How many new planets the scripted grazer plays", DefaultValueFactory = _ => 5 };
        var hunter = new Option<bool>("--hunter") { Description = "Play a new hunter, with a jaw and a second tail, instead of the grazer" };
        var pace = new Command("pace", "A scripted grazer, headless, over several planets: how long each milestone takes") { planets, hunter };
        // The flag picks which class runs, and --planets sets the number for either of them.
        pace.SetAction(parsed => Guarded(() => parsed.GetValue(hunter) ? new HuntPace(parsed.GetValue(planets)).Run() : new PaceCommand(parsed.GetValue(planets)).Run()));

        var root = new RootCommand("Plays Driftling through its pointer and keys, takes pictures and measures it") { tour, bench, pace, clicks, gallery, ads };
        // Has to come before Parse, since a command added later would be unknown to it. Passing
        // Guarded lets those commands report failures with the same messages and exit codes.
        Rooms.RoomCommands.AddTo(root, Guarded);
        // Invoke returns the number its action returned, and that becomes the process exit code,
        // so scripts can tell a failed run from a good one.
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Runs a command and returns its own exit code unchanged when it finishes. The three exception
    /// types below become one short line on standard error instead of a stack trace; any other
    /// exception leaves this method uncaught.
    /// </summary>
    private static int Guarded(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (PlaytestFailure e)
        {
            Console.Error.WriteLine($"playtest: FAILED: {e.Message}");
            return 1;
        }
        catch (StartupException e)
        {
            // Keeps the exit code the exception carries, so a start-up problem can be told from a
            // failed check, which gives 1.
            Console.Error.WriteLine($"playtest: {e.Message}");
            return e.ExitCode;
        }
        catch (InvalidOperationException e)
        {
            // Also covers types derived from InvalidOperationException, such as
            // ObjectDisposedException. The message lacks the word FAILED, which is kept for
            // PlaytestFailure.
            Console.Error.WriteLine($"playtest: {e.Message}");
            return 1;
        }
    }
}
