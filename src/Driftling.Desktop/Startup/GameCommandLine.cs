/*
 * Builds the System.CommandLine root command and turns an error-free parse into the StartOptions
 * that GameSession.Open takes. A caller goes through Parse, checks the result for errors, then
 * hands it to Read on the same instance, because values are looked up by the option objects held
 * here. ParseSize and ParseServer run as part of the parse and report bad text as parse errors
 * instead of throwing. Help and version come with RootCommand.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Driftling.Desktop.Startup;

/// <summary>The game's command line: --help, --version, --data-dir, --size, --fullscreen and --server.</summary>
public sealed class GameCommandLine
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 180;
    private const int LargestSide = 16384;

    private readonly Option<string?> dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Keep the save, the log and config.json in DIR instead of the per-user data folder",
    };

    private readonly Option<WindowSize> size = new("--size")
    {
        HelpName = "WxH",
        Description = "Window size in pixels",
        DefaultValueFactory = _ => new WindowSize(DefaultWidth, DefaultHeight),
        CustomParser = ParseSize,
    };

    private readonly Option<bool> fullscreen = new("--fullscreen")
    {
        Description = "Fill the screen",
    };

    private readonly Option<ServerAddress?> server = new("--server")
    {
        HelpName = "ADDRESS:PORT",
        Description = "The room server for online play",
        CustomParser = ParseServer,
    };

    public GameCommandLine()
    {
        Root = new RootCommand("Driftling: design a creature, then swim it through the primordial soup.")
        {
            dataDir,
            size,
            fullscreen,
            server,
        };
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of a parse that has no errors.</summary>
    public StartOptions Read(ParseResult parsed)
    {
        // The seed has no option, so it stays null and the game gets a fresh throw. A null data
        // folder or server leaves the choice to GameSession.Open.
        WindowSize window = parsed.GetValue(size);
        return new StartOptions(parsed.GetValue(dataDir), window.Width, window.Height, parsed.GetValue(fullscreen), parsed.GetValue(server));
    }

    /// <summary>Reads a WIDTHxHEIGHT option, adding an error to the result when it is out of range.</summary>
    public static WindowSize ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        string[] sides = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so signs, spaces and an empty side fail. "1280X720"
        // passes, while "800x600x2" splits into three and "300x720" is under the 320 minimum, so
        // both end in the error below.
        if (sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= SmallestWidth and <= LargestSide
            && height is >= SmallestHeight and <= LargestSide)
        {
            return new WindowSize(width, height);
        }
        result.AddError($"--size wants WIDTHxHEIGHT from {SmallestWidth}x{SmallestHeight} to {LargestSide}x{LargestSide}, such as {DefaultWidth}x{DefaultHeight}; got \"{text}\"");
        // This is 0x0, outside the accepted range; the added error is what marks the parse as
        // failed.
        return default;
    }

    private static ServerAddress? ParseServer(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (ServerAddress.TryParse(text, out ServerAddress? address))
        {
            return address;
        }
        result.AddError($"--server wants {ServerAddress.Shape}; got \"{text}\"");
        return null;
    }
}
