/*
 * Checks the network clock against a real UDP socket on the loopback address, which plays the time
 * server. Sntp.Query is tested directly for which replies it accepts and how it fails, and
 * UtilitySC for its fallback when no reply comes. Reply builds the 48-byte packets, valid by
 * default and spoilt through its parameters.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Kettlebrawl.Tests;

public sealed class NetworkTimeTests : GameTest
{
    /// <summary>
    /// Port 0 makes the system pick a free port, which Port then reads back.
    /// </summary>
    private readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0));

    private int Port => ((IPEndPoint)server.Client.LocalEndPoint!).Port;

    [Theory]
    [InlineData(2030)]
    [InlineData(2040)]
    public async Task OnlyAWellFormedReplyOfTheServerCounts(int year)
    {
        using UdpClient owned = server,
            stranger = new();
        var truth = new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        DateTime lie = truth.AddDays(9);

        Task<DateTime?> query = Sntp.Query("127.0.0.1", Port, TimeSpan.FromSeconds(30));
        IPEndPoint asker = (await server.ReceiveAsync()).RemoteEndPoint;
        // Four bad replies precede the good one: from another socket, one byte short, in client
        // mode (0x23 ends in mode 3, a server's 0x24 in 4), and with stratum 0. They carry a time
        // nine days off, so accepting one would show.
        stranger.Send(Reply(lie), asker);
        server.Send(Reply(lie).AsSpan(..47), asker);
        server.Send(Reply(lie, header: 0x23), asker);
        server.Send(Reply(lie, stratum: 0), asker);
        server.Send(Reply(truth), asker);

        Assert.Equal(truth, await query);
    }

    [Fact]
    public void ASilentServerLeavesTheComputersTimeAfterThreeSeconds()
    {
        using UdpClient owned = server;
        ServiceSettings.Current = ServiceSettings.Current with { NtpHost = "127.0.0.1", NtpPort = Port };
        List<LogEntry> told = [];
        Game.Logger = told.Add;
        List<DateTime> answers = [];
        UtilitySC.instance!.Reset();

        UtilitySC.FetchOnlineTimestamp(answers.Add);
        Game.Seconds(2.9f);
        Assert.Empty(answers);
        Game.Seconds(0.2f);
        Time.Scale = 0f;
        Game.Seconds(10);

        // The answer falls due at 3.0 seconds and the clock is at 3.1 when time is frozen, so 0.1
        // + 10 seconds have passed since. The online time must therefore run on while Time.Scale
        // is zero.
        Assert.Equal(10.1, (UtilitySC.OnlineTimeStamp - Assert.Single(answers)).TotalSeconds, tolerance: 0.05);
        Assert.DoesNotContain(told, entry => entry.Level != LogLevel.Info);
        Assert.Contains(told, entry => entry.Message == "NTP is using device time.");
    }

    [Fact]
    public async Task AServerThatIsNotThereIsNotedQuietly()
    {
        // The port has to be read before disposal closes the socket it comes from.
        int closed = Port;
        server.Dispose();
        List<LogEntry> told = [];
        Game.Logger = told.Add;

        Assert.Null(await Sntp.Query("127.0.0.1", closed, TimeSpan.FromSeconds(30)));

        LogEntry entry = Assert.Single(told);
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.StartsWith("Cannot get time via NTP", entry.Message, StringComparison.Ordinal);
    }

    private static byte[] Reply(DateTime time, byte header = 0x24, byte stratum = 2)
    {
        byte[] reply = new byte[48];
        (reply[0], reply[1]) = (header, stratum);
        long seconds = (long)(time - new DateTime(1900, 1, 1)).TotalSeconds;
        // Seconds since 1900 outgrow 32 bits in 2036. The value for 2030 fits, but the one for
        // 2040 wraps round, and the client must still read it as 2040.
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), unchecked((uint)seconds));
        return reply;
    }
}
