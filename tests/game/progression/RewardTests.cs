namespace Kettlebrawl.Tests;

public sealed class RewardTests : GameTest
{
    private static readonly HeroType[] LaterGifts =
    [
        HeroType.WinterGirl,
        HeroType.TricksySmiley,
        HeroType.WarriorOfJustice,
    ];

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static RoadSetting Road => GlobalController.instance.gameSettings.roadSetting;

    [Fact]
    public void EveryLockedHeroLiesOnceOnTheRoadOrThePassAndModesOpenAtTheirMarks()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.Design;
        List<HeroType> given =
        [
            .. Road
                .ListRoardReward.Where(reward => reward.rewardType == RewardType.hero)
                .Select(reward => reward.rewardHero),
            .. pass.ListReward.Where(tier => tier.freeType == RewardType.hero).Select(tier => tier.freeHero),
            .. pass
                .ListReward.Where(tier => tier.isPremium && tier.premiumType == RewardType.hero)
                .Select(tier => tier.premiumHero),
        ];
        HeroType[] locked = [.. HeroTypeHelper.AvailableHeroes().Where(hero => hero != HeroTypeHelper.DefaultHero)];

        Assert.Equal(29, locked.Length);
        Assert.Equal(locked.Except(LaterGifts).Order(), given.Order());
        int[] modePoints =
        [
            .. ScoreData.eventData.ListEvents.Where(mode => mode.CupPoint > 0).Select(mode => mode.CupPoint).Order(),
        ];
        Assert.Equal(
            modePoints,
            Road.ListRoardReward.Where(reward => reward.rewardType == RewardType.newEvent)
                .Select(reward => reward.endPoint)
        );
        Assert.Equal(15, pass.ListMission.Length);

