namespace Kettlebrawl.Levels;

/// <summary>Makes scenes of the files in data/maps.</summary>
public static class MapLoader
{
    public const string Folder = "maps";

    /// <summary>The battle maps: every file is one, but for those of scenes that build themselves.</summary>
    public static IEnumerable<string> BattleScenes =>
        GameData.Files(Folder).Select(file => Path.GetFileNameWithoutExtension(file)).Where(IsBattle);

    public static void RegisterScenes()
    {
        foreach (string name in BattleScenes)
            Scenes.Register(name, BuildBattle);
    }

    /// <summary>Adds the place itself: backdrop, terrain, bounds, bushes and level objects.</summary>
    public static Node BuildLevel(Scene scene, MapData map)
    {
        Node level = scene.Add("Level");
        level.Add(new DrawnArt());
        MapTheme theme = MapTheme.Named(map.Theme);
        MapBackdrop.Build(level, map, theme);
        Terrain.Build(level, map);
        TerrainLook.Build(level, map, theme);
        Scenery.Build(level, map, theme);
        Node bushes = level.Child("Bushes");
        foreach (Vector2 feet in map.Bushes)
            Bush.Add(bushes, feet, theme.Prop("bush"));
        Node pieces = level.Child("Pieces");
        for (int i = 0; i < map.Pieces.Length; i++)
            map.Pieces[i].Build(new PieceSite(pieces, map, theme, i));
        LevelBounds.Build(scene, map);
        return level;
    }

    private static bool IsBattle(string scene) => scene != UtilitySC.TutScene;

    private static void BuildBattle(Scene scene)
    {
        MapData map = MapData.Of(scene.Name);
        BuildLevel(scene, map);
        BattleRig.Assemble(scene, map);
    }
}
