/*
 * Plays one offline session through the game's own screens, then restarts it and checks that the
 * progress was kept. ScriptedPlayer handles the course, the battles and the way home, while the
 * test itself clicks through profile, mode and upgrade. Order matters: coins and cups are noted in
 * the first session and compared in the second, which opens the same data folder.
 */
namespace Kettlebrawl.Tests;

/// <summary>
/// A new player with no network, from the first start to a second battle and a restart, by clicks and keys alone.
/// </summary>
public sealed class NewPlayerRoadTests : GameTest
{
    /// <summary>
    /// Looked up on every read, so checks after the restart ask for the current instance, not one
    /// kept from the first session.
    /// </summary>
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayerComesInChangesModeUpgradesAGunPlaysAgainAndFindsItAllAfterARestart(bool playsTheCourse)
    {
        var player = new ScriptedPlayer(Game);
        Game.Launch();
        BackendClient.Current = new FakeBackend { IsReachable = false, IsLoggedIn = false };
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
        Game.Seconds(1f);
        if (playsTheCourse)
            player.PlayCourse();
        else
            Game.Click("SKIP");

        // The first battle: the last one standing, with the gun the course handed over.
        player.UntilBattle();
        Assert.Equal(WeaponType.GrenadeLauncher, Record.equippedGun);
        player.PlayBattle(win: true);
        player.GoHome();

        Game.UntilText("YOUR PROFILE", 5f);
        Game.Click("TextEntry");
        // Sixteen backspaces empty a prefilled name of up to 16 characters; a longer one would
        // leave letters beside the new name.
        for (int i = 0; i < 16; i++)
            Game.Press(Key.Backspace);
        Game.Type("Ada");
        Game.Click("SAVE");
        Game.Until(() => !Game.Shows("YOUR PROFILE"), 3f);
        Assert.True(Game.Shows("Ada"));

        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);
        Game.Click("BOT DUEL");
        Game.Until(() => !Game.Shows("GAME MODES"), 2f);
        // PlayBattle reads this same index to know that the next battle is a duel with two rounds
        // to settle.
        Assert.Equal((int)EventModeData.PlayMode.FaceToFace, Record.playIndex);

        // Compared again after the duel and the restart, so the test also requires that the duel
        // leaves the coins unchanged.
        int coins = Record.points;
        int price = UpgradeSettings.Design.GetUpgradePrice(0).price;
        Game.Click("WEAPONS");
        Game.UntilText("UPGRADE", 3f);
        Game.Click("UpgradeGold");
        Game.UntilText("1/15", 3f);
        Assert.Equal(coins - price, Record.points);
        Game.Click("Back");
        Game.UntilText("PLAY", 3f);

        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        player.UntilBattle();
        Assert.Equal(1, UpgradesData.Instance.localPlayer.Of(WeaponType.GrenadeLauncher).realLevel);
        player.PlayBattle(win: true);
        player.GoHome();
        int cups = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).score;

        // Closing the game and starting a new one over the same folder.
        Runtime.Quit();
        using var again = new GameDriver(Game.DataFolder, seed: 2);
        again.Launch();
        BackendClient.Current = new FakeBackend { IsReachable = false, IsLoggedIn = false };
        // With no click made, reaching the menu shows that the finished start was read back from
        // the folder.
        again.UntilScene(UtilitySC.MenuScene, 30f);
        again.Seconds(1.5f);

        Assert.True(again.Shows("Ada") && again.Shows("BOT DUEL"), again.Describe());
        Assert.False(again.Shows("YOUR PROFILE"));
        Assert.Equal((int)EventModeData.PlayMode.FaceToFace, Record.playIndex);
        Assert.Equal(coins - price, Record.points);
        // The opening battle and the duel make two: the duel's rounds count as one game, and the
        // course adds none.
        Assert.Equal(2, Record.totalGame);
        Assert.Equal(cups, HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).score);
        Assert.Equal(WeaponType.GrenadeLauncher, Record.equippedGun);
        Assert.Equal(1, UpgradesData.Instance.localPlayer.Of(WeaponType.GrenadeLauncher).realLevel);
        again.Click("WEAPONS");
        again.UntilText("1/15", 3f);
        Assert.Empty(again.Survey().TextFaults());
    }
}
