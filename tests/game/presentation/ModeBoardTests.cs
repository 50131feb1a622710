namespace Kettlebrawl.Tests;

public sealed class ModeBoardTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Theory]
    [InlineData(13, 20, 4, 16, 0)]
    [InlineData(22, 10, 4, 0, 1)]
    [InlineData(15, 0, 5, 20, 0)]
    [InlineData(23, 59, 2, 0, 1)]
    public void MapsChangeAtTheHoursThatTheStepDivides(int hour, int minute, int step, int nextHour, int days)
    {
        var from = new DateTime(2026, 3, 1, hour, minute, 0);
        Assert.Equal(from.Date.AddDays(days).AddHours(nextHour), EventItemSC.NextRotation(from, step));
    }

    [Theory]
    [InlineData(72.0, true)]
    [InlineData(5.0, true)]
    [InlineData(4.9, false)]
    public void AChangeIsDueByTheWholeTimeAway(double hoursAway, bool due)
    {
        var set = new DateTime(2026, 3, 1, 8, 0, 0);
        Assert.Equal(due, EventItemSC.IsRotationDue(set, set.AddHours(hoursAway), 4));
    }

    [Fact]
    public void AMapChangeThatFellDueWhileAwayWaitsUntilItIsClaimed()
    {
        Game.Season();
        Record.ListEventUnlocked.Add(0);
        Record.ListEventMap[0] = 3;
        Record.ListEventMapTime[0] = Clock.UtcNow.AddDays(-3);
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(2f);

        EventItemSC lastStand = EventManagerSC.instance!.GetEvent((int)PlayType.Survivor)!;
        Assert.True(
            lastStand.canUnlock,
            $"ready {UtilitySC.OnlineTimestampReady} {lastStand.isUnlocked} {lastStand.inited}"
        );
        Assert.True(Pulses());
        Game.Click("Mode");
        Game.UntilText("CLICK TO CLAIM", 2f);
        // The countdown refreshes every half minute or so; the claim must survive them.
        Game.Seconds(40f);
        Assert.True(Game.Shows("CLICK TO CLAIM"));

        Game.Click("LAST STAND");
        Game.Seconds(0.6f);
        Assert.Equal(0, Record.ListEventMap[0]);
        Assert.True(Clock.UtcNow - Record.ListEventMapTime[0] < TimeSpan.FromMinutes(2));
        Assert.True(Game.Shows("BLOSSOM CLIFFS"));

        Game.Click("LAST STAND");
        Game.Until(() => !Game.Shows("GAME MODES"), 2f);
        Assert.Equal((0, (int)EventModeData.PlayMode.BattleRoyal), (Record.playMode, Record.playIndex));
    }

    [Fact]
    public void ALockedCardOnlyTellsWhatItNeeds()
    {
        Game.Season();
        Record.totalCupPoint = 0;
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        Assert.False(Pulses());
        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);

        // An open card tells what its mode asks; a locked one tells only its cups, in the same place.
        foreach (EventItemSC card in Scenes.FindAll<EventItemSC>())
        {
            string about = card.eventData!.EventContent.ToUpperInvariant();
            Assert.Equal(!card.LockUI.Active, Game.Shows(about));
        }
        Game.Click("GEM RUSH");
        Game.UntilText(EventItemSC.LockedNote.ToUpperInvariant(), 1f);
        Assert.DoesNotContain(1, Record.ListEventUnlocked);
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>Signing in reads the records back, and the choice of battle is no part of them: the play button must
    /// still start the mode that its button shows.</summary>
    [Fact]
    public void ThePlayButtonStartsTheShownModeAfterASignInHasReadTheRecordsBack()
    {
        Game.LaunchSeasoned();
        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);
        // A new card is claimed by the first tap and chosen by the next.
        Game.Click("GEM RUSH");
        Game.Seconds(1f);
        if (Game.Shows("GAME MODES"))
            Game.Click("GEM RUSH");
        Game.Seconds(0.5f);
        Assert.Equal((int)EventModeData.PlayMode.TeamV3, Record.playIndex);

        Game.MakeAnAccountFromTheMenu("ada", "correct horse");
        Game.Seconds(1.5f);
        Assert.True(Game.Shows("GEM RUSH"), Game.Describe());

        Game.Click("PLAY");
        Game.Seconds(1f);
        Assert.Equal((int)EventModeData.PlayMode.TeamV3, Record.playIndex);
    }

    /// <summary>
    /// A bot duel is played on the first duel map, or on the one picked on the map list, never on the board's: its
    /// card must name the map it is played on, and show it again once another is picked.
    /// </summary>
    [Fact]
    public void TheBotDuelsCardNamesTheMapThatTheDuelIsPlayedOn()
    {
        Game.LaunchSeasoned();
        EventItemSC duel = EventManagerSC.instance!.ListEventItem.Find(card =>
            card.eventData?.PlayIndex == EventModeData.PlayMode.FaceToFace
        )!;
        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);
        Assert.Equal("BOUNCE WORKS", duel.eventContentText.Text);
        Assert.False(Game.Shows("THIN ICE"), Game.Describe());
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);

        Game.Click("MAPS");
        Game.UntilText("THIN ICE", 1f);
        Game.Click("THIN ICE");
        Game.Seconds(0.3f);
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);
        Assert.Equal("THIN ICE", duel.eventContentText.Text);

        // A new card is claimed by the first tap and chosen by the next.
        Game.Click("BOT DUEL");
        Game.Seconds(1f);
        if (Game.Shows("GAME MODES"))
            Game.Click("BOT DUEL");
        Game.Seconds(0.5f);
        Game.Click("PLAY");
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 40f);
        Assert.Equal("Duel_Ice", Scenes.Active.Name);
    }

    /// <summary>The current-mode button calls for attention while some card waits to be tapped.</summary>
    private static bool Pulses() =>
        EventManagerSC.instance!.eventModeButton!.Node.GetInChildren<IdleMotion>(includeInactive: true)!.Enabled;
}
