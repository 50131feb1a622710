/*
 * Checks that the battle display's stat panel follows the win rule of the mode being played. Panel
 * makes the rule current and builds the display; a test then sets IsGameStarted and runs two
 * frames for the panel to react.
 */
namespace Kettlebrawl.Tests;

public sealed class StatPanelTests : GameTest
{
    [Fact]
    public void ThePanelOfTheWinRuleShowsOncePlayStarts()
    {
        StatTypeSC stats = Panel(PlayType.DiamondV3);
        // The dash is a marker: it must survive an update before play starts, and give way to "0"
        // afterwards.
        stats.leftTeamGemText!.Text = "-";
        stats.UpdateStatUI();
        Assert.Equal("-", stats.leftTeamGemText.Text);
        Assert.False(Shown(stats, PlayType.DiamondV3));

        StaticSettings.IsGameStarted = true;
        Game.Frames(2);
        Assert.True(Shown(stats, PlayType.DiamondV3));
        Assert.False(Shown(stats, PlayType.KillingV3));
        Assert.Equal(("0", "0"), (stats.leftTeamGemText.Text, stats.rightTeamGemText!.Text));
    }

    [Fact]
    public void ARuleWithoutAPanelPutsItAway()
    {
        StatTypeSC stats = Panel(PlayType.DestroyTower);
        StaticSettings.IsGameStarted = true;
        Game.Frames(2);
        Assert.False(stats.Node.Active);
    }

    private StatTypeSC Panel(PlayType rule)
    {
        // The rule has to be in place before BattleHud.Build runs.
        EventModeData.EventData mode = ScoreData.eventData.ListEvents[0];
        mode.TypeIndex = rule;
        ScoreData.eventData.playEventData = mode;
        Game.Stage(scene => BattleHud.Build(scene, MapData.Of("Arena_spring")));
        return Scenes.Find<StatTypeSC>()!;
    }

    /// <summary>
    /// Throws if ListUI has no entry for the rule, so ask only about rules that have a panel.
    /// </summary>
    private static bool Shown(StatTypeSC stats, PlayType rule) =>
        Array.Find(stats.ListUI, item => item.type == rule)!.UIItem.Active;
}
