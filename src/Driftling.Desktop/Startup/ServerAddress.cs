using System.Globalization;
using System.Net;

namespace Driftling.Desktop.Startup;

/// <summary>A room server's address and port, written ADDRESS:PORT (an IPv6 address in brackets).</summary>
public sealed record ServerAddress(string Host, int Port)
{
    private const int HighestPort = 65535;

    /// <summary>What the parse rules ask for, for messages.</summary>
    public const string Shape = "ADDRESS:PORT with a port from 1 to 65535";

    public static bool TryParse(string? text, out ServerAddress? address)
    {
        address = null;
        // The last colon splits off the port, so "[::1]:27960" gives "[::1]" and 27960. No colon
        // gives -1 and an empty host gives 0; both are refused.
        int colon = text?.LastIndexOf(':') ?? -1;
        if (text is null || colon <= 0)
        {
            return false;
        }
        string host = text[..colon];
        if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > HighestPort)
        {
            return false;
        }
        if (host.StartsWith('[') && host.EndsWith(']'))
        {
            if (!IPAddress.TryParse(host[1..^1], out IPAddress? ip) || ip.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            {
                return false;
            }
            // Host is kept without brackets; ToString puts them back when it sees a colon.
            host = host[1..^1];
        }
        else if (Uri.CheckHostName(host) is not (UriHostNameType.Dns or UriHostNameType.IPv4))
        {
            // An IPv6 address without brackets lands here: "::1:27960" leaves "::1", which is
            // neither a DNS name nor IPv4.
            return false;
        }
        address = new ServerAddress(host, port);
        return true;
    }

    public override string ToString() =>
        (Host.Contains(':', StringComparison.Ordinal) ? $"[{Host}]" : Host) + ":" + Port.ToString(CultureInfo.InvariantCulture);
}
