namespace Kettlebrawl.Levels;

/// <summary>The limits of a map: what keeps fighters in, and what keeps the camera in.</summary>
public static class LevelBounds
{
    /// <summary>The object by whose polygon the camera is confined.</summary>
    public const string CameraBoundName = "CameraLevelBound";

    /// <summary>Thick enough that nothing thrown passes through in a step.</summary>
    private const float WallThickness = 40f;

    public static void Build(Scene scene, MapData map)
    {
        Rect inside = map.Bounds;
        Rect outside = inside.Grown(WallThickness);
        Node walls = scene.Add("Walls");
        AddWall(walls, "Left wall", Rect.FromCorners(outside.Min, new Vector2(inside.X, outside.YMax)));
        AddWall(walls, "Right wall", Rect.FromCorners(new Vector2(inside.XMax, outside.Y), outside.Max));
        AddWall(walls, "Ceiling", Rect.FromCorners(new Vector2(outside.X, inside.YMax), outside.Max));

        Rect view = map.CameraBounds;
        Node bound = scene.Add(CameraBoundName);
        bound.Layer = Layers.IgnoreRaycast;
        bound.Tag = Tags.LevelBounds;
        bound.Add(
            new PolygonCollider
            {
                IsTrigger = true,
                Points = [view.Min, new(view.XMax, view.Y), view.Max, new(view.X, view.YMax)],
            }
        );
    }

    /// <summary>A wall that nothing draws: what strikes it leaves no mark hanging in the air.</summary>
    private static void AddWall(Node walls, string name, Rect area)
    {
        BoxCollider wall = Terrain.AddSolid(walls, name, area);
        wall.Friction = 0f;
        wall.Node.Tag = Tags.LevelBounds;
    }
}
