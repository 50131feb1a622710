namespace Kettlebrawl.Levels;

/// <summary>Builds a map's fixed ground, islands, bridges and cover.</summary>
public static class Terrain
{
    /// <summary>An island's rim is this thick; below it the sides slope in.</summary>
    private const float RimDepth = 2.5f;

    private const float UndersideInset = 5f;

    /// <summary>How far above a bridge's planks feet count as being on it.</summary>
    private const float BridgeSensorHeight = 1.5f;

    public static void Build(Node level, MapData map)
    {
        Node terrain = level.Child("Terrain");
        foreach (Ledge ground in map.Ground)
            AddSolid(terrain, "Ground", map.EarthUnder(ground));
        foreach (Ledge island in map.Islands)
            AddIsland(terrain, island);
        foreach (Ledge bridge in map.Bridges)
            AddBridge(terrain, bridge);
        foreach (Rect block in map.Blocks)
            AddSolid(terrain, "Ground block", block);
    }

    public static BoxCollider AddSolid(Node parent, string name, Rect area)
    {
        Node solid = parent.Child(name, area.Center);
        solid.Layer = Layers.Ground;
        return solid.Add(new BoxCollider { Size = area.Size });
    }

    /// <summary>The height of an island's underside at an x within it: its rim at the ends, its keel in the middle.</summary>
    public static float Underside(Ledge island, float x)
    {
        float rim = island.Width / 2f;
        float keel = MathF.Max(1f, rim - UndersideInset);
        float fromMiddle = MathF.Abs(x - island.Center.X);
        float share = Math.Clamp((fromMiddle - keel) / MathF.Max(rim - keel, 0.001f), 0f, 1f);
        return island.Top - MapData.IslandDepth + share * (MapData.IslandDepth - RimDepth);
    }

    private static Node AddIsland(Node terrain, Ledge ledge)
    {
        Node island = terrain.Child("Ground island", ledge.Center);
        island.Layer = Layers.Ground;
        float rim = ledge.Width / 2f;
        float keel = MathF.Max(1f, rim - UndersideInset);
        island.Add(
            new PolygonCollider
            {
                Points =
                [
                    new(-rim, 0f),
                    new(-rim, -RimDepth),
                    new(-keel, -MapData.IslandDepth),
                    new(keel, -MapData.IslandDepth),
                    new(rim, -RimDepth),
                    new(rim, 0f),
                ],
            }
        );
        return island;
    }

    private static Node AddBridge(Node terrain, Ledge ledge)
    {
        // Paths cross whatever has "bridge" in its name.
        Node bridge = terrain.Child("bridge", ledge.Center);
        bridge.Layer = Layers.Platform;
        bridge.Add(
            new BoxCollider
            {
                Size = new Vector2(ledge.Width, MapData.BridgeDepth),
                Offset = new Vector2(0f, -MapData.BridgeDepth / 2f),
                OneWay = true,
            }
        );

        Node sensor = bridge.Child("bridge top", new Vector2(0f, BridgeSensorHeight / 2f));
        sensor.Tag = Tags.Bridge;
        sensor.Layer = Layers.IgnoreRaycast;
        sensor.Add(new BoxCollider { Size = new Vector2(ledge.Width, BridgeSensorHeight), IsTrigger = true });
        return bridge;
    }
}
