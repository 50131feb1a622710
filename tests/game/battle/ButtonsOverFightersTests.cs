namespace Kettlebrawl.Tests;

public sealed class ButtonsOverFightersTests : GameTest
{
    [Fact]
    public void AButtonOverAFighterTurnsSeeThroughAndComesBackOnceTheFighterIsClear()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        EventModeData.EventData mode = ScoreData.eventData.ListEvents.First(mode =>
            mode.PlayIndex == EventModeData.PlayMode.BattleRoyal
        );
        record.playMode = ScoreData.eventData.ListEvents.IndexOf(mode);
        record.playIndex = (int)mode.PlayIndex;
        Game.Click("PLAY");
        Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 60f);
        Widget jump = Scenes.FindNode("JumpButton")!.Widget!;
        // Off the screen's edge the button lies over nobody that shows.
        Vector2 home = jump.AnchoredPosition;
        jump.AnchoredPosition = home + new Vector2(2400f, 0f);
        Game.Seconds(0.5f);
        Assert.Equal(1f, jump.Alpha);
        // The camera frames the player's own fighter, so it surely shows; a rival is found by the same test.
        Health fighter = HealthDamageManager.instance!.healthDict[Player.LocalPlayerInstance!.Get<Target>()!];

        // Carried over the fighter, as when a fighter stands under it in the lower right of the screen, it clears.
        for (int frame = 0; frame < 30; frame++)
        {
            Vector2 onScreen = Camera.WorldToScreen(fighter.Node.Position);
            Assert.True(Screen.Bounds.Contains(onScreen), $"The fighter stands off the screen, at {onScreen}.");
            jump.AnchoredPosition += onScreen - jump.ScreenRect.Center;
            Game.Frames();
        }
        Assert.Equal(ClearOverFighters.OverFighterAlpha, jump.Alpha, 0.01f);

        // Away from every fighter it comes back whole.
        jump.AnchoredPosition = home + new Vector2(2400f, 0f);
        Game.Seconds(0.5f);
        Assert.Equal(1f, jump.Alpha);
    }
}