        // A won battle brings some eight cups: power points come within three battles and a hero within ten.
        Assert.Contains(Road.ListRoardReward, reward =>
            reward.rewardType == RewardType.point && reward.endPoint <= 3 * 8
        );
        Assert.Contains(Road.ListRoardReward, reward =>
            reward.rewardType == RewardType.hero && reward.endPoint <= 10 * 8
        );
    }

    [Fact]
    public void ARoadRewardIsPaidAndRecordedInOneStepThatSurvivesQuitting()
    {
        Game.LaunchSeasoned();
        RoadSetting.RoadReward first = Road.ListRoardReward[0];
        int coins = Record.points;

        Assert.Null(RoadClaims.Claim(first, first.endPoint - 1));
        Assert.NotNull(RoadClaims.Claim(first, first.endPoint));
        Assert.Null(RoadClaims.Claim(first, first.endPoint));
        Game.Launch();

        Assert.Equal(coins + first.amount, Record.points);
        Assert.Contains(first.index, Record.ListRoadItem);
    }

    [Fact]
    public void AHeroOnTrialIsWonForGoodWhileAnOwnedOneGetsPowerPoints()
    {
        Game.LaunchSeasoned();
        CharacterObject trial = HeroTypeHelper.LoadHero(HeroType.Poseidon);
        trial.isUnlocked = false;
        trial.StartTrial();
        LoadManager.SaveCharacterData(trial);
        int knightPoints = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).powerPoint;

        List<Paid> paid = RewardPayout.PayBox(
            new BoxReward
            {
                ListBoxReward =
                [
                    new BoxItem { rewardType = RewardType.hero, rewardHero = HeroType.Poseidon },
                    new BoxItem { rewardType = RewardType.hero, rewardHero = HeroType.LionKing },
                    new BoxItem { rewardType = RewardType.hero, rewardHero = HeroTypeHelper.DefaultHero },
                ],
            }
        );
        Game.Launch();

        Assert.True(HeroTypeHelper.LoadHero(HeroType.Poseidon).isUnlocked);
        Assert.True(HeroTypeHelper.LoadHero(HeroType.LionKing).isUnlocked);
        Assert.Equal(
            knightPoints + HeroGifts.OwnedHeroPoints,
            HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).powerPoint
        );
        Assert.Equal([true, true, false], paid.Select(line => line.isNew));
    }

    [Theory]
    [InlineData(1, 30, 0)]
    [InlineData(2, 0, 30)]
    public void OnePowerPointEntryFillsThePoolAndSeveralGoToTheirHeroes(int entries, int pool, int perHero)
    {
        Game.LaunchSeasoned();
        HeroType[] heroes = [HeroType.TinyKnight, HeroType.Poseidon];
        int poolBefore = Record.powerPoint;
        int[] before = [.. heroes.Select(hero => HeroTypeHelper.LoadHero(hero).powerPoint)];

        RewardPayout.PayBox(
            new BoxReward
            {
                ListBoxReward =
                [
                    .. heroes
                        .Take(entries)
                        .Select(hero => new BoxItem
                        {
                            rewardType = RewardType.point,
                            amount = 30,
                            rewardHero = hero,
                        }),
                ],
            }
        );

        Assert.Equal(poolBefore + pool, Record.powerPoint);
        foreach ((HeroType hero, int points) in heroes.Take(entries).Zip(before))
            Assert.Equal(points + perHero, HeroTypeHelper.LoadHero(hero).powerPoint);
    }

    [Fact]
    public void PassCoinsCarryAcrossTiersAndStopWhenTheSeasonIsDone()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.CurrentData;
        RewardItem first = pass.ListReward[0];
        int overflow = first.targetCoin + pass.ListReward[1].targetCoin + 3;

        List<RewardItem> reached = PassClaims.AddCoins(pass, overflow);
        Game.Launch();
        pass = HeroPassData.CurrentData;

        Assert.Equal([0, 1], reached.Select(tier => tier.index));
        Assert.Equal(3, pass.ListReward[2].progress);
        Assert.True(pass.ListReward[1].isCompleted);

        PassClaims.AddCoins(pass, pass.ListReward.Sum(tier => tier.targetCoin));
        Assert.True(pass.IsFinished());
        Assert.Null(PassClaims.Current(pass));
        Assert.Empty(PassClaims.AddCoins(pass, 500));
        Assert.False(PassClaims.BuyTier(pass));
    }

    [Fact]
    public void APremiumRewardWaitsForThePremiumTrackAndEachSideIsPaidOnce()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.CurrentData;
        RewardItem tier = pass.ListReward[0];
        PassClaims.AddCoins(pass, tier.targetCoin);
        Record.souls = 1000;

        Assert.Null(PassClaims.Take(pass, tier, premium: true));
        Assert.NotNull(PassClaims.Take(pass, tier, premium: false));
        Assert.Null(PassClaims.Take(pass, tier, premium: false));
        Assert.True(PassClaims.BuyPremium(pass, season: 1, price: 150));
        Assert.False(PassClaims.BuyPremium(pass, season: 1, price: 150));
        Assert.Equal(850, Record.souls);
        int souls = Record.souls;
        Assert.NotNull(PassClaims.Take(pass, tier, premium: true));
        Game.Launch();

        Assert.True(
            HeroPassData.CurrentData.ListReward[0] is { isTaken: true, isPremiumTaken: true, isUnlocked: true }
        );
        Assert.Equal(souls + tier.premiumAmount, Record.souls);
        Assert.True(PassClaims.HasPremium(1));
        Assert.False(PassClaims.HasPremium(2));
    }

    [Fact]
    public void ATakenQuestPaysItsPassCoinsOnce()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.CurrentData;
        MissionItem quest = pass.ListMission.First(quest => !quest.isPremium);

        Assert.False(PassClaims.TakeQuest(pass, quest));
        pass.OnSetMission(quest.index, quest.amount + 5);
        Assert.Equal(quest.amount, quest.progress);
        Assert.True(PassClaims.TakeQuest(pass, quest));
        Assert.False(PassClaims.TakeQuest(pass, quest));

        int climbed = pass.ListReward.Where(tier => tier.isCompleted).Sum(tier => tier.targetCoin);
        Assert.Equal(quest.pointReward, climbed + PassClaims.Current(pass)!.progress);
    }
}

