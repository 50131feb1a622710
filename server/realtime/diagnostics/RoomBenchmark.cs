using System.Diagnostics;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Server;

/// <summary>
/// Fills a room server of its own with duels on loopback and times each stream frame from one
/// player's send to the other's receipt, which is an upper bound of what the server adds.
/// </summary>
public sealed class RoomBenchmark
{
    private const int RoomCount = 500;

    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Drain = TimeSpan.FromSeconds(0.25);

    /// <summary>Opponents are neighbours: 0 and 1, 2 and 3, and so on.</summary>
    private readonly List<BenchmarkPlayer> players = [];
    private readonly List<double> delays = [];

    private RoomBenchmark() { }

    /// <summary>Takes about a quarter of a minute and returns one line of figures.</summary>
    public static string Run()
    {
        using var server = new RoomServer(new RoomServerOptions { Port = 0, LoopbackOnly = true });
        var benchmark = new RoomBenchmark();
        try
        {
            benchmark.FillRooms(server.Port);
            benchmark.Play(WarmUp);
            var sent = benchmark.Play(Measured);
            return $"{server.RoomCount} rooms, {RoomProtocol.DefaultStreamRate} frames a second each way: {benchmark.Figures(sent)}";
        }
        finally
        {
            benchmark.players.ForEach(player => player.Dispose());
        }
    }

    private void FillRooms(int port)
    {
        for (var i = 0; i < RoomCount * RoomProtocol.PlayersPerRoom; i++)
            players.Add(
                new BenchmarkPlayer(port, $"room {i / RoomProtocol.PlayersPerRoom}", delay =>
                    delays.Add(delay.TotalMilliseconds)
                )
            );

        var clock = Stopwatch.StartNew();
        while (!players.TrueForAll(player => player.InRoom))
        {
            if (clock.Elapsed > JoinLimit)
                throw new TimeoutException("Not every player of the benchmark got into a room.");
            players.ForEach(player => player.Pump());
        }
    }

    /// <summary>The players send in turn, evenly spread in time. Returns the number of frames sent.</summary>
    private int Play(TimeSpan duration)
    {
        var framesPerSecond = players.Count * RoomProtocol.DefaultStreamRate;
        var total = (int)(duration.TotalSeconds * framesPerSecond);
        var sent = 0;
        delays.Clear();
        delays.EnsureCapacity(total);

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration + Drain)
        {
            for (var due = Math.Min(total, clock.Elapsed.TotalSeconds * framesPerSecond); sent < due; sent++)
                players[sent % players.Count].SendFrameTo(players[(sent % players.Count) ^ 1]);
            foreach (var player in players)
            {
                if (player.AwaitsFrame)
                    player.Pump();
            }
        }
        return sent;
    }

    private string Figures(int sent)
    {
        delays.Sort();
        return FormattableString.Invariant(
            $"{delays.Count} of {sent} arrived; median {Percentile(0.5):F2} ms, 99th percentile {Percentile(0.99):F2} ms, worst {Percentile(1):F2} ms"
        );
    }

    private double Percentile(double share) => delays[(int)(share * (delays.Count - 1))];
}
