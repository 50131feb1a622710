/*
 * Checks the rules for earning and paying rewards by calling RoadClaims, RewardPayout and
 * PassClaims directly, with no clicks on the menu. Tests start from a seasoned player and often
 * launch again before checking, so that what they read comes from storage. A refused claim shows
 * as null, false or an empty list, depending on the call.
 */
namespace Kettlebrawl.Tests;

public sealed class RewardTests : GameTest
{
    /// <summary>
    /// Heroes found neither on the road nor in the pass. One that is placed there must leave this
    /// list, or the comparison of given heroes fails.
    /// </summary>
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
        // Kept as a list and not a set, so a hero handed out twice makes it longer than the
        // expected one. The three sources are the road and the free and premium sides of the pass.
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

        // The count is fixed, so adding or removing a hero means changing it here.
        Assert.Equal(29, locked.Length);
        Assert.Equal(locked.Except(LaterGifts).Order(), given.Order());
        // Modes with a mark of 0 need no road reward and are left out. Only this side is sorted,
        // so the road must list its mode rewards in rising order.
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

        // One cup short is refused, the exact mark pays, and a second claim is refused.
        Assert.Null(RoadClaims.Claim(first, first.endPoint - 1));
        Assert.NotNull(RoadClaims.Claim(first, first.endPoint));
        Assert.Null(RoadClaims.Claim(first, first.endPoint));
        // Nothing is saved explicitly before this relaunch; the claim must have stored both the
        // coins and its index.
        Game.Launch();

        Assert.Equal(coins + first.amount, Record.points);
        Assert.Contains(first.index, Record.ListRoadItem);
    }

    [Fact]
    public void AHeroOnTrialIsWonForGoodWhileAnOwnedOneGetsPowerPoints()
    {
        Game.LaunchSeasoned();
        CharacterObject trial = HeroTypeHelper.LoadHero(HeroType.Poseidon);
        // Made not owned before the trial starts, so the hero is available only for a time.
        trial.isUnlocked = false;
        trial.StartTrial();
        LoadManager.SaveCharacterData(trial);
        int knightPoints = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).powerPoint;

        // The box holds the three cases in turn: a hero on trial, one not owned and one already
        // owned.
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
        // The trial hero counts as new, just like the one not owned; the owned knight does not.
        Assert.Equal([true, true, false], paid.Select(line => line.isNew));
    }

    /// <summary>
    /// A single entry adds its 30 points to the shared pool even though it names a hero. With two
    /// entries the pool is untouched and each named hero gets 30.
    /// </summary>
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
        // Zip stops at the shorter sequence, so with one entry only the knight is compared, and
        // his points must not have moved.
        foreach ((HeroType hero, int points) in heroes.Take(entries).Zip(before))
            Assert.Equal(points + perHero, HeroTypeHelper.LoadHero(hero).powerPoint);
    }

    [Fact]
    public void PassCoinsCarryAcrossTiersAndStopWhenTheSeasonIsDone()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.CurrentData;
        RewardItem first = pass.ListReward[0];
        // Enough for two whole tiers and 3 coins more, which must end up as progress on the third.
        int overflow = first.targetCoin + pass.ListReward[1].targetCoin + 3;

        List<RewardItem> reached = PassClaims.AddCoins(pass, overflow);
        Game.Launch();
        // The pass is fetched again so that the checks see what was loaded, not the object changed
        // before the relaunch.
        pass = HeroPassData.CurrentData;

        Assert.Equal([0, 1], reached.Select(tier => tier.index));
        Assert.Equal(3, pass.ListReward[2].progress);
        Assert.True(pass.ListReward[1].isCompleted);

        // The targets of all tiers together are more than is still missing, as two tiers are
        // already filled. The surplus must do no harm.
        PassClaims.AddCoins(pass, pass.ListReward.Sum(tier => tier.targetCoin));
        Assert.True(pass.IsFinished());
        Assert.Null(PassClaims.Current(pass));
        // With the pass finished there is no current tier, so coins reach nothing and no tier can
        // be bought.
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

        // The tier is completed, yet its premium side is refused until the track is bought.
        Assert.Null(PassClaims.Take(pass, tier, premium: true));
        Assert.NotNull(PassClaims.Take(pass, tier, premium: false));
        Assert.Null(PassClaims.Take(pass, tier, premium: false));
        Assert.True(PassClaims.BuyPremium(pass, season: 1, price: 150));
        // A second purchase is refused and costs nothing: 1000 - 150 leaves 850.
        Assert.False(PassClaims.BuyPremium(pass, season: 1, price: 150));
        Assert.Equal(850, Record.souls);
        // Read after the purchase and before the premium reward, so the last comparison covers
        // that reward alone.
        int souls = Record.souls;
        Assert.NotNull(PassClaims.Take(pass, tier, premium: true));
        Game.Launch();

        Assert.True(
            HeroPassData.CurrentData.ListReward[0] is { isTaken: true, isPremiumTaken: true, isUnlocked: true }
        );
        Assert.Equal(souls + tier.premiumAmount, Record.souls);
        Assert.True(PassClaims.HasPremium(1));
        // Access belongs to one season: buying season 1 does not open season 2.
        Assert.False(PassClaims.HasPremium(2));
    }

    [Fact]
    public void ATakenQuestPaysItsPassCoinsOnce()
    {
        Game.LaunchSeasoned();
        HeroPassData pass = HeroPassData.CurrentData;
        MissionItem quest = pass.ListMission.First(quest => !quest.isPremium);

        // The quest has no progress yet, so it cannot be taken.
        Assert.False(PassClaims.TakeQuest(pass, quest));
        // Progress is capped at the quest's amount; the extra 5 are dropped.
        pass.OnSetMission(quest.index, quest.amount + 5);
        Assert.Equal(quest.amount, quest.progress);
        Assert.True(PassClaims.TakeQuest(pass, quest));
        Assert.False(PassClaims.TakeQuest(pass, quest));

        // Coins are spread over tiers, so the targets of completed tiers and the current tier's
        // progress are added up. If a quest paid 50 and the first tier took 30, this would be 30 +
        // 20. Being paid twice would make the sum too large.
        int climbed = pass.ListReward.Where(tier => tier.isCompleted).Sum(tier => tier.targetCoin);
        Assert.Equal(quest.pointReward, climbed + PassClaims.Current(pass)!.progress);
    }
}
