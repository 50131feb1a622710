namespace Kettlebrawl.Levels;

/// <summary>Puts the drawn terrain over a map's colliders: higher ground over lower, bridges over both.</summary>
public static class TerrainLook
{
    /// <summary>How far the earth is drawn below the lowest view.</summary>
    private const float BelowView = 40f;

    /// <summary>How far the outermost ground runs on past the walls, so that no view sees its end.</summary>
    private const float PastWalls = 30f;

    private const int IslandOrder = 200;
    private const int BlockOrder = 300;
    private const int BridgeOrder = 400;

    public static void Build(Node level, MapData map, MapTheme theme)
    {
        Node look = level.Child("Terrain look");
        float bottom = map.CameraBounds.Y - BelowView;
        foreach (Ledge ground in map.Ground)
        {
            Ledge drawn = ground with
            {
                Left = ground.Left <= map.Bounds.X ? ground.Left - PastWalls : ground.Left,
                Right = ground.Right >= map.Bounds.XMax ? ground.Right + PastWalls : ground.Right,
            };
            Add(look, "Ground", drawn, TerrainArt.Ground(theme, map.Theme, drawn, drawn.Top - bottom), (int)drawn.Top);
        }
        foreach (Ledge island in map.Islands)
            Add(look, "Island", island, TerrainArt.Island(theme, map.Theme, island), IslandOrder + (int)island.Top);
        foreach (Rect block in map.Blocks)
        {
            var top = new Ledge(block.X, block.XMax, block.YMax);
            Add(look, "Block", top, TerrainArt.Block(theme, map.Theme, block), BlockOrder);
        }
        foreach (Ledge bridge in map.Bridges)
            Add(look, "Bridge", bridge, TerrainArt.Bridge(theme, map.Theme, bridge), BridgeOrder);
    }

    private static void Add(Node look, string name, Ledge ledge, Sprite sprite, int order) =>
        look.Child(name, new Vector2(ledge.Left, ledge.Top))
            .Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = order,
                }
            );
}