public sealed class RewardScreenTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static RoadSetting Road => GlobalController.instance.gameSettings.roadSetting;

    [Fact]
    public void ARewardClaimedByClickIsKeptWhenThePlayerQuitsDuringItsAnimation()
    {
        Game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = 40;
        LoadManager.SaveCharacterData(knight);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        (int coins, int souls, int points) = (Record.points, Record.souls, Record.powerPoint);

        Game.Click("Road");
        Game.Seconds(0.5f);
        // Claim every reward, tapping through each pop-up, and quit while the last one still shows.
        for (int claims = 0; claims < 6; claims++)
        {
            new ScriptedPlayer(Game).TapThroughRewards();
            if (EventManagerSC.instance!.eventBoard.Active)
            {
                Game.Press(Key.Escape);
                Game.Seconds(0.3f);
            }
            Game.Click("CLAIM");
            Game.Seconds(0.2f);
        }
        Assert.True(CollectRewardSC.instance!.IsShowing);
        Game.Launch().UntilScene(UtilitySC.MenuScene);

        Assert.True(HeroTypeHelper.LoadHero(HeroType.BountyHunter).isUnlocked);
        Assert.Equal(coins + 150 + 200, Record.points);
        Assert.Equal(souls + 5, Record.souls);
        Assert.Equal(points + 40 + 30, Record.powerPoint);
        Assert.Equal([0, 1, 2, 3, 4, 5], Record.ListRoadItem.Order());
    }

    [Fact]
    public void TheRoadsNewModeAndQuestRewardsOpenTheModeBoardAndThePassOverTheRoad()
    {
        Game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = 50;
        LoadManager.SaveCharacterData(knight);
        // Of the rewards up to the quest's, only the first new mode and the quest are left.
        Record.ListRoadItem.UnionWith([0, 2, 3, 4, 5]);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        Game.Click("Road");
        Game.Seconds(0.5f);

        Game.Click("Claim1");
        Game.Seconds(0.3f);
        EventManagerSC modes = EventManagerSC.instance!;
        Assert.True(modes.eventBoard.Active);
        Assert.Contains(1, Record.ListRoadItem);
        string mode = RoadManagerSC.GetEventName(Road.ListRoardReward[1].endPoint);
        Assert.Contains(Game.Survey().Buttons, card =>
            card.Texts.Contains(mode) && card.Texts.Contains("TAP TO CLAIM")
        );
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.False(modes.eventBoard.Active);
        Assert.True(RoadManagerSC.instance!.page.Active);

        Game.Click("Claim6");
        Game.Seconds(0.3f);
        Assert.True(WarriorPassManager.instance!.PassBoardUI!.Active);
        Assert.True(WarriorPassManager.instance.canUnlockQuest);
        Game.Click("QUESTS");
        Game.Seconds(0.3f);
        Assert.True(Record.isQuestUnlocked);
        MissionItem first = WarriorPassManager.GetListMission(HeroPassData.CurrentData)[0];
        Assert.True(Game.Shows(QuestText.GetQuestContent(first).ToUpperInvariant()));
        Game.Click("Back");
        Game.Seconds(0.3f);
        Assert.True(Game.Shows("TROPHY ROAD"));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Record.ListRoadItem.Order());
    }

    [Fact]
    public void AQuestThatIsNotDoneLeadsToItsHeroOrItsMode()
    {
        Game.Season();
        CharacterObject hunter = HeroTypeHelper.LoadHero(HeroType.BountyHunter);
        hunter.isUnlocked = true;
        LoadManager.SaveCharacterData(hunter);
        Record.isQuestUnlocked = true;
        Record.ListEventUnlocked.Add(1);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        MissionItem heroQuest = HeroPassData.CurrentData.ListMission.First(quest =>
            quest.hero == HeroType.BountyHunter
        );
        MissionItem modeQuest = HeroPassData.CurrentData.ListMission.First(quest =>
            quest.eventType == ScoreData.eventData.GetEvent(1)!.TypeIndex
        );

        Game.Click("Pass");
        Game.Click("QUESTS");
        Game.Click($"Quest{heroQuest.index}");
        Game.Seconds(0.5f);
        Assert.Equal(HeroType.BountyHunter, Record.selectedType);
        Assert.False(WarriorPassManager.instance!.PassBoardUI!.Active);

        Game.Click("Pass");
        Game.Click($"Quest{modeQuest.index}");
        Game.Seconds(0.5f);
        Assert.Equal(1, Record.playMode);
        Assert.False(WarriorPassManager.instance.PassBoardUI.Active);
        Assert.Equal(0, modeQuest.progress);
    }

    [Fact]
    public void AnOwnedHeroWonAgainShowsItsPointsArriveOnThePowerBoardAndThePopUpThenEnds()
    {
        Game.Season();
        CharacterObject panda = HeroTypeHelper.LoadHero(HeroType.RoninPanda);
        panda.isUnlocked = true;
        LoadManager.SaveCharacterData(panda);
        Record.ListPremiumAccess[GlobalController.instance.gameSettings.season.seasonNumber] = true;
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        RewardItem tier = HeroPassData.CurrentData.ListReward.First(tier =>
            tier is { premiumType: RewardType.hero, premiumHero: HeroType.RoninPanda }
        );
        HeroPassData.CurrentData.OnUnlockTier(tier.index);

        Game.Click("Pass");
        Game.Click($"Premium{tier.index + 1}");
        Game.Seconds(0.4f);
        PowerBoardSC board = PowerBoardSC.instance!;
        Assert.True(board.applyPowerUI!.Active);
        Assert.True(CollectRewardSC.instance!.IsShowing);
        Assert.Equal(
            panda.powerPoint + HeroGifts.OwnedHeroPoints,
            HeroTypeHelper.LoadHero(HeroType.RoninPanda).powerPoint
        );
        Game.Click(new Vector2(960f, 540f));
        Game.Seconds(0.6f);

        Assert.False(board.applyPowerUI.Active);
        Assert.False(CollectRewardSC.instance.IsShowing);
        Assert.True(tier.isPremiumTaken);
    }

    [Fact]
    public void AReservoirRewardLeavesTheRoadForThePlayBoxWhichShowsTheNewSize()
    {
        Game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        RoadSetting.RoadReward rate = Road.ListRoardReward.First(reward =>
            reward.rewardType == RewardType.passCoinRate
        );
        knight.score = rate.endPoint;
        LoadManager.SaveCharacterData(knight);
        Record.ListRoadItem.UnionWith(Enumerable.Range(0, rate.index));
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        Game.Click("Road");
        Game.Seconds(0.5f);

        Game.Click($"Claim{rate.index}");
        Game.Seconds(0.5f);
        Assert.Equal(rate.passItem.amount, Record.totalPassCoin);
        Game.Click(new Vector2(960f, 540f));
        Game.Seconds(0.8f);

        Assert.False(RoadManagerSC.instance!.page.Active);
        Assert.False(CollectRewardSC.instance!.IsShowing);
        Assert.True(Game.Shows($"/{rate.passItem.amount}"));
    }

    [Fact]
    public void ATakenPassRewardIsDrawnTakenAndAPremiumOneOpensWithThePass()
    {
        Game.LaunchSeasoned();
        Record.souls = 200;
        WarriorPassManager.instance!.OnUpdateCoinPass(HeroPassData.CurrentData.ListReward[0].targetCoin);
        Game.Seconds(1f);
        Game.Click("Pass");
        Game.Seconds(0.5f);

        Game.Click("Free1");
        Game.Seconds(0.2f);
        Assert.True(HeroPassData.CurrentData.ListReward[0].isTaken);
        CollectRewardSC.instance!.Close();
        Game.Click("Premium1");
        Assert.False(HeroPassData.CurrentData.ListReward[0].isPremiumTaken);
        Game.Click("BuyPremium");
        Game.Seconds(0.3f);
        Assert.False(HeroPassData.CurrentData.ListReward[0].isUnlocked);
        Game.Click("UnlockPremium");
        Game.Seconds(0.3f);
        Game.Click("Premium1");

        Assert.True(HeroPassData.CurrentData.ListReward[0] is { isUnlocked: true, isPremiumTaken: true });
        Assert.Equal(
            200 - WarriorPassManager.instance.premiumPrice + HeroPassData.CurrentData.ListReward[0].premiumAmount,
            Record.souls
        );
    }
}

