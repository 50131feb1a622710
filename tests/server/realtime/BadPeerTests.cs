/*
 * Checks that misbehaving or vanishing clients lose their own connection or place while other
 * rooms keep working. Well-behaved players come from RoomFixture; bad ones are raw LiteNetLib
 * peers that Greet connects, so they can send what a normal client would not. Several tests set up
 * a duel first and end by passing one word from master to other, which proves that an untouched
 * room still relays. Mangler sits beneath such a peer and damages its datagrams on the way out.
 */
using System.Net;
using System.Net.Sockets;
using Kettlebrawl.Contracts;
using Kettlebrawl.Server;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Kettlebrawl.Tests;

public sealed class BadPeerTests
{
    /// <summary>
    /// Maps the name of an offence to the act itself. Some send raw bytes, past
    /// RoomProtocol.Encode, and others send well-encoded messages with bad content or size. The
    /// oversized message has a payload that fills MaxMessageBytes alone, so whatever the encoding
    /// adds takes it over.
    /// </summary>
    private static readonly Dictionary<string, Action<NetPeer>> Offences = new()
    {
        ["garbage"] = peer => peer.Send([0xC1, 0xFF, 0x00], DeliveryMethod.ReliableOrdered),
        ["unknown message"] = peer => peer.Send([0x92, 0x63, 0x90], DeliveryMethod.ReliableOrdered),
        ["lying length"] = peer =>
            peer.Send([0x92, 0x06, 0x93, 0xC6, 0x7F, 0xFF, 0xFF, 0xFF], DeliveryMethod.ReliableOrdered),
        ["missing payload"] = peer => Send(peer, new ClientMessage.Relay(null!)),
        ["long name"] = peer => Send(peer, new ClientMessage.JoinLobby(new string('x', 65))),
        ["oversized message"] = peer => Send(peer, new ClientMessage.Relay(new byte[RoomProtocol.MaxMessageBytes])),
        ["oversized frame"] = peer => peer.Send(new byte[RoomProtocol.MaxFrameBytes + 1], DeliveryMethod.Sequenced),
        ["flood"] = peer =>
        {
            // With the 50 packets a second that the test allows, 5000 messages are worth 100
            // seconds of traffic sent at once.
            for (var i = 0; i < 5000; i++)
                Send(peer, new ClientMessage.LeaveLobby());
        },
    };

    /// <summary>
    /// Only the names are theory data, because a string can be shown and stored by the test runner
    /// and a delegate can't.
    /// </summary>
    public static TheoryData<string> OffenceNames => [.. Offences.Keys];

    [Theory]
    [MemberData(nameof(OffenceNames))]
    public void AnOffenderIsDroppedAndOtherRoomsPlayOn(string offence)
    {
        // The low limit serves the flood, but it holds for the other offences and for the
        // well-behaved players as well.
        using var rooms = new RoomFixture(new RoomServerOptions { PacketsPerSecond = 50 });
        var (master, other) = rooms.Duel();
        var victim = rooms.Connect();
        victim.Enter(RoomEntry.Create, "trouble");

        var network = new NetManager(new EventBasedNetListener());
        network.Start();
        // The offender shares a room with the victim, not with the duel, so the victim can report
        // its departure while the duel stands for the other rooms.
        var offender = Greet(network, rooms, victim);
        Send(offender, new ClientMessage.EnterRoom(RoomEntry.Join, "trouble"));
        // Waits until the offender is in the room. Without this the offence could come before the
        // join, and no PlayerLeft would follow.
        victim.Next<ServerMessage.PlayerJoined>();
        Offences[offence](offender);

        // The victim created the room as actor 1, so the offender is actor 2.
        Assert.Equal(2, victim.Next<ServerMessage.PlayerLeft>().Actor);
        // Leaving the room is not enough: the connection itself must end too.
        victim.Await(() => offender.ConnectionState != ConnectionState.Connected);
        master.Say(1);
        Assert.Equal(1, other.Hear().Word);
        network.Stop();
    }

