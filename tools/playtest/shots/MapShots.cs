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
}
