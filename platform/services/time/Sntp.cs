using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Kettlebrawl.Services;

/// <summary>Asks a time server for the time.</summary>
public static class Sntp
{
    public const int NTP_BUFFER_SIZE = 48;

    /// <summary>No leap warning, version 4, client.</summary>
    public const byte NTP_HEADER = 0x23;

    private const int ServerMode = 4;
    private const int Unsynchronised = 3;
    private const int WorstStratum = 15;
    private const int TransmitSecondsAt = 40;
    private const int TransmitFractionAt = 44;
    private const double SecondsPerEra = 4294967296.0;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A scripted run may ask only a server on this computer.</summary>
    public static bool MayAsk(string host) =>
        Runtime.Options.Simulated
            ? IPAddress.TryParse(host, out IPAddress? address) && IPAddress.IsLoopback(address)
            : host.Length > 0;

    /// <summary>
    /// The server's UTC time, or null after a failure. A computer without a network, or a server that does not answer,
    /// is to be expected and only noted; anything else is logged as a warning. Never blocks.
    /// </summary>
    public static async Task<DateTime?> Query(
        string host,
        int port,
        TimeSpan timeout,
        CancellationToken cancel = default
    )
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout);
        try
        {
            return await Task.Run(() => Exchange(host, port, deadline.Token), deadline.Token).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            if (cancel.IsCancellationRequested)
                return null;
            string told = $"Cannot get time via NTP: {failure.Message}";
            if (IsOffline(failure))
                Log.Info(told);
            else
                Log.Warning(told);
            return null;
        }
    }

    /// <summary>Whether a failure only says that no network or no server is there to ask.</summary>
    private static bool IsOffline(Exception failure) =>
        failure is OperationCanceledException
        || failure
            is SocketException
            {
                SocketErrorCode: SocketError.HostNotFound
                    or SocketError.TryAgain
                    or SocketError.NoData
                    or SocketError.NetworkDown
                    or SocketError.NetworkUnreachable
                    or SocketError.HostUnreachable
                    or SocketError.HostDown
                    or SocketError.ConnectionRefused
                    or SocketError.ConnectionReset
                    or SocketError.TimedOut
            };

    /// <summary>The transmit time of a datagram, if it is a synchronised server's reply.</summary>
    public static DateTime? ReadReply(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < NTP_BUFFER_SIZE)
            return null;
        (int leap, int mode, int stratum) = (reply[0] >> 6, reply[0] & 0b111, reply[1]);
        uint seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitSecondsAt..]);
        uint fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitFractionAt..]);
        if (mode != ServerMode || leap == Unsynchronised || stratum is 0 or > WorstStratum || (seconds | fraction) == 0)
            return null;

        // The count wraps in 2036, so its lower half means the era after that.
        double era = seconds <= int.MaxValue ? SecondsPerEra : 0.0;
        return Epoch.AddSeconds(era + seconds + fraction / (double)uint.MaxValue);
    }

    private static async Task<DateTime> Exchange(string host, int port, CancellationToken deadline)
    {
        // A connected socket hears nobody but the server.
        using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(host, port, deadline);

        byte[] request = new byte[NTP_BUFFER_SIZE];
        request[0] = NTP_HEADER;
        await socket.SendAsync(request, deadline);

        byte[] datagram = new byte[1024];
        while (true)
        {
            int length = await socket.ReceiveAsync(datagram, deadline);
            if (ReadReply(datagram.AsSpan(0, length)) is { } time)
                return time;
        }
    }
}
