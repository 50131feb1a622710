/*
 * Checks how the chosen mode settles the map, the count of games played and what can be unlocked,
 * and how a team battle introduces itself. Choose writes a mode's indices into the shared player
 * record, and SetPlayEvent then works from that record, so most tests set the record first and ask
 * the event data afterwards.
 */
namespace Kettlebrawl.Tests;

public sealed class PlayModeTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static EventModeData Modes => ScoreData.eventData;

    [Fact]
    public void TheBoardsMapWinsOverTheDrawAndAStaleOneFallsBack()
    {
        EventModeData.EventData mode = Modes.GetEventData(PlayType.Survivor)!;
        HashSet<string> drawn = [];
        // The map is drawn at random, so the test repeats until each one should have come up; with
        // three maps drawn evenly, 40 tries miss one less than once in a million.
        for (int i = 0; i < 40; i++)
        {
            Choose(mode);
            drawn.Add(Modes.GetMapName());
        }
        Assert.Equal(mode.mapInfo.Length, drawn.Count);

        // The record's entry is an index into mapInfo: 2 names the third map, while 99 lies past
        // the end and falls back to the first.
        Record.ListEventMap[mode.ModeIndex] = 2;
        Assert.Equal(mode.mapInfo[2].SceneName, Modes.GetMapName());
        Record.ListEventMap[mode.ModeIndex] = 99;
        Assert.Equal(mode.mapInfo[0].SceneName, Modes.GetMapName());
    }

    [Fact]
    public void TheTutorialsLastBattlesFindTheirSeasons()
    {
        Choose(Modes.GetEventUnlocked()!);
        Assert.Contains("spring", Modes.GetSpringMap());
        Choose(Modes.GetEvent(1)!);
        Assert.Contains("summer", Modes.GetSummerMap());
    }

    [Fact]
    public void ABotDuelIsCountedButRunsWithoutAMode()
    {
        EventModeData.EventData duel = Modes.ListEvents.First(mode =>
            mode.PlayIndex == EventModeData.PlayMode.FaceToFace
        );

        Choose(duel);

        // The duel leaves no play event behind, so code that reads playEventData must allow for
        // null; the game is still counted under its event name.
        Assert.Null(Modes.playEventData);
        Assert.Equal(1, Record.ListEventTotalGame[EventModeData.GetEventName()]);
    }

    [Fact]
    public void ReachingItsCupsMakesALockedModeUnlockable()
    {
        EventModeData.EventData pairs = Modes.GetEventData(PlayType.DualStand)!;
        Record.ListEventUnlocked.Add(1);
        // One cup short keeps the mode locked, and the single cup added below reaches CupPoint
        // exactly, so the limit itself is enough.
        Record.totalCupPoint = pairs.CupPoint - 1;
        Modes.CheckEventCanUnlock();
        Assert.False(Modes.IsEventCanUnlock(pairs.ModeIndex));

        Record.totalCupPoint++;
        Modes.CheckEventCanUnlock();

        Assert.True(Modes.IsEventCanUnlock(pairs.ModeIndex));
        // Mode 1 was put on the unlocked list above, so it is not offered again, and neither is
        // mode 0.
        Assert.False(Modes.IsEventCanUnlock(0) || Modes.IsEventCanUnlock(1));
    }

    private static void Choose(EventModeData.EventData mode)
    {
        (Record.playIndex, Record.playMode) = ((int)mode.PlayIndex, mode.ModeIndex);
        Modes.SetPlayEvent();
    }

    [Theory]
    [InlineData(PlayType.DiamondV3)]
    [InlineData(PlayType.KillingV3)]
    public void ATeamBattleOpensWithTheNameAndTheGoalOfItsMode(PlayType type)
    {
        Game.LaunchSeasoned();
        EventModeData.EventData mode = Game.ChooseMode(type);
        Game.Click("PLAY");
        Game.UntilArena(60f);

        // The mode's goal comes first, under its name as the mode board gave it.
        Game.UntilText(mode.EventContent, 30f);
        Assert.True(Game.Shows(mode.EventName.ToUpperInvariant()), Game.Describe());
        // The introduction has to appear before the fight starts, while the game is not yet marked
        // as started.
        Assert.False(StaticSettings.IsGameStarted);
    }
}
