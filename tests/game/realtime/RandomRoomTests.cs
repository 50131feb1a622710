/*
 * Plays a search for a random opponent in the real loading scene, against a local server, with a
 * puppet client that joins, announces itself and leaves before any arena loads. The test waits for
 * each stage in turn, then checks that the game sits alone in a different, open room with the
 * opponent's name and icon cleared. Announcement writes the bytes of the avatar call by hand, so
 * its order of view id, wire name, count and arguments has to follow the game's own call format.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Tests;

/// <summary>The loading scene looking for an opponent in a random room, against a puppet player.</summary>
public sealed class RandomRoomTests : GameTest, IDisposable
{
    private readonly RoomFixture rooms = new();

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void AnOpponentWhoLeavesBeforeTheArenaIsReplacedByAFreshSearch()
    {
        (Game.RealtimeAddress, Game.Paced) = ($"127.0.0.1:{rooms.Server.Port}", true);
        Game.LaunchSeasoned();
        Record.playIndex = (int)EventModeData.PlayMode.PVP;
        Record.playMode = 3;
        LevelManager.LoadGame((int)EventModeData.PlayMode.PVP);
        Game.Until(() => Realtime.InRoom, 30f);
        Assert.True(Realtime.Room!.IsOpen && Realtime.Room.IsVisible);
        string firstRoom = Realtime.Room.Name;

        // The puppet takes the launcher's own version and lobby before it asks for a random room;
        // the next wait ends only if that brings it into the game's room.
        TestPlayer opponent = rooms.Connect(Launcher.GameVersion);
        opponent.Send(new ClientMessage.JoinLobby(Launcher.pvpLobby));
        opponent.Next<ServerMessage.LobbyJoined>();
        opponent.Enter(RoomEntry.JoinRandom);
        Game.Until(() => Realtime.PlayerCount == 2 && !Realtime.Room!.IsOpen, 10f);
        AvatarManager avatars = Scenes.FindNode("Launcher")!.Require<AvatarManager>();
        opponent.Send(new ClientMessage.Relay(Announcement(avatars, HeroType.RoninPanda, "Mallory")));
        Game.Until(() => avatars.enemyIcon!.playerNameText.Text == "Mallory", 10f);
        // Read while the opponent is still present. Single also proves that there is just one
        // entry besides the local player's.
        int opponentActor = Record.ListNamePVP.Keys.Single(actor => actor != Realtime.LocalActor);

        opponent.Send(new ClientMessage.LeaveRoom());
        // InRoom alone could still be true of the room being left, so the name must differ too.
        Game.Until(() => Realtime.InRoom && Realtime.Room!.Name != firstRoom, 30f);
        Assert.Equal(1, Realtime.PlayerCount);
        Assert.True(Realtime.Room!.IsOpen);
        Assert.Equal((int)EventModeData.PlayMode.PVP, Record.playIndex);
        Assert.Equal(UtilitySC.LoadScene, Scenes.Active.Name);
        // The next opponent may come under the same actor number; the one who left is forgotten.
        Assert.False(Record.ListNamePVP.ContainsKey(opponentActor));
        Assert.True(avatars.enemyIcon!.IsEmpty);
        Assert.Equal(Record.playerName, Record.ListNamePVP[Realtime.LocalActor]);
    }

    /// <summary>What a peer sends when it announces itself on the loading scene's view.</summary>
    private static byte[] Announcement(AvatarManager avatars, HeroType hero, string name) =>
        Realtime
            .Session.Traffic.Begin(PayloadKind.Call)
            .Write(avatars.Node.Require<NetworkView>().Id)
            .Write(AvatarManager.SetAvatarCall.WireName)
            .Write(2)
            .Write(hero.ToString())
            .Write(name)
            .Written.ToArray();

    /// <summary>
    /// The inner Dispose is the inherited one, as an explicit implementation cannot be called by
    /// its simple name. The using closes the rooms after it, even if it throws.
    /// </summary>
    void IDisposable.Dispose()
    {
        using (rooms)
            Dispose();
    }
}
