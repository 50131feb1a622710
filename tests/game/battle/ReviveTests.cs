namespace Kettlebrawl.Tests;

/// <summary>A fighter that falls in a team battle for gems and comes back at its spawn.</summary>
public sealed class ReviveTests : GameTest
{
    [Fact]
    public void ARevivedPlayerTakesItsGunAndPlaysOn()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        EventModeData.EventData gems = ScoreData.eventData.ListEvents.First(mode =>
            mode.TypeIndex == PlayType.DiamondV3
        );
        record.playMode = ScoreData.eventData.ListEvents.IndexOf(gems);
        record.playIndex = (int)gems.PlayIndex;
        Game.Click("PLAY");
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 60f);
        Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 60f);
        Game.Seconds(2f);

        // It falls away from its spawn, where it comes back.
        Game.Hold(Key.D);
        Game.Seconds(1.5f);
        Game.Release(Key.D);
        Node fallen = Player.LocalPlayerInstance!;
        Target self = fallen.Get<Target>()!;
        Target rival = HealthDamageManager.instance!.healthDict.Keys.First(target => target.teamID != self.teamID);
        Blows.Fell(rival, self);
        Game.Until(() => Player.LocalPlayerInstance.Exists() && Player.LocalPlayerInstance != fallen, 20f);
        Node revived = Player.LocalPlayerInstance!;

        Assert.True(Game.TryUntil(() => revived.Get<GunPosition>() is { gunRB: not null }, 5f));
        float from = revived.Position.X;
        Game.Hold(Key.A);
        Game.Seconds(1f);
        Game.Release(Key.A);
        Assert.True(MathF.Abs(revived.Position.X - from) > 3f, $"stood at {from} and is at {revived.Position.X}");
    }
}
