namespace Kettlebrawl.Tests;

public sealed class KillFeedTests : GameTest
{
    [Fact]
    public void AnEntryOverAFightersBarTurnsSeeThroughAndComesBackOnceTheBarHasGone()
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(mode => mode.PlayIndex == EventModeData.PlayMode.BattleRoyal);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        HealthDamageManager ledger = HealthDamageManager.instance!;
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        Blows.Fell(self, ledger.healthDict.Keys.First(target => target != self));
        Game.Seconds(0.3f);
        realTimeKillSC row = Scenes.FindAll<realTimeKillSC>().Single();
        Widget entry = row.entry!;

        // The feed is carried over the player's own bar, as when the player stands in the upper right corner.
        Widget feed = entry.Node.Parent!.Parent!.Widget!;
        Widget bar = self.Node.GetInChildren<IhealthUI>()!.healthBar;
        Vector2 home = feed.AnchoredPosition;
        feed.AnchoredPosition += bar.ScreenRect.Center - entry.ScreenRect.Center;
        Game.Seconds(0.5f);
        Assert.False(entry.ScreenRect.Intersect(bar.ScreenRect).IsEmpty);
        Assert.Equal(realTimeKillSC.OverBarAlpha, entry.Alpha, 0.01f);

        // Off the screen's right edge it lies over no bar, and comes back whole.
        feed.AnchoredPosition = home + new Vector2(2400f, 0f);
        Game.Seconds(0.5f);
        Assert.Equal(1f, entry.Alpha);
    }
}
