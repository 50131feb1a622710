/*
 * Follows one bot duel from the menu to the victory banner. It first watches the versus screen
 * while the rival's side is empty, then once it is filled, and compares the names and portraits
 * with the record and the enemy team's info. It then wins two rounds, checking names and stars at
 * the top of each, and ends on the banner's twinkling stars. The steps lean on one another and on
 * the time that passes between them.
 */
namespace Kettlebrawl.Tests;

/// <summary>Who fights whom in a duel: on the loading screen before it, and at the top of the battle.</summary>
public sealed class DuelSidesTests : GameTest
{
    private const string ChooseBotDuel = """
        click "Mode"
        wait text "GAME MODES" 5
        click "BOT DUEL"
        wait 1
        click "PLAY"
        """;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void ABotDuelPutsBothFightersOnTheVersusScreenAndCountsTheirRoundsAtTheTopOfTheBattle()
    {
        Game.LaunchSeasoned();
        // The script's own output is thrown away.
        new Kettlebrawl.Playtest.Script(Game, TextWriter.Null).Run(ChooseBotDuel);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Frames();
        AvatarManager avatars = Scenes.FindNode("Launcher")!.Require<AvatarManager>();
        (Launcher.AvatarIcon mine, Launcher.AvatarIcon theirs) = (avatars.playerIcon!, avatars.enemyIcon!);
        Assert.True(Game.Shows("VS"));
        Assert.Equal(Record.playerName, mine.playerNameText.Text);
        Assert.Equal(HeroLook.Portrait(Record.selectedType), mine.avatar.Sprite);
        // These checks must come before the search ends, as the side is filled only for a while
        // later on.
        Assert.True(theirs.IsEmpty);
        Assert.True(Game.Shows(Launcher.AvatarIcon.WaitingName));
        // While the search goes on, faint heroes flick by behind the question mark.
        Image shuffle = theirs.shuffle!;
        Sprite? first = shuffle.Sprite;
        Assert.True(shuffle.Node.ActiveInScene && first is not null);
        Game.Seconds(0.3f);
        Assert.True(theirs.IsEmpty && shuffle.Sprite != first);
        // and the waiting side's name fades out and in.
        float faintest = 1f;
        // Samples the name's alpha for up to 1.4 s and keeps the lowest, stopping early if the
        // rival is found, since the name no longer fades then.
        for (int i = 0; i < 14 && theirs.IsEmpty; i++, Game.Seconds(0.1f))
            faintest = MathF.Min(faintest, theirs.playerNameText.Color.A);
        Assert.True(faintest < 0.5f, $"the name fades no fainter than {faintest}");

        Game.Until(() => !theirs.IsEmpty, 10f);
        Assert.False(shuffle.Node.ActiveInScene);
        // Gives the name time to return from wherever its fade stood to full white.
        Game.Seconds(0.5f);
        Assert.Equal(Color.White, theirs.playerNameText.Color);
        ScoreData.InfoData bot = ScoreData.instance.ListInfoData[ScoreData.EnemyTeam].Single();
        Assert.Equal(bot.playerName, theirs.playerNameText.Text);
        Assert.Equal(HeroLook.Portrait(bot.hero), theirs.avatar.Sprite);

        for (int round = 1; round <= 2; round++)
        {
            // The first round is already past the loading scene's start; only the second has to
            // wait for that scene to come back.
            if (round == 2)
                Game.UntilScene(UtilitySC.LoadScene, 20f);
            Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
            Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 40f);
            DuelSides sides = Scenes.Find<DuelSides>()!;
            Target local = Player.LocalPlayerInstance!.Require<Target>();
            Target rival = HealthDamageManager.instance!.healthDict.Keys.Single(fighter => fighter != local);
            // The names may be filled in a little after the fight starts, so the other checks wait
            // for this one.
            Game.Until(() => sides.theirs.name.Text == rival.health.playerName, 2f);
            Assert.Equal(local.health.playerName, sides.mine.name.Text);
            Assert.Equal(HeroLook.Portrait(rival.heroType), sides.theirs.avatar.Sprite);
            // The player wins each round, so his side shows 0 stars in round 1 and 1 in round 2,
            // and the rival's none in both.
            Assert.Equal(round - 1, sides.mine.rounds.Count(star => star.Sprite == Icons.Star));
            Assert.Equal(0, sides.theirs.rounds.Count(star => star.Sprite == Icons.Star));
            Blows.Fell(local, rival);
        }
        Game.UntilText("VICTORY!", 30f);

        // Stars twinkle in turn round the banner of the victory, and keep on.
        Graphic[] stars = Scenes.Find<StarsMaterialAnimator>()!.mat;
        // One row for each of 40 samples, 0.1 s apart, with the alpha of each star. Over these 4
        // seconds a star must have been both bright and nearly gone.
        var seen = new List<float[]>();
        for (int i = 0; i < 40; i++, Game.Seconds(0.1f))
            seen.Add([.. stars.Select(star => star.Color.A)]);
        Assert.All(Enumerable.Range(0, stars.Length), star =>
            Assert.True(seen.Max(alphas => alphas[star]) > 0.8f && seen.Min(alphas => alphas[star]) < 0.2f)
        );
        // The second half alone must still hold a bright star, which a twinkle that stops after
        // one turn would fail.
        Assert.True(seen.Skip(20).Max(alphas => alphas.Max()) > 0.8f);
    }
}
