using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kettlebrawl.Server;

/// <summary>
/// A bad line for trials: games connect to <see cref="Address"/> in place of a room server on this
/// computer, and their datagrams are delayed and dropped in both directions.
/// </summary>
public sealed class LossyRelay : IDisposable
{
    private readonly IPEndPoint server;
    private readonly Socket front = OpenSocket();
    private readonly Dictionary<EndPoint, Socket> lines = [];
    private readonly Queue<(TimeSpan Due, Socket Via, EndPoint To, byte[] Bytes)> inFlight = [];
    private readonly byte[] buffer = new byte[ushort.MaxValue];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Random dice = new(1);
    private readonly Thread thread;
    private volatile bool stopping;

    public LossyRelay(int serverPort)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        thread = new Thread(Run) { Name = "Lossy relay", IsBackground = true };
        thread.Start();
    }

    /// <summary>Time added to a round trip, half on each way.</summary>
    public TimeSpan Delay { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>Share of the datagrams lost on each way; 1 cuts the line.</summary>
    public double Loss { get; set; } = 0.05;

    /// <summary>
    /// Loses, whatever the dice say, every datagram that this picks: a trial of one kind of message held back for as
    /// long as the trial likes, while the rest of the line goes on.
    /// </summary>
    public Func<ReadOnlyMemory<byte>, bool>? Cuts { get; set; }

    public IPEndPoint Address => (IPEndPoint)front.LocalEndPoint!;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        front.Dispose();
        foreach (var line in lines.Values)
            line.Dispose();
    }

    private static Socket OpenSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Run()
    {
        while (!stopping)
        {
            while (Receive(front) is var (game, bytes))
                Carry(bytes, LineOf(game), server);
            foreach (var (game, line) in lines)
            {
                while (Receive(line) is var (_, bytes))
                    Carry(bytes, front, game);
            }
            while (inFlight.TryPeek(out var datagram) && datagram.Due <= clock.Elapsed)
                inFlight.Dequeue().Via.SendTo(datagram.Bytes, datagram.To);
            Thread.Sleep(1);
        }
    }

    /// <summary>Each game gets a socket of its own, so that the server can tell them apart.</summary>
    private Socket LineOf(EndPoint game) => lines.TryGetValue(game, out var line) ? line : lines[game] = OpenSocket();

    private void Carry(byte[] bytes, Socket via, EndPoint to)
    {
        if (Cuts?.Invoke(bytes) == true)
            return;
        if (dice.NextDouble() >= Loss)
            inFlight.Enqueue((clock.Elapsed + Delay / 2, via, to, bytes));
    }

    private (EndPoint From, byte[] Bytes)? Receive(Socket socket)
    {
        if (socket.Available == 0)
            return null;
        try
        {
            EndPoint from = server;
            var length = socket.ReceiveFrom(buffer, ref from);
            return (from, buffer[..length]);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Windows reports here that an earlier datagram found its port closed.
            return null;
        }
    }
}
