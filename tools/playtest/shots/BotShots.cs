namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>From a fighter's feet up to its chest, where a way for a bot ends.</summary>
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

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

    /// <summary>The fall arena late in a battle: the planks are gone and the bots run for the middle as the zone closes.</summary>
    [Shot]
    public static void BotsFleeTheZoneOnFall(GameDriver game, Album album)
    {
        FreeForAll(game, album, "Arena_fall", "bots-fall-zone");
        game.Seconds(50f);
        album.Save("bots-fall-zone-middle");
        game.Seconds(40f);
        album.Save("bots-fall-zone-closing");
    }

    /// <summary>
    /// One bot, standing at <paramref name="feet"/>, on a map built with its zone and its ways, and a camera on
    /// <paramref name="eye"/>. The bot's own commands are off, so that the picture's script decides where it goes.
    /// </summary>
    private static Bot StageABot(
        GameDriver game,
        string mapName,
        Vector2 feet,
        Vector2 eye,
        float eyeSize,
        bool pooled
    ) =>
        game.StageABot(MapData.Of(mapName), feet, pooled: pooled, alsoBuild: scene =>
            scene.Add("Eye", eye).Add(new Camera { size = eyeSize })
        );

    private static void FreeForAll(GameDriver game, Album album, string? map, string name)
    {
        game.LaunchSeasoned();
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, map is null ? -1 : 1 + Array.IndexOf(maps, map));
        game.UntilScene("Arena", 30f);
        game.Until(() => StaticSettings.IsGameStarted, 40f);
        Player.LocalPlayerInstance!.Get<Health>()!.SetHealth(1e7f);
        game.Seconds(4f);
        album.Save($"{name}-spread-out");
        game.Seconds(8f);
        album.Save($"{name}-fight");
    }
}
