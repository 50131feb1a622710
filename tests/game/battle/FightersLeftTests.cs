namespace Kettlebrawl.Tests;

/// <summary>The last-stand clock pill counts the rivals still standing, from the start.</summary>
public sealed class FightersLeftTests : GameTest
{
    [Fact]
    public void TheCountOfRivalsLeftShowsEveryRivalAsTheFightBegins()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        EventModeData.EventData lastStand = ScoreData.eventData.GetEventData(PlayType.Survivor)!;
        record.playMode = ScoreData.eventData.ListEvents.IndexOf(lastStand);
        record.playIndex = (int)lastStand.PlayIndex;
        Game.Click("PLAY");
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 60f);
        Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 60f);
        Game.Frames(2);

        int rivals = HealthDamageManager.instance!.GetNumberPlayerAlive();
        Assert.True(rivals > 0);
        Assert.Equal(rivals.ToString(), StatTypeSC.instance!.enemyLeftText!.Text);
    }
}
