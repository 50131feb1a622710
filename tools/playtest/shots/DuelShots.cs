namespace Kettlebrawl.Playtest;

/// <summary>A duel's two sides: who meets whom on the loading screen, and the two of them at the top of the battle.</summary>
internal static class DuelShots
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Shot]
    public static void BotDuelSides(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        Record.playMode = 2;
        LevelManager.LoadGame(Record.playIndex);
        game.UntilScene(UtilitySC.LoadScene, 10f);
        game.Seconds(1.5f);
        album.Save("duel-loading-alone");
        game.Until(() => ScoreData.isSetBot, 10f);
        game.Seconds(0.4f);
        album.Save("duel-loading-met");

        UntilPlay(game);
        game.Seconds(3f);
        album.Save("duel-fight");
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        Target rival = HealthDamageManager.instance!.healthDict.Keys.First(fighter => fighter != local);
        Fell(local, rival);
        game.UntilScene(UtilitySC.LoadScene, 20f);
        UntilPlay(game);
        game.Seconds(2f);
        album.Save("duel-fight-second-round");
    }

    private static void UntilPlay(GameDriver game)
    {
        game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f, "a battle scene");
        game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 40f);
    }

    private static void Fell(Target killer, Target victim)
    {
        HealthDamageManager ledger = HealthDamageManager.instance!;
        victim.health.SetDamageFrom(killer);
        float lethal = victim.health.health + 1f;
        ledger.UpdateDamageAmount(killer, victim, lethal);
        victim.health.ApplyDamage(lethal);
    }
}
