/*
 * Runs a room server as a console process until a signal stops it. Main parses the command line
 * and passes the end point to Serve, which starts the server and then blocks on an event. The
 * signal handlers only set that event, so the shutdown itself runs on the thread that started the
 * server. Exit code 2 means it could not listen, 0 a normal stop.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Runtime.InteropServices;
using Driftling.Rooms.Server;
using Microsoft.Extensions.Logging;

namespace Driftling.RoomServer;

/// <summary>The dedicated room server: listens on ADDRESS:PORT, logs what happens, stops cleanly on SIGTERM or Ctrl+C.</summary>
public static class Program
{
    private const int DefaultPort = 27960;

    public static int Main(string[] args)
    {
        var listen = new Option<IPEndPoint>("--listen")
        {
            HelpName = "ADDRESS:PORT",
            Description = $"Where to take connections, such as 0.0.0.0:{DefaultPort} for every network of this machine",
            DefaultValueFactory = _ => new IPEndPoint(IPAddress.Any, DefaultPort),
            CustomParser = ParseEndPoint,
        };
        var root = new RootCommand("Driftling room server: players of the same game version meet in its rooms.") { listen };
        ParseResult parsed = root.Parse(args);
        // A help or version request brings its own action; Invoke prints that or the errors and
        // gives the exit code, and no server starts.
        if (parsed.Errors.Count > 0 || parsed.Action is not null)
        {
            return parsed.Invoke();
        }
        return Serve(parsed.GetValue(listen)!);
    }

    private static int Serve(IPEndPoint endPoint)
    {
        using ILoggerFactory logging = LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Information).AddProvider(new ConsoleLog()));
        ILogger log = logging.CreateLogger("rooms");
        using var server = new Rooms.Server.RoomServer(new ServerLimits(), log);
        if (!server.Start(endPoint.Address, endPoint.Port))
        {
            log.LogError("Cannot listen on {EndPoint}: the port is taken or the address is not this machine's", endPoint);
            return 2;
        }
        using var stop = new ManualResetEventSlim();
        void Stop(PosixSignalContext context)
        {
            // Without this the runtime would go on to end the process, perhaps before the waiting
            // thread had stopped the server.
            context.Cancel = true;
            log.LogInformation("{Signal}: stopping", context.Signal);
            stop.Set();
        }
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        stop.Wait();
        server.Stop();
        return 0;
    }

    private static IPEndPoint? ParseEndPoint(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (IPEndPoint.TryParse(text, out IPEndPoint? endPoint) && text.Contains(':') && endPoint.Port > 0
            && (endPoint.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6 || text.StartsWith('[')))
        {
            return endPoint;
        }
        result.AddError($"--listen wants ADDRESS:PORT, such as 0.0.0.0:{DefaultPort} or [::]:{DefaultPort}; got \"{text}\"");
        return null;
    }
}
