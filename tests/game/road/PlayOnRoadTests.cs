namespace Kettlebrawl.Tests;

/// <summary>
/// A new player who keeps playing: every coin, soul, power point and hero reaches them through the road, the pass,
/// its quests, the shop and the power board, by clicks alone.
/// </summary>
public sealed class PlayOnRoadTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static int Cups => ProfileFigures.TotalScore();

    private ScriptedPlayer Player => field ??= new ScriptedPlayer(Game);

    /// <summary>A new player's first start, by the skip, to the menu after the first battle.</summary>
    private void Arrive()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.Click("SKIP");
        Player.UntilBattle();
        Player.PlayBattle(win: true);
        Player.GoHome();
        Game.UntilText("YOUR PROFILE", 5f);
        Game.Press(Key.Escape);
        Game.Until(() => !Game.Shows("YOUR PROFILE"), 3f);
    }

    /// <summary>A won battle of the chosen mode, from the play button back to the menu.</summary>
    private void PlayAndWin()
    {
        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Player.UntilBattle();
        Player.PlayBattle(win: true);
        Player.GoHome();
    }

    /// <summary>Claims every reward of the road that the cups have reached, tapping through what each pays.</summary>
    private List<int> ClaimRoad()
    {
        List<int> claimed = [];
        Game.Click("Road");
        Game.UntilText("TROPHY ROAD", 3f);
        Game.Seconds(0.5f);
        while (Game.FindButton("CLAIM") is { } claim)
        {
            claimed.Add(int.Parse(claim.Widget.Node.Name["Claim".Length..]));
            Game.Click("CLAIM");
            Game.Seconds(0.3f);
            Player.TapThroughRewards();
            // A new mode and the quests open their own screens over the road.
            while (EventManagerSC.instance!.eventBoard.Active || WarriorPassManager.instance!.PassBoardUI!.Active)
            {
                Game.Press(Key.Escape);
                Game.Seconds(0.4f);
            }
        }
        Game.Click("Back");
        Game.Until(() => !Game.Shows("TROPHY ROAD"), 3f);
        return claimed;
    }

    /// <summary>Takes every free tier of the pass that its coins have reached.</summary>
    private List<int> ClaimPass()
    {
        List<int> taken = [];
        Game.Click("Pass");
        Game.UntilText("TIER", 3f);
        Game.Seconds(0.5f);
        foreach (RewardItem tier in HeroPassData.CurrentData.ListReward.Where(tier => PassClaims.CanTake(tier, false)))
        {
            Game.Click($"Free{tier.index + 1}");
            Game.Seconds(0.3f);
            Assert.True(tier.isTaken);
            taken.Add(tier.index);
            Player.TapThroughRewards();
        }
        Game.Click("Back");
        Game.Until(() => !Game.Shows("WARRIOR PASS") || Game.Shows("PLAY"), 3f);
        return taken;
    }

    /// <summary>Turns the wheel over a list until a button of it can be reached.</summary>
    private Vector2 ScrollTo(string text, string inList)
    {
        Game.Until(() => Game.FindButton(inList) is not null, 5f);
        // The list glides to the hero on show as it opens.
        Game.Seconds(1.5f);
        Game.Point(Game.FindButton(inList)!.Value.Point);
        // Up to the top first, then down to the end.
        for (int notches = 0; notches < 60 && Game.FindButton(text) is null; notches++)
        {
            Game.Wheel(notches < 20 ? 1f : -1f);
            Game.Seconds(0.1f);
        }
        Game.Seconds(0.5f);
        return (
            Game.FindButton(text) ?? throw new PlaytestException($"No \"{text}\" in the list\n{Game.Describe()}")
        ).Point;
    }

    [Fact]
    public void ANewPlayerPlaysOnClaimsOpensExchangesWinsAHeroPowersItUpAndFightsWithIt()
    {
        Arrive();
        List<int> road = [];
        List<int> pass = [];
        while (Cups < 50)
        {
            PlayAndWin();
            road.AddRange(ClaimRoad());
            pass.AddRange(ClaimPass());
        }
        Assert.True(HeroTypeHelper.LoadHero(HeroType.BountyHunter).isUnlocked);
        Assert.Contains(4, road);
        Assert.Contains(6, road);
        Assert.NotEmpty(pass);

        // Quests open from the road's quest reward; three more battles of the last one standing finish one.
        MissionItem quest = HeroPassData.CurrentData.ListMission[4];
        Game.Click("Pass");
        Game.Click("QUESTS");
        Game.UntilText(QuestText.GetQuestContent(quest).ToUpperInvariant(), 3f);
        Game.Click("Back");
        for (int battles = 0; battles < 3; battles++)
            PlayAndWin();
        Assert.True(HeroPassData.CurrentData.ListMission[4].isCompleted);
        Game.Click("Pass");
        Game.Click("QUESTS");
        Game.Click($"+{quest.pointReward}");
        Game.Seconds(0.3f);
        Assert.True(HeroPassData.CurrentData.ListMission[4].isTaken);
        Player.TapThroughRewards();
        Game.Click("Back");

        // Souls from the box and the pass, exchanged for coins in the shop.
        (int souls, int coins) = (Record.souls, Record.points);
        Assert.True(souls >= 5);
        Game.Click("SHOP");
        Game.UntilText("POWER BOARD", 3f);
        Game.Seconds(0.5f);
        Game.Click(Game.Survey().Buttons.Single(button => button.Widget.Node.Parent?.Name == "Offer 100").Point);
        Game.Seconds(0.5f);
        Assert.Equal((souls - 5, coins + 100), (Record.souls, Record.points));

        // The pool of power points, poured into the hero won on the road.
        int pool = Record.powerPoint;
        Assert.True(pool >= ScoreData.GetPowerPoint(2));
        Game.Click("POWER BOARD");
        Game.Click(nameof(HeroType.BountyHunter));
        int heroPoints = HeroTypeHelper.LoadHero(HeroType.BountyHunter).powerPoint;
        Game.Click("YES");
        Game.UntilText("CLICK TO CONTINUE", 2f);
        Game.Seconds(0.5f);
        Game.Click(new Vector2(960f, 540f));
        Game.Until(() => !Game.Shows("CLICK TO CONTINUE"), 3f);
        Assert.Equal(
            (0, heroPoints + pool),
            (Record.powerPoint, HeroTypeHelper.LoadHero(HeroType.BountyHunter).powerPoint)
        );
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);

        // The power-up in the hero store, then the hero chosen and taken into battle.
        coins = Record.points;
        Game.Click("HEROES");
        Game.Click(ScrollTo("BOUNTY HUNTER", "SKIER REINDEER"));
        Game.Click("POWER");
        Game.UntilText($"{pool}/{ScoreData.GetPowerPoint(2)}", 3f);
        Game.Click("PowerUpButton");
        Game.Click("ConfirmPowerUp");
        Game.Seconds(1.5f);
        CharacterObject hunter = HeroTypeHelper.LoadHero(HeroType.BountyHunter);
        Assert.Equal((2, pool - ScoreData.GetPowerPoint(2)), (hunter.power, hunter.powerPoint));
        Assert.Equal(coins - ScoreData.GetPowerCoin(2), Record.points);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        Game.Click("SELECT");
        Game.UntilText("PLAY", 3f);
        Assert.Equal(HeroType.BountyHunter, Record.selectedType);

        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Player.UntilBattle();
        Person.Player local = Scenes.FindAll<Person.Player>().Single(player => player.actorNumber == 0);
        Assert.Equal(HeroType.BountyHunter, local.current!.heroType);
        int games = Record.totalGame;
        Player.PlayBattle(win: true);
        Player.GoHome();
        Assert.Equal(games + 1, Record.totalGame);
    }
}
