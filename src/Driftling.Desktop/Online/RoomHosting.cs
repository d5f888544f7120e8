using System.Net;
using Driftling.Engine;
using Driftling.Rooms.Server;
using Microsoft.Extensions.Logging;

namespace Driftling.Desktop.Online;

/// <summary>Where the game's rooms are: the named server, or the default on loopback, which the game hosts itself when nobody does.</summary>
/// <remarks>
/// With no server named, each connection first tries to take the default port on loopback; if that works,
/// nobody was serving there and this game now does, in-process; if the port is taken, the game there serves.
/// So the first window on a machine hosts, a second joins it, and if the first closes the next retry hosts.
/// </remarks>
public sealed class RoomHosting(string host, int port, bool hostWhenFree, ILoggerFactory? logging = null) : IDisposable
{
    private RoomServer? server;

    /// <summary>True while this game serves rooms itself.</summary>
    public bool IsHosting => server?.IsRunning == true;

    /// <summary>The link source the online scene connects through.</summary>
    public RoomLinkSource LinkSource(string gameVersion) => new(gameVersion, () => CurrentLink = new NetRoomLink(host, port, hostWhenFree ? HostIfFree : null));

    /// <summary>The link made last, for the playtest tool's traffic figures.</summary>
    public NetRoomLink? CurrentLink { get; private set; }

    /// <summary>Starts serving on the default address unless someone already does.</summary>
    public void HostIfFree()
    {
        if (IsHosting)
        {
            return;
        }
        var candidate = new RoomServer(log: logging?.CreateLogger("rooms"));
        if (candidate.Start(IPAddress.Parse(host), port))
        {
            server = candidate;
            Log.Info($"Hosting rooms in this game on {host}:{port}");
        }
        else
        {
            candidate.Dispose();
        }
    }

    public void Dispose() => server?.Stop();
}
