/*
 * Resolves the server's address in the background and then runs one connection. The constructor
 * starts the lookup; Poll, called each frame, notices its end and opens the connection or calls
 * failed, then pushes back the watchdog and polls the connection. A link is not reused: the
 * session disposes it and makes another for the next Connect.
 */
using System.Net;
using System.Net.Sockets;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>One attempt to reach the server, from looking up its name to hanging up, without ever holding up a frame.</summary>
internal sealed class ServerLink : IDisposable
{
    private readonly string gameVersion;
    private readonly Action failed;
    /// <summary>
    /// Hangs up unless Poll pushes it back in time: with KeepAliveSeconds at 10, ten seconds
    /// without a poll end the connection. At 0 or less Poll does not arm it.
    /// </summary>
    private readonly Timer watchdog;
    private Task<IPEndPoint?>? lookup;

    public ServerLink(string? address, string gameVersion, Action failed)
    {
        this.gameVersion = gameVersion;
        this.failed = failed;
        lookup = Resolve(address);
        watchdog = new Timer(_ => Connection.HangUp());
    }

    public RoomConnection Connection { get; } = new();

    public void Poll()
    {
        if (lookup is { IsCompleted: true })
        {
            // Does not block, as the task has completed. Clearing the field afterwards makes this
            // step run only once.
            IPEndPoint? server = lookup.Result;
            lookup = null;
            if (server is null || !Connection.Open(server, gameVersion))
                failed();
        }

        // The connection's own thread would keep a frozen game in its room for ever.
        if (Realtime.KeepAliveSeconds > 0f)
            watchdog.Change(TimeSpan.FromSeconds(Realtime.KeepAliveSeconds), Timeout.InfiniteTimeSpan);
        Connection.Poll();
    }

    public void Dispose()
    {
        watchdog.Dispose();
        Connection.Dispose();
    }

    private static async Task<IPEndPoint?> Resolve(string? address)
    {
        // The scheme is there so that Uri can split host from port. A blank or unreadable address
        // gives null, which Poll reports as a failure.
        if (
            string.IsNullOrWhiteSpace(address)
            || !Uri.TryCreate($"udp://{address.Trim()}", UriKind.Absolute, out Uri? uri)
        )
            return null;
        try
        {
            IPAddress[] found = await Dns.GetHostAddressesAsync(uri.DnsSafeHost).ConfigureAwait(false);
            // False sorts before true, so an IPv4 address is preferred and another family is used
            // only without one.
            IPAddress? host = found.OrderBy(one => one.AddressFamily != AddressFamily.InterNetwork).FirstOrDefault();
            return host is null ? null : new IPEndPoint(host, uri.IsDefaultPort ? RoomProtocol.DefaultPort : uri.Port);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
