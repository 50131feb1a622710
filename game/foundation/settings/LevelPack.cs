namespace Kettlebrawl.Foundation;

/// <summary>A pack of maps. Its three lists run side by side, by map index.</summary>
public sealed class LevelPack
{
    /// <summary>Whether the next online map is drawn at random instead of taken in turn.</summary>
    public bool random;

    public string[] SceneNames = [];
    public string[] mapNames = [];
    public List<mapItem> listMap = [];

    /// <summary>The scene of the tutorial's battle.</summary>
    public string SceneForTut = "";

    /// <summary>How a map is unlocked.</summary>
    public enum mapType
    {
        Free,
        Ads,
        Golds,
        Souls,
        Random,
    }

    public static LevelPack FromYaml(YamlValue value)
    {
        var authored = value.As<Authored>();
        return new LevelPack
        {
            random = authored.random,
            SceneForTut = authored.SceneForTut,
            listMap = authored.maps,
            SceneNames = [.. authored.maps.Select(map => map.scene)],
            mapNames = [.. authored.maps.Select(map => map.mapName)],
        };
    }

    /// <summary>One map of the map list.</summary>
    public sealed class mapItem
    {
        public required string scene;
        public required string mapName;
        public mapType type;
        public int price;

        public Sprite IconSprite => Art.Get($"maps/{scene}/card");
    }

    private sealed class Authored
    {
        public required bool random { get; init; }
        public required string SceneForTut { get; init; }
        public required List<mapItem> maps { get; init; }
    }
}
