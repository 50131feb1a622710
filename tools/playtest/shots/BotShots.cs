namespace Kettlebrawl.Playtest;

internal static class BotShots
{
    /// <summary>A free-for-all against nine bots, from the loading scene: they spread out, climb and fight.</summary>
    [Shot]
    public static void BotsInAFreeForAll(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)EventModeData.PlayMode.BattleRoyal;
        record.playMode = 0;
        record.mapIndex = -1;
        LevelManager.LoadGame(record.playIndex);
        game.UntilScene(UtilitySC.LoadScene, 10f);
        game.UntilScene("Arena", 30f);
        game.Until(() => StaticSettings.IsGameStarted, 40f);
        Player.LocalPlayerInstance!.Get<Health>()!.SetHealth(1e7f);
        game.Seconds(4f);
        album.Save("bots-spread-out");
        game.Seconds(8f);
        album.Save("bots-fight");
    }
}
