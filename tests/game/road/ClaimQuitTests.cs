/*
 * Drives each claim of the menu through a quit and a restart, and checks that it is either paid in
 * full or not touched at all. Claims describes each one with delegates, and Moments pairs its name
 * with a delay and a way of ending the game. The test prepares and saves the records, restarts,
 * notes the Holdings, clicks, waits, restarts again and compares the Holdings with what the
 * claim's Taken and Pays lead it to expect.
 */
namespace Kettlebrawl.Tests;

/// <summary>
/// Every claim of the menu, clicked and then left at once, a little later or long after: by closing the game, or by
/// its process dying. On the next start the player has exactly what the claim pays, or can still claim it.
/// </summary>
public sealed class ClaimQuitTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static HeroPassData Pass => HeroPassData.CurrentData;

    /// <summary>Everything that a claim can pay or spend.</summary>
    private readonly record struct Holdings(
        int Coins,
        int Souls,
        int Pool,
        int HeroPoints,
        int HeroPower,
        int Heroes,
        int PassCoins
    )
    {
        /// <summary>
        /// Reads the totals from the current records. A record struct compares by value, so a
        /// single Assert.Equal covers all seven of them and also catches a change in something that
        /// the claim should have left alone.
        /// </summary>
        public static Holdings Now()
        {
            CharacterObject[] heroes =
            [
                .. HeroTypeHelper.AvailableHeroes().Select(hero => HeroTypeHelper.LoadHero(hero)),
            ];
            // Pass coins are counted as the targets of the completed tiers plus the progress in
            // the current one, so that completing a tier does not look like a loss. With a first
            // tier of 100, say, a progress of 30 in the second counts as 130.
            return new Holdings(
                Record.points,
                Record.souls,
                Record.powerPoint,
                heroes.Sum(hero => hero.powerPoint),
                heroes.Sum(hero => hero.power),
                heroes.Count(hero => hero.isUnlocked),
                Pass.ListReward.Where(tier => tier.isCompleted).Sum(tier => tier.targetCoin)
                    + (PassClaims.Current(Pass)?.progress ?? 0)
            );
        }
    }

    /// <summary>A claim: how the record is made ready for it, how its screen opens, its button, and what it pays.</summary>
    private sealed record Claim(
        Action Prepare,
        Action<GameDriver> Open,
        Func<GameDriver, Vector2?> Button,
        Func<bool> Taken,
        Func<Holdings, Holdings> Pays
    );

    /// <summary>
    /// Gives null while there is no such button, so the test can poll it.
    /// </summary>
    private static Vector2? Named(GameDriver game, string name) => game.FindButton(name)?.Point;

    /// <summary>
    /// Picks the button by the name of the node it sits in, and takes the first match.
    /// </summary>
    private static Vector2? InCard(GameDriver game, string card) =>
        game.Survey()
            .Buttons.Where(button => button.Widget.Node.Parent?.Name == card)
            .Select(b => b.Point)
            .FirstOrDefault();

    private static void OpenShop(GameDriver game)
    {
        game.Click("SHOP");
        game.UntilText("POWER BOARD", 3f);
    }

    private static void OpenPass(GameDriver game)
    {
        game.Click("Pass");
        game.UntilText("TIER", 3f);
    }

    /// <summary>
    /// Sets both values at once, so a claim that needs only cups passes zero points.
    /// </summary>
    private static void GiveKnight(int cups, int points)
    {
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        (knight.score, knight.powerPoint) = (cups, points);
        // The hero has a save of its own; the test's later save is called on the player's record.
        LoadManager.SaveCharacterData(knight);
    }

    /// <summary>
    /// The design supplies the amount, the reward and the index; whether the quest is taken is read
    /// from the player's Pass at that index.
    /// </summary>
    private static readonly MissionItem Quest = HeroPassData.Design.ListMission[4];

    /// <summary>
    /// The delegates read Record and Pass when they are called, so after a restart they see the
    /// records then in force. Pays names only the totals that change and leaves the others equal
    /// through "with", which makes any other change fail the test.
    /// </summary>
    private static readonly Dictionary<string, Claim> Claims = new()
    {
        ["road coins"] = new(
            () => GiveKnight(40, 0),
            game => game.Click("Road"),
            game => Named(game, "Claim0"),
            () => Record.ListRoadItem.Contains(0),
            had => had with { Coins = had.Coins + 150 }
        ),
        ["road box"] = new(
            () => GiveKnight(40, 0),
            game => game.Click("Road"),
            game => Named(game, "Claim4"),
            () => Record.ListRoadItem.Contains(4),
            had => had with { Coins = had.Coins + 200, Souls = had.Souls + 5, Pool = had.Pool + 30 }
        ),
        ["road hero"] = new(
            () => GiveKnight(40, 0),
            game => game.Click("Road"),
            game => Named(game, "Claim5"),
            () => Record.ListRoadItem.Contains(5),
            had => had with { Heroes = had.Heroes + 1 }
        ),
        ["pass tier"] = new(
            () => PassClaims.AddCoins(Pass, Pass.ListReward[0].targetCoin),
            OpenPass,
            game => Named(game, "Free1"),
            () => Pass.ListReward[0].isTaken,
            had => had with { Pool = had.Pool + Pass.ListReward[0].freeAmount }
        ),
        ["quest"] = new(
            () =>
            {
                Record.isQuestUnlocked = true;
                // Reports the quest's full amount, so that it is complete and ready to claim.
                Pass.OnSetMission(Quest.index, Quest.amount);
            },
            game =>
            {
                OpenPass(game);
                // The quests are on a tab of the pass screen, so the pass has to be open first.
                game.Click("QUESTS");
                game.Seconds(0.5f);
            },
            game => Named(game, $"+{Quest.pointReward}"),
            () => Pass.ListMission[Quest.index].isTaken,
            had => had with { PassCoins = had.PassCoins + Quest.pointReward }
        ),
        ["exchange"] = new(
            () => { },
            OpenShop,
            game => InCard(game, "Offer 100"),
            () => Record.souls != 120,
            had => had with { Coins = had.Coins + 100, Souls = had.Souls - 5 }
        ),
        ["power board"] = new(
            () => { },
            game =>
            {
                OpenShop(game);
                game.Click("POWER BOARD");
                // Choosing the hero leads to the YES button, which is the claim itself. It moves
                // the whole pool to that hero, so Pool and HeroPoints together stay the same.
                game.Click(nameof(HeroType.TinyKnight));
            },
            game => Named(game, "YES"),
            () => Record.powerPoint == 0,
            had => had with { Pool = 0, HeroPoints = had.HeroPoints + had.Pool }
        ),
        ["power up"] = new(
            () => GiveKnight(0, 25),
            game =>
            {
                // The cell maker is used directly on the next line, so it has to exist and be
                // inited by then.
                game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
                CellMaker.maker!.OnUpdatePowerData(HeroTypeHelper.DefaultHero);
                game.Click("HEROES");
                game.Click("POWER");
                // The 25 is what GiveKnight gave, so this waits until the screen shows the
                // prepared points.
                game.UntilText("25/20", 3f);
                // Leads only to the confirmation; the click under test is the one on
                // ConfirmPowerUp.
                game.Click("PowerUpButton");
            },
            game => Named(game, "ConfirmPowerUp"),
            () => HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).power == 2,
            had =>
                had with
                {
                    Coins = had.Coins - ScoreData.GetPowerCoin(2),
                    HeroPoints = had.HeroPoints - ScoreData.GetPowerPoint(2),
                    HeroPower = had.HeroPower + 1,
                }
        ),
    };

    /// <summary>
    /// Gives each claim three runs: an orderly quit with no frame played after the click, a killed
    /// process after 5 frames, and an orderly quit after 40. Eight claims make 24 runs.
    /// </summary>
    public static TheoryData<string, int, bool> Moments()
    {
        var moments = new TheoryData<string, int, bool>();
        foreach (string claim in Claims.Keys)
        {
            moments.Add(claim, 0, false);
            moments.Add(claim, 5, true);
            moments.Add(claim, 40, false);
        }
        return moments;
    }

    /// <summary>Starts again on the same records, in good order or as after a dead process.</summary>
    private void Restart(bool killed)
    {
        // For a killed process the runtime is stopped before Launch; otherwise Launch is called
        // while the old game still runs.
        if (killed)
            Runtime.Stop();
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1.5f);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void LeavingDuringAClaimKeepsItsRewardOrTheClaim(string name, int frames, bool killed)
    {
        // The theory data carries only the name, because xUnit can list the runs one by one only
        // if their data can be serialised, and delegates cannot.
        Claim claim = Claims[name];
        Game.Season();
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        claim.Prepare();
        // Saves on this thread, so that the save is not left to a background thread when the
        // restart comes.
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Restart(killed: false);

        // Noted after the restart, so it already holds what Prepare gave, and any later difference
        // is due to the claim.
        Holdings before = Holdings.Now();
        claim.Open(Game);
        Game.Until(() => claim.Button(Game) is not null, 5f);
        Game.Seconds(0.5f);
        // Looks the button up again after the pause, so that one which has moved meanwhile is
        // still hit.
        Game.Click(claim.Button(Game)!.Value);
        Game.Frames(frames);
        Restart(killed);

        // Long after the click, every claim has gone through.
        Assert.True(claim.Taken() || frames < 40);
        // Asked of the restarted game, so the answer is what the records kept and not what the
        // screen showed before the quit.
        if (claim.Taken())
            Assert.Equal(claim.Pays(before), Holdings.Now());
        else
        {
            // A claim that was not taken must have paid and cost nothing, and its button must come
            // up again on the reopened screen.
            Assert.Equal(before, Holdings.Now());
            claim.Open(Game);
            Game.Until(() => claim.Button(Game) is not null, 5f);
        }
    }
}
