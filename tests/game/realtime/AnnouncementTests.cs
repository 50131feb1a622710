namespace Kettlebrawl.Tests;

/// <summary>How the loading scene of an online duel hears who is in the room and puts them on the versus screen.</summary>
public sealed class AnnouncementTests : RealtimeTest
{
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static AvatarManager Avatars => Scenes.FindNode("Launcher")!.Require<AvatarManager>();

    protected override void BuildArena(Scene scene)
    {
        base.BuildArena(scene);
        (Node versus, Launcher.AvatarIcon player, Launcher.AvatarIcon opponent, _) = VersusScreen.Build(
            scene.AddCanvas("Loading")
        );
        Node launcher = scene.Add("Launcher");
        launcher.Add(new NetworkView());
        launcher.Add(
            new AvatarManager
            {
                versus = versus,
                playerIcon = player,
                enemyIcon = opponent,
            }
        );
    }

    /// <summary>
    /// A peer that names this player's actor in its announcement is filed under its own actor, and shown as the
    /// opponent, beside this player's own card.
    /// </summary>
    [Fact]
    public void AnAnnouncementIsFiledUnderItsSenderWhateverActorItNames()
    {
        Profile.playIndex = (int)EventModeData.PlayMode.PVP;
        Profile.playerName = "Ada";
        Meet(asMaster: true);
        var call = AvatarManager.SetAvatarCall;
        Scenes.FindNode("Launcher")!.Require<NetworkView>().Send(call, 2, nameof(HeroType.RoninPanda), "Mallory");
        List<byte[]> impostor = Record(1);

        Meet(asMaster: false);
        Assert.Equal(2, Realtime.LocalActor);
        Assert.Equal("Ada", Avatars.playerIcon!.playerNameText.Text);
        Assert.True(Avatars.enemyIcon!.IsEmpty);
        Replay(impostor);

        Assert.Equal("Mallory", Profile.ListNamePVP[1]);
        Assert.False(Profile.ListNamePVP.ContainsKey(2));
        Assert.Equal("Mallory", Avatars.enemyIcon.playerNameText.Text);
        Assert.Equal("RONIN PANDA", Avatars.enemyIcon.heroNameText.Text);
        Assert.Equal(HeroLook.Portrait(HeroType.RoninPanda), Avatars.enemyIcon.avatar.Sprite);
        Assert.Equal("Ada", Avatars.playerIcon.playerNameText.Text);
    }
}
