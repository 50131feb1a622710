namespace Kettlebrawl.Tests;

/// <summary>Heroes at the end of a battle stand where there is room for them: in their rows on the board, and on the results screen with the quests shown and without.</summary>
public sealed class ResultsStageTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHeroStandsClearOfTheQuestsAndFillsTheSideWithoutThem(bool questsOpen)
    {
        ReachTheResults(questsOpen);

        Rect hero = HeroOnScreen();
        Widget quests = Scenes.FindAll<QuestUpdateSC>().Single().popup;
        Rect panel = Scenes.FindAll<RankBadge>().Single().Node.Widget!.ScreenRect;
        Assert.Equal(questsOpen, quests.Node.ActiveInScene);
        if (questsOpen)
            Assert.True(
                hero.YMax < quests.ScreenRect.Y,
                $"The hero {hero} stands under the quests {quests.ScreenRect}"
            );
        else
        {
            Assert.InRange(hero.Center.Y - panel.Center.Y, -0.1f * panel.Height, 0.1f * panel.Height);
            Assert.True(hero.Height > 0.4f * panel.Height, $"The hero {hero} stands large beside the panel {panel}");
        }
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.TeamV3, 1)]
    [InlineData(EventModeData.PlayMode.DualShowdown, 5)]
    public void EachHeroOnTheBoardStandsWithinItsRow(EventModeData.PlayMode mode, int modeIndex)
    {
        Game.LaunchSeasoned();
        Game.LoadBattle(mode, modeIndex);
        Game.UntilFight();
        ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
        // The duos play on past the clock to the last pair standing: the local pair fells the others, so that the
        // board comes whether the bots would have finished one another off in time or not.
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        foreach (
            Target rival in HealthDamageManager.instance!.healthDict.Keys.Where(t => t.teamID != local.teamID).ToList()
        )
        {
            if (Blows.Fell(local, rival))
                Game.Frames(2);
        }
        Game.UntilText("CONTINUE", 40f);
        Game.Seconds(1.5f);

        List<RankResultItem> rows = Scenes.FindAll<RankResultItem>();
        Assert.NotEmpty(rows);
        foreach (RankResultItem row in rows)
        {
            Rect place = row.Node.Widget!.ScreenRect;
            Rect hero = FigureOnScreen(row.charPos!);
            Assert.True(hero.Y >= place.Y && hero.YMax <= place.YMax, $"The hero {hero} stands within its row {place}");
        }
    }

    /// <summary>
    /// The panel's rows stack down it in turn, each inside it and clear of the next, with no empty band between two: the
    /// figures, the hero, the experience, the ways on.
    /// </summary>
    [Fact]
    public void TheResultsPanelsRowsStackWithoutGapsOrOverlaps()
    {
        ReachTheResults(questsOpen: true);

        Widget panel = Scenes.FindAll<RankBadge>().Single().Node.Widget!;
        Rect[] rows =
        [
            .. new[] { "Figures", "Well", "Experience", "Buttons" }.Select(name =>
                panel.Node.Children.Single(child => child.Name == name).Widget!.ScreenRect
            ),
        ];
        Assert.True(
            Screen.Bounds.Grown(1f).Contains(panel.ScreenRect),
            $"The panel {panel.ScreenRect} leaves the screen"
        );
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.True(
                panel.ScreenRect.Grown(1f).Contains(rows[i]),
                $"Row {i} {rows[i]} leaves the panel {panel.ScreenRect}"
            );
            if (i > 0)
                Assert.InRange(rows[i - 1].Y - rows[i].YMax, 0f, 60f);
        }
        Widget quests = Scenes.FindAll<QuestUpdateSC>().Single().popup;
        Assert.False(quests.ScreenRect.Overlaps(panel.ScreenRect), $"The quests {quests.ScreenRect} cover the panel");
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>Plays a team battle to its clock's end and on past the board to the results screen.</summary>
    private void ReachTheResults(bool questsOpen)
    {
        Game.LaunchSeasoned();
        Record.isQuestUnlocked = questsOpen;
        Game.LoadBattle(EventModeData.PlayMode.TeamV3, 1);
        Game.UntilFight();
        ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
        Game.UntilText("CONTINUE", 40f);
        Game.Click("Continue");
        Game.UntilText("HOME", 40f);
        Game.Seconds(3f);
    }

    /// <summary>The hero's figure on the screen, from its parts' pictures.</summary>
    private static Rect HeroOnScreen() => FigureOnScreen(ResultsHandler.instance!.CharPos!);

    private static Rect FigureOnScreen(Node feet) =>
        feet.GetAllInChildren<SpriteRenderer>().Select(part => part.Bounds).Aggregate((one, other) => one.Union(other));
}