    [Fact]
    public void NoiseAndBadGreetingsAreTurnedAway()
    {
        using var rooms = new RoomFixture();
        var (master, other) = rooms.Duel();
        using var noise = new UdpClient();
        // A fixed seed gives the same datagrams, 1 to 199 bytes long, on each run with the same
        // runtime.
        var dice = new Random(1);
        for (var i = 0; i < 2000; i++)
        {
            var datagram = new byte[dice.Next(1, 200)];
            dice.NextBytes(datagram);
            noise.Send(datagram, rooms.Address);
        }

        // After the noise the server must still answer a real attempt, here a greeting with an
        // empty version, by turning it away.
        Assert.Equal(DisconnectCause.ConnectFailed, rooms.Connect(version: "").Ended);
        master.Say(1);
        Assert.Equal(1, other.Hear().Word);
    }

    [Fact]
    public void MangledDatagramsOfAConnectedPeerHarmNoRoom()
    {
        using var rooms = new RoomFixture();
        var (master, other) = rooms.Duel();
        // Each round uses a new connection and its own seed, so the damage differs from round to
        // round.
        for (var seed = 0; seed < 20; seed++)
        {
            var mangler = new Mangler(new Random(seed));
            var network = new NetManager(new EventBasedNetListener(), mangler);
            network.Start();
            var peer = Greet(network, rooms, master);
            // Switched on only after Greet, since a damaged handshake might never reach Connected.
            mangler.On = true;
            for (var i = 0; i < 100; i++)
            {
                peer.Send(new byte[900], DeliveryMethod.Sequenced);
                // Payloads grow from 0 to 2,970 bytes, so the later ones don't fit one ordinary
                // datagram and the damage also falls on fragments.
                Send(peer, new ClientMessage.Relay(new byte[30 * i]));
            }
            network.TriggerUpdate();
            // Gives the network thread a moment to send what is queued before Stop ends it.
            Thread.Sleep(10);
            network.Stop();
        }

        master.Say(1);
        Assert.Equal(1, other.Hear().Word);
    }

    [Fact]
    public void APlayerWhoFallsSilentLeavesTheRoom()
    {
        // A small limit keeps the wait for the silent player short.
        using var rooms = new RoomFixture(new RoomServerOptions { SilenceLimit = 2 });
        using var line = new LossyRelay(rooms.Server.Port) { Loss = 0 };
        var (_, other) = rooms.Duel(masterVia: line.Address);
        // Raised only after the duel is set up through the line. The master sends no goodbye, so
        // the server has to notice the silence by itself.
        line.Loss = 1;

        // The master was actor 1, so only actor 2 is left in the room.
        Assert.Equal([2], other.Next<ServerMessage.PlayerLeft>().Room.Actors);
    }

    private static void Send(NetPeer peer, ClientMessage message) =>
        peer.Send(RoomProtocol.Encode(message), DeliveryMethod.ReliableOrdered);

    /// <summary>
    /// Returns only once the peer is connected. The bystander takes no part in the greeting; it
    /// just lends its Await for the waiting.
    /// </summary>
    private static NetPeer Greet(NetManager network, RoomFixture rooms, TestPlayer bystander)
    {
        var peer = network.Connect(
            rooms.Address,
            RoomProtocol.Encode(new Greeting(RoomProtocol.Version, "1")).AsSpan()
        );
        bystander.Await(() => peer.ConnectionState == ConnectionState.Connected);
        return peer;
    }

    /// <summary>Spoils the transport's own header and cuts datagrams short on their way out.</summary>
    private sealed class Mangler(Random dice) : PacketLayerBase(0)
    {
        /// <summary>
        /// Damage and cuts are confined to this many leading bytes, where they hit the header and
        /// not only the payload.
        /// </summary>
        private const int HeaderBytes = 12;

        public bool On { get; set; }

        /// <summary>
        /// Left empty so that the server's answers reach the peer unchanged.
        /// </summary>
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        )
        {
            if (!On)
                return;
            // The smaller bound keeps the index inside short datagrams: with a length of 5, only
            // the first five bytes from offset can be hit.
            data[offset + dice.Next(Math.Min(length, HeaderBytes))] = (byte)dice.Next();
            // About half keep their length. The others shrink to between 1 and 12 bytes, or to at
            // most their own length if that is less: 900 bytes may become 7, never 0.
            length = dice.Next(2) == 0 ? length : dice.Next(1, Math.Min(length, HeaderBytes) + 1);
        }
    }
}
