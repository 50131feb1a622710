/*
 * Takes this game's connection through failure, a search for a room and a timeout, and checks
 * which events arrive and in what order. The constructor subscribes before a test connects, and
 * its handlers append to one list, so a test can compare the whole sequence at its end.
 */
namespace Kettlebrawl.Tests;

public sealed class ConnectionTests : RealtimeTest
{
    public ConnectionTests()
    {
        foreach (
            Signal signal in new[]
            {
                RealtimeEvents.Connected,
                RealtimeEvents.LobbyJoined,
                RealtimeEvents.JoinRandomRoomFailed,
                RealtimeEvents.RoomCreated,
                RealtimeEvents.RoomJoined,
                RealtimeEvents.RoomLeft,
            }
        )
            signal.Subscribe(() => Heard.Add(signal.Name));
        // Logged by its cause rather than its name, so "Requested", "TimedOut" and "ConnectFailed"
        // tell the endings apart.
        RealtimeEvents.Disconnected.Subscribe(cause => Heard.Add($"{cause}"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address:port")]
    public void WithoutAServerConnectingFailsAndDisconnectingIsSilent(string address)
    {
        ServiceSettings.Current = ServiceSettings.Current with { RealtimeAddress = address };
        Realtime.Disconnect();
        Realtime.Connect("1");
        // Even an address that cannot work is reported only once a frame runs, not from inside the
        // call to connect.
        Assert.Empty(Heard);
        Game.Frames();
        Realtime.Disconnect();
        Game.Frames(2);

        Assert.Equal(["ConnectFailed"], Heard);
        Assert.False(Realtime.JoinLobby("duels"));
    }

    [Fact]
    public void ASearchLeadsThroughTheLobbyIntoARoomAndOutAgain()
    {
        // Each answer triggers the next request: the lobby, then a random room, and, as there is
        // none to join, a new one. These handlers must be in place before connecting.
        RealtimeEvents.Connected.Subscribe(() => Realtime.JoinLobby("duels"));
        RealtimeEvents.LobbyJoined.Subscribe(() => Realtime.JoinRandomRoom());
        RealtimeEvents.JoinRandomRoomFailed.Subscribe(() => Realtime.CreateRoom());
        Realtime.Connect("1");
        Await(() => Realtime.InRoom);
        Assert.Equal((1, true, false), (Realtime.LocalActor, Realtime.IsMaster, Realtime.InLobby));

        Realtime.LeaveRoom();
        Await(() => Realtime.IsReady);
        Realtime.Disconnect();
        Game.Frames(2);
        Assert.Equal(
            [
                "realtimeConnected",
                "lobbyJoined",
                "joinRandomRoomFailed",
                "roomCreated",
                "roomJoined",
                "roomLeft",
                "Requested",
            ],
            Heard
        );
    }

    [Fact]
    public void AGameWhoseFramesStopIsTakenOutOfItsRoom()
    {
        Meet(asMaster: true);
        Realtime.KeepAliveSeconds = 0.05f;
        Game.Frames();

        // Waits for the other peer to hear of the departure; only afterwards do this game's frames
        // resume and bring it the news.
        Puppet.Next<ServerMessage.PlayerLeft>();
        Await(() => !Realtime.IsConnected);
        Assert.Equal(["TimedOut"], Heard);
    }
}
