/*
 * Checks how a real room server relays messages between players connected over the network. Each
 * test takes messages from a player's inbox strictly in turn, so an unexpected one fails the next
 * read. Actor numbers follow the order of entry: in a duel the master is 1 and the other is 2.
 */
using Kettlebrawl.Contracts;
using Kettlebrawl.Server;

namespace Kettlebrawl.Tests;

public sealed class RelayTests : IDisposable
{
    private readonly RoomFixture rooms = new();

    public void Dispose() => rooms.Dispose();

    [Fact]
    public void MessagesAreStampedAndTheMasterIsHandedOver()
    {
        var (master, other) = rooms.Duel();
        master.Say(1, echo: true);
        Assert.Equal((1, true, 1), master.Hear());
        Assert.Equal((1, true, 1), other.Hear());
        other.Say(2);
        Assert.Equal((2, false, 2), master.Hear());

        master.Dispose();
        var left = other.Next<ServerMessage.PlayerLeft>();
        Assert.Equal((1, 2), (left.Actor, left.Room.MasterActor));
        other.Say(3, echo: true);
        Assert.Equal((2, true, 3), other.Hear());
    }

    [Fact]
    public void ANewcomerHearsWhatIsStillBufferedInOrder()
    {
        var (master, other) = rooms.Duel();
        master.Say(1, Buffering.WhileRoomLasts);
        master.Say(2, Buffering.ReplacingAll);
        master.Say(3);
        master.Say(4, Buffering.WhileSenderStays);
        master.Say(5, Buffering.WhileRoomLasts);
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 5).Select(_ => other.Hear().Word));
        other.Say(6, Buffering.ReplacingAll);
        other.Say(7, Buffering.WhileSenderStays);
        // Word 6 is skipped: ReplacingAll from a player who is not the master is neither relayed
        // nor buffered.
        Assert.Equal(7, master.Hear().Word);
        master.Leave();

        var newcomer = rooms.Connect();
        Assert.Equal(3, newcomer.Enter(RoomEntry.Join, "duel").Actor);
        // Word 2 wiped 1, 3 was not buffered and 4 went with its sender. The master stamp dates
        // from the sending, so it stays true after actor 1 has left.
        Assert.Equal([(1, true, 2), (1, true, 5), (2, false, 7)], Enumerable.Range(0, 3).Select(_ => newcomer.Hear()));
        newcomer.Settle();
    }

    [Fact]
    public void ARoomThatCannotBufferMoreTakesNoNewcomer()
    {
        var host = rooms.Connect();
        host.Enter(RoomEntry.Create, "busy");
        // Together 300,000 bytes, more than the room will buffer.
        for (var i = 0; i < 5; i++)
            host.Send(new ClientMessage.Relay(new byte[60_000], Buffering: Buffering.WhileSenderStays));
        host.Settle();

        Assert.Equal(RoomRefusal.Closed, rooms.Connect().FailToEnter(RoomEntry.Join, "busy"));
    }

    [Fact]
    public void OverABadLineCallsAllArriveInOrderAndFramesNeverGoBack()
    {
        // At most 256, as each index travels in one byte.
        const int Count = 200;
        using var line = new LossyRelay(rooms.Server.Port);
        var (master, other) = rooms.Duel(masterVia: line.Address);
        for (var i = 0; i < Count; i++)
        {
            master.Connection.SendFrame([(byte)i]);
            master.Say((byte)i);
            Thread.Sleep(2);
        }

        Assert.Equal(Enumerable.Range(0, Count), Enumerable.Range(0, Count).Select(_ => other.Hear().Word));
        var frames = other.Frames.ConvertAll(frame => frame.Bytes[0]);
        Assert.NotEmpty(frames);
        // Passes only if strictly rising: 3, 5, 9 does, but 3, 5, 5 and 5, 3 do not. Gaps are
        // allowed.
        Assert.Equal(frames.Distinct().Order(), frames);
        Assert.All(other.Frames, frame => Assert.Equal(1, frame.Sender));
    }
}
