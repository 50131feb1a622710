namespace Kettlebrawl.Playtest;

internal static class BotShots
{
    /// <summary>A free-for-all against nine bots, from the loading scene: they spread out, climb and fight.</summary>
    [Shot]
    public static void BotsInAFreeForAll(GameDriver game, Album album) => FreeForAll(game, album, null, "bots");

    /// <summary>The same on the fall arena, whose ravine lies under planks, and on the winter one, with its slick.</summary>
    [Shot]
    public static void BotsInAFreeForAllOnFall(GameDriver game, Album album) =>
        FreeForAll(game, album, "Arena_fall", "bots-fall");

    [Shot]
    public static void BotsInAFreeForAllOnWinter(GameDriver game, Album album) =>
        FreeForAll(game, album, "Arena_winter", "bots-winter");

    private static void FreeForAll(GameDriver game, Album album, string? map, string name)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)EventModeData.PlayMode.BattleRoyal;
        record.playMode = 0;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        record.mapIndex = map is null ? -1 : 1 + Array.IndexOf(maps, map);
        LevelManager.LoadGame(record.playIndex);
        game.UntilScene(UtilitySC.LoadScene, 10f);
        game.UntilScene("Arena", 30f);
        game.Until(() => StaticSettings.IsGameStarted, 40f);
        Player.LocalPlayerInstance!.Get<Health>()!.SetHealth(1e7f);
        game.Seconds(4f);
        album.Save($"{name}-spread-out");
        game.Seconds(8f);
        album.Save($"{name}-fight");
    }
}