public sealed class PassPurchaseTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void ATierIsSoldOnlyOnceItsDialogIsAnswered()
    {
        Game.LaunchSeasoned();
        RewardItem tier = HeroPassData.CurrentData.ListReward[0];
        Record.souls = tier.tierPrice + 5;
        WarriorPassManager.instance!.OnUpdateCoinPass(3);
        Game.Seconds(0.5f);
        Game.Click("Pass");
        Game.Seconds(0.5f);

        Game.Click("BuyTier");
        Game.Seconds(0.3f);
        Assert.True(WarriorPassManager.instance.TierUI!.Active);
        Assert.True(Game.Shows(" pass coins to advance new tier rewards with "));
        Game.Click("CloseTier");
        Game.Seconds(0.3f);
        Assert.Equal(tier.tierPrice + 5, Record.souls);
        Assert.False(tier.isCompleted);

        Game.Click("BuyTier");
        Game.Seconds(0.3f);
        Game.Click("UnlockTier");
        Game.Seconds(0.3f);
        Assert.True(tier.isCompleted);
        Assert.Equal(5, Record.souls);
        Assert.Equal(1, WarriorPassManager.instance.newRewardSignal!.Count);
    }
}

public sealed class QuestAndSeasonTests
{
    [Theory]
    [InlineData(MissionType.Play, false, 0, 0f, 0f, 0, 1)]
    [InlineData(MissionType.Win, false, 3, 0f, 0f, 0, 0)]
    [InlineData(MissionType.Win, true, 0, 0f, 0f, 0, 1)]
    [InlineData(MissionType.Kill, true, 4, 0f, 0f, 0, 4)]
    [InlineData(MissionType.Heal, true, 0, 0.9f, 0f, 0, 0)]
    [InlineData(MissionType.Damage, true, 0, 0f, 120.7f, 0, 120)]
    [InlineData(MissionType.Collect, true, 0, 0f, 0f, 6, 6)]
    [InlineData(MissionType.Other, true, 9, 9f, 9f, 9, 0)]
    public void ABattleAddsWhatItsQuestKindCounts(
        MissionType type,
        bool won,
        int kills,
        float heal,
        float damage,
        int gems,
        int added
    )
    {
        var info = new HealthDamageManager.PlayerInfo
        {
            isWin = won,
            killCount = kills,
            healNumber = heal,
            damageNumber = damage,
            gem = gems,
        };

        Assert.Equal(added, QuestUpdateSC.AmountOf(type, info));
    }

    [Theory]
    [InlineData(0, 5, 3, "5h 3m")]
    [InlineData(2, 1, 0, "2d 1h")]
    [InlineData(-1, -4, 0, "0h 0m")]
    public void TheSeasonShowsDaysOrHoursAndNothingBelowZero(int days, int hours, int minutes, string shown) =>
        Assert.Equal(shown, WarriorPassManager.SeasonSpan(new TimeSpan(days, hours, minutes, 0)));

    [Fact]
    public void AHeroQuestCountsInEveryModeAndAModeQuestOnlyInItsOwn()
    {
        var pass = new HeroPassData
        {
            ListMission =
            [
                new MissionItem
                {
                    index = 0,
                    isHeroMission = true,
                    hero = HeroType.Poseidon,
                    eventType = PlayType.DiamondV3,
                },
                new MissionItem { index = 1, eventType = PlayType.DiamondV3 },
                new MissionItem { index = 2, eventType = PlayType.Survivor },
            ],
        };

        Assert.Equal([0, 2], pass.GetListMission(HeroType.Poseidon, PlayType.Survivor).Select(quest => quest.index));
        Assert.Equal([1], pass.GetListMission(HeroType.TinyKnight, PlayType.DiamondV3).Select(quest => quest.index));
    }
}
