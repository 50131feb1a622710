namespace Kettlebrawl.Playtest;

/// <summary>Every battle map as a player first sees it, and from each end.</summary>
internal static class MapShots
{
    private static readonly (string Name, float X, float Y, float Size)[] Views =
    [
        ("middle", 0.5f, 0.35f, 36f),
        ("left", 0.15f, 0.3f, 32f),
        ("whole", 0.5f, 0.5f, 0f),
    ];

    [Shot]
    public static void Maps(GameDriver game, Album album)
    {
        foreach (string scene in MapLoader.BattleScenes)
        {
            game.Load(scene);
            MapData map = MapData.Of(scene);
            Node eye = Scenes.Active.Add("Eye");
            var camera = eye.Add(new Camera());
            foreach (var (name, x, y, size) in Views)
            {
                Rect view = map.CameraBounds;
                camera.size = size > 0f ? size : view.Width / Screen.Aspect / 2f;
                eye.Position =
                    size > 0f
                        ? view.Min + view.Size * new Vector2(x, y)
                        : new Vector2(view.Center.X, view.Y + camera.size);
                game.Seconds(0.1f);
                album.Save($"map-{scene}-{name}");
            }
        }
    }

    /// <summary>Each arena a few seconds into a free-for-all of ten, its fighters and bots on the move.</summary>
    [Shot]
    public static void MapBattles(GameDriver game, Album album)
    {
        string[] scenes = GameData.Load<LevelSettings>("game.yaml").pvpLevels.SceneNames;
        game.LaunchSeasoned();
        for (int i = 0; i < scenes.Length; i++)
        {
            game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, i + 1);
            game.Until(() => Scenes.Active.Name == scenes[i], 30f);
            game.UntilFight();
            game.Seconds(7f);
            album.Save($"battle-{scenes[i]}");
            game.Launch();
            game.UntilScene(UtilitySC.MenuScene, 30f);
        }
    }

    /// <summary>Every map's card and every theme's props, to see that each place looks like itself.</summary>
    [Shot]
    public static void MapArt(GameDriver game, Album album) => album.Save("map-art", ContactSheet.Of("maps/"));
}
