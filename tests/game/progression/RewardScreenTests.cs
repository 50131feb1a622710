/*
 * Plays the reward screens as a user would, clicking through the trophy road, the pass, its quests
 * and the power board. A test first writes the progress it needs into the stored records, then
 * launches to the menu and clicks buttons by name, letting time run so that animations and page
 * changes can finish. Results are checked both on screen and in the record, since a reward must be
 * stored while its pop-up is still showing.
 */
namespace Kettlebrawl.Tests;

public sealed class RewardScreenTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static RoadSetting Road => GlobalController.instance.gameSettings.roadSetting;

    /// <summary>A seasoned player whose first hero has come this far along the road.</summary>
    private void SeasonWithCups(int cups)
    {
        // The season is set up before the cups are written. The score is saved, not just set,
        // because callers launch afterwards and the new session must find it.
        Game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = cups;
        LoadManager.SaveCharacterData(knight);
    }

    [Fact]
    public void ARewardClaimedByClickIsKeptWhenThePlayerQuitsDuringItsAnimation()
    {
        SeasonWithCups(40);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        (int coins, int souls, int points) = (Record.points, Record.souls, Record.powerPoint);

        Game.Click("Road");
        Game.Seconds(0.5f);
        // Claim every reward, tapping through each pop-up, and quit while the last one still shows.
        for (int claims = 0; claims < 6; claims++)
        {
            new ScriptedPlayer(Game).TapThroughRewards();
            // The new mode among these rewards opens the mode board over the road. Escape closes
            // it so that the next CLAIM can be reached.
            if (EventManagerSC.instance!.eventBoard.Active)
            {
                Game.Press(Key.Escape);
                Game.Seconds(0.3f);
            }
            Game.Click("CLAIM");
            Game.Seconds(0.2f);
        }
        // The pop-up must still be open here, or the relaunch below would not interrupt anything.
        Assert.True(CollectRewardSC.instance!.IsShowing);
        Game.Launch().UntilScene(UtilitySC.MenuScene);

        Assert.True(HeroTypeHelper.LoadHero(HeroType.BountyHunter).isUnlocked);
        // The sums cover what all six rewards pay in each currency, so a reward lost or paid twice
        // in the relaunch shows up here.
        Assert.Equal(coins + 150 + 200, Record.points);
        Assert.Equal(souls + 5, Record.souls);
        Assert.Equal(points + 40 + 30, Record.powerPoint);
        Assert.Equal([0, 1, 2, 3, 4, 5], Record.ListRoadItem.Order());
    }

    [Theory]
    [InlineData("Gift", "TROPHY ROAD")]
    [InlineData("Cups", "TROPHY ROAD")]
    [InlineData("PlayerName", "YOUR PROFILE")]
    public void TheHeadersCupsAndGiftOpenTheRoadAndItsNameTheProfile(string part, string opened)
    {
        SeasonWithCups(10);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        // The click goes to the middle of the part's rectangle on the screen, not to a button by
        // name.
        Game.Click(Scenes.FindNode(part)!.Widget!.ScreenRect.Center);
        Game.Seconds(0.8f);
        Assert.True(Game.Shows(opened), Game.Describe());
        // The other title must be missing too, so a part that opened both pages would fail.
        Assert.False(Game.Shows(opened == "TROPHY ROAD" ? "YOUR PROFILE" : "TROPHY ROAD"), Game.Describe());
    }

    [Fact]
    public void TheRoadsNewModeAndQuestRewardsOpenTheModeBoardAndThePassOverTheRoad()
    {
        SeasonWithCups(50);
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
        // The reward is recorded as soon as its board opens, before the player does anything
        // there.
        Assert.Contains(1, Record.ListRoadItem);
        // The reward's cup mark is what leads to the mode's name.
        string mode = RoadManagerSC.GetEventName(Road.ListRoardReward[1].endPoint);
        Assert.Contains(Game.Survey().Buttons, card =>
            card.Texts.Contains(mode) && card.Texts.Contains("CLICK TO CLAIM")
        );
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.False(modes.eventBoard.Active);
        // Escape closes the board alone; the road page underneath stays open.
        Assert.True(RoadManagerSC.instance!.page.Active);

        Game.Click("Claim6");
        Game.Seconds(0.3f);
        Assert.True(WarriorPassManager.instance!.PassBoardUI!.Active);
        // Claiming only allows the quests to be unlocked. isQuestUnlocked is checked after the
        // click on QUESTS.
        Assert.True(WarriorPassManager.instance.canUnlockQuest);
        Game.Click("QUESTS");
        Game.Seconds(0.3f);
        Assert.True(Record.isQuestUnlocked);
        MissionItem first = WarriorPassManager.GetListMission(HeroPassData.CurrentData)[0];
        Assert.True(Game.Shows(QuestText.GetQuestContent(first).ToUpperInvariant()));
        Game.Click("Back");
        Game.Seconds(0.3f);
        // Back returns to the road, from which the pass was opened, and not to the menu.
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
        // Mode 1 is unlocked beforehand so that its quest has somewhere to lead.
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
        // Clicking the unfinished quest selects its hero and closes the pass.
        Assert.Equal(HeroType.BountyHunter, Record.selectedType);
        Assert.False(WarriorPassManager.instance!.PassBoardUI!.Active);

        Game.Click("Pass");
        // QUESTS is not clicked again, as the pass comes back with its quest page showing.
        Game.Click($"Quest{modeQuest.index}");
        Game.Seconds(0.5f);
        Assert.Equal(1, Record.playMode);
        Assert.False(WarriorPassManager.instance.PassBoardUI.Active);
        // Being led to the mode is not progress; the quest still stands at 0.
        Assert.Equal(0, modeQuest.progress);
    }

    [Fact]
    public void AnOwnedHeroWonAgainShowsItsPointsArriveOnThePowerBoardAndThePopUpThenEnds()
    {
        Game.Season();
        CharacterObject panda = HeroTypeHelper.LoadHero(HeroType.RoninPanda);
        // Owning the panda beforehand is what turns the tier's hero into power points.
        panda.isUnlocked = true;
        LoadManager.SaveCharacterData(panda);
        // The reward lies on the premium side, so the season's premium access is granted first.
        Record.ListPremiumAccess[GlobalController.instance.gameSettings.season.seasonNumber] = true;
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        RewardItem tier = HeroPassData.CurrentData.ListReward.First(tier =>
            tier is { premiumType: RewardType.hero, premiumHero: HeroType.RoninPanda }
        );
        HeroPassData.CurrentData.OnUnlockTier(tier.index);

        Game.Click("Pass");
        // Button names count from 1 while tier indexes count from 0, so index 4 would be Premium5.
        Game.Click($"Premium{tier.index + 1}");
        Game.Seconds(0.4f);
        PowerBoardSC board = PowerBoardSC.instance!;
        Assert.True(board.applyPowerUI!.Active);
        Assert.True(CollectRewardSC.instance!.IsShowing);
        // panda was loaded before the claim and still holds the old points. The new total is
        // already stored while the pop-up is open.
        Assert.Equal(
            panda.powerPoint + HeroGifts.OwnedHeroPoints,
            HeroTypeHelper.LoadHero(HeroType.RoninPanda).powerPoint
        );
        // One tap in mid-screen must end both the points animation and the pop-up.
        Game.Click(new Vector2(960f, 540f));
        Game.Seconds(0.6f);

        Assert.False(board.applyPowerUI.Active);
        Assert.False(CollectRewardSC.instance.IsShowing);
        Assert.True(tier.isPremiumTaken);
    }

    [Fact]
    public void AReservoirRewardLeavesTheRoadForThePlayBoxWhichShowsTheNewSize()
    {
        RoadSetting.RoadReward rate = Road.ListRoardReward.First(reward =>
            reward.rewardType == RewardType.passCoinRate
        );
        SeasonWithCups(rate.endPoint);
        // Marks each earlier reward as claimed: an index of 3 would add 0, 1 and 2.
        Record.ListRoadItem.UnionWith(Enumerable.Range(0, rate.index));
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        Game.Click("Road");
        Game.Seconds(0.5f);

        Game.Click($"Claim{rate.index}");
        Game.Seconds(0.5f);
        // The amount is the new total size of the reservoir, not something added to the old one.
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
        // Exactly the first tier's target, so that tier is completed.
        WarriorPassManager.instance!.OnUpdateCoinPass(HeroPassData.CurrentData.ListReward[0].targetCoin);
        Game.Seconds(1f);
        Game.Click("Pass");
        Game.Seconds(0.5f);

        Game.Click("Free1");
        Game.Seconds(0.2f);
        Assert.True(HeroPassData.CurrentData.ListReward[0].isTaken);
        // Closing the pop-up directly clears the way for the next click.
        CollectRewardSC.instance!.Close();
        Game.Click("Premium1");
        // The tier is completed, but its premium side stays shut until the premium track is
        // bought.
        Assert.False(HeroPassData.CurrentData.ListReward[0].isPremiumTaken);
        Game.Click("BuyPremium");
        Game.Seconds(0.3f);
        // BuyPremium only opens the dialog; UnlockPremium makes the purchase.
        Assert.False(HeroPassData.CurrentData.ListReward[0].isUnlocked);
        Game.Click("UnlockPremium");
        Game.Seconds(0.3f);
        Game.Click("Premium1");

        Assert.True(HeroPassData.CurrentData.ListReward[0] is { isUnlocked: true, isPremiumTaken: true });
        // The first tier's premium reward is itself paid in souls, so it is added back after the
        // price.
        Assert.Equal(
            200 - WarriorPassManager.instance.premiumPrice + HeroPassData.CurrentData.ListReward[0].premiumAmount,
            Record.souls
        );
    }
}
