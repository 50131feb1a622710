namespace Kettlebrawl.Playtest;

/// <summary>
/// Dresses a staged field in an arena's own art: the theme's sky, sun, clouds and hills behind it, and its drawn earth
/// and rope bridges over the colliders that the stage made. Only pictures: nothing here is solid.
/// </summary>
public static class StageArt
{
    /// <summary>The arenas' theme that staged fields borrow.</summary>
    public const string ThemeName = "spring";

    /// <summary>How far below the field's top its earth is drawn: below the lowest view that a stage takes.</summary>
    private const float EarthDepth = 30f;

    /// <summary>Units of one tile of that earth, which repeats along the field.</summary>
    private const float EarthTile = 30f;

    public static MapTheme Theme => MapTheme.Named(ThemeName);

    /// <summary>The backdrop, with its hills standing on the line <paramref name="horizon"/>, centred over <paramref name="middle"/>.</summary>
    public static Node Backdrop(Scene scene, float middle, float horizon)
    {
        Node level = scene.Add("Stage art");
        MapBackdrop.Build(level, Field(new Ledge(middle - 100f, middle + 100f, horizon)), Theme);
        return level;
    }

    /// <summary>The backdrop and a field of drawn earth whose surface is <paramref name="ground"/>.</summary>
    public static Node Field(Scene scene, Ledge ground)
    {
        Node level = Backdrop(scene, ground.Center.X, ground.Top);
        Sprite earth = TerrainArt.GroundTile(Theme, ThemeName, EarthTile, EarthDepth);
        level
            .Child("Ground", new Vector2(ground.Left, ground.Top))
            .Add(
                new SpriteRenderer
                {
                    Sprite = earth,
                    Mode = SpriteMode.Tiled,
                    Size = new Vector2(ground.Width, earth.WorldSize.Y),
                    SortingLayer = SortingLayer.Ground,
                }
            );
        return level;
    }

    /// <summary>The theme's rope bridge over a plank of a stage.</summary>
    public static void Bridge(Node plank, Ledge bridge) =>
        Put(plank, "Bridge art", bridge, TerrainArt.Bridge(Theme, ThemeName, bridge), 400, plank.Position);

    /// <summary>A floating island that hangs <paramref name="depth"/> units below its surface.</summary>
    public static void Island(Node parent, Ledge island, float depth) =>
        Put(parent, "Island", island, TerrainArt.Island(Theme, ThemeName, island, depth), 200, parent.Position);

    private static MapData Field(Ledge ground) =>
        new()
        {
            Theme = ThemeName,
            Bounds = new Rect(ground.Left, ground.Top, ground.Width, 60f),
            Ground = [ground],
        };

    private static void Put(
        Node parent,
        string name,
        Ledge ledge,
        Sprite sprite,
        int order,
        Vector2 origin = default
    ) =>
        parent
            .Child(name, new Vector2(ledge.Left, ledge.Top) - origin)
            .Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = order,
                }
            );
}
