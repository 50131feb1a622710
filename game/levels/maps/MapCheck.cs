/*
 * Runs a series of checks over one map and gathers what they find as sentences in a single list,
 * which is passed from check to check, so that one run reports several faults together.
 * Problems(string) loads the map by scene name and hands it to Problems(MapData), which calls the
 * checks and then asks each piece for its own problems. CheckStanding is the shared test for
 * points that need a floor, reached from both the spawn check and CheckPoints. A fault is reported
 * by text rather than by an exception, and an empty list means that none was found.
 */
namespace Kettlebrawl.Levels;

/// <summary>
/// Tells a map's author what the map lacks before a player finds out: every line-up's spawn points, the gem points,
/// bushes, boxes and drop points, and a zone that starts out safe, each on ground that exists.
/// </summary>
public static class MapCheck
{
    /// <summary>How far a point may sit off the surface that it stands on.</summary>
    private const float OnSurface = 0.05f;

    /// <summary>
    /// Solo may hold more points than this; the duel's points, the teams and the pairs are counted
    /// exactly.
    /// </summary>
    private const int SoloFighters = 10;
    private const int TeamFighters = 3;
    private const int PairTeams = 4;
    private const int MinGemPoints = 3;
    private const int MinBushes = 2;
    private const int MinBoxes = 2;
    private const int MinSpawners = 2;

    /// <summary>Units from a box's middle to any spawn point: a fighter must not appear inside a box.</summary>
    private const float BoxClearance = 5f;

    /// <summary>Every problem of the map of that scene, in words an author can act on; none for a good map.</summary>
    public static List<string> Problems(string scene)
    {
        MapData map;
        try
        {
            // Without a map there is nothing to check, so a DataException becomes the only problem
            // returned. Other exceptions pass to the caller.
            map = MapData.Of(scene);
        }
        catch (DataException failure)
        {
            return [failure.Message];
        }
        List<string> problems = Problems(map);
        // MapData does not hold its scene's name, so the card can be looked up only in this
        // overload.
        if (!Art.Has($"maps/{scene}/card"))
            problems.Add($"there is no card picture: draw the symbol \"card\" in data/art/maps/{scene}.svg");
        return problems;
    }

    public static List<string> Problems(MapData map)
    {
        var problems = new List<string>();
        CheckBounds(map, problems);
        CheckGround(map, problems);
        CheckSpawns(map, problems);
        CheckPoints(map, "gem point", map.GemPoints, MinGemPoints, problems);
        // With no gem points the count above has already reported the lack. Contains compares
        // exactly, without the OnSurface tolerance, and a spot equal to a gem point shares that
        // point's standing check.
        if (map.GemPoints.Length > 0 && !map.GemPoints.Contains(map.GemSpot))
            problems.Add($"the gem spot {map.GemSpot} is not among the gem points");
        CheckPoints(map, "bush", map.Bushes, MinBushes, problems);
        CheckPoints(map, "box", map.Boxes, MinBoxes, problems);
        CheckBoxesClearOfSpawns(map, problems);
        // Spawners may hang in the air, so they need only lie within the bounds.
        CheckPoints(map, "spawner", map.Spawners, MinSpawners, problems, standing: false);
        CheckZone(map, problems);
        CheckTheme(map, problems);
        foreach (Piece piece in map.Pieces)
            problems.AddRange(piece.Problems(map));
        return problems;
    }

    private static void CheckBounds(MapData map, List<string> problems)
    {
        if (map.Bounds.Width <= 0f || map.Bounds.Height <= 0f)
            problems.Add($"the bounds {map.Bounds} have no area");
    }

    private static void CheckGround(MapData map, List<string> problems)
    {
        // Leaving here keeps the first and last spans below from being read out of an empty array.
        if (map.Ground.Length == 0)
        {
            problems.Add("there is no ground");
            return;
        }
        if (MathF.Abs(map.Ground[0].Left - map.Bounds.X) > OnSurface)
            problems.Add($"the ground starts at {map.Ground[0].Left}, not at the left bound {map.Bounds.X}");
        if (MathF.Abs(map.Ground[^1].Right - map.Bounds.XMax) > OnSurface)
            problems.Add($"the ground ends at {map.Ground[^1].Right}, not at the right bound {map.Bounds.XMax}");
        // Spans must be listed from left to right. Gaps and overlaps both count: after a span
        // ending at 20, a start at 20.04 passes, while 20.1 or 19.9 is reported. Tops are not
        // compared, so steps are allowed.
        for (int i = 1; i < map.Ground.Length; i++)
        {
            if (MathF.Abs(map.Ground[i].Left - map.Ground[i - 1].Right) > OnSurface)
                problems.Add($"the ground breaks between {map.Ground[i - 1].Right} and {map.Ground[i].Left}");
        }
    }

    private static void CheckSpawns(MapData map, List<string> problems)
    {
        MapSpawns spawns = map.Spawns;
        if (spawns.Duel.Length != 2)
            problems.Add($"a duel needs 2 spawn points, not {spawns.Duel.Length}");
        if (spawns.Solo.Length < SoloFighters)
            problems.Add($"everyone against everyone needs {SoloFighters} spawn points, not {spawns.Solo.Length}");
        if (spawns.Teams.Length != 2 || spawns.Teams.Any(team => team.Length < TeamFighters))
            problems.Add($"the team modes need 2 teams of {TeamFighters} spawn points");
        if (spawns.Pairs.Length != PairTeams || spawns.Pairs.Any(pair => pair.Length < 2))
            problems.Add($"the pairs mode needs {PairTeams} teams of 2 spawn points");
        foreach (Vector2 point in SpawnPoints(map))
            CheckStanding(map, "spawn point", point, problems);
    }

    /// <summary>
    /// Line-ups may share points; Distinct makes a shared one be reported once.
    /// </summary>
    private static IEnumerable<Vector2> SpawnPoints(MapData map) =>
        map
            .Spawns.Duel.Concat(map.Spawns.Solo)
            .Concat(map.Spawns.Teams.SelectMany(t => t))
            .Concat(map.Spawns.Pairs.SelectMany(p => p))
            .Distinct();

    private static void CheckBoxesClearOfSpawns(MapData map, List<string> problems)
    {
        foreach (Vector2 box in map.Boxes)
        {
            // A distance of exactly BoxClearance passes: for a box at (0, 0), a spawn at (3, 4) is
            // 5 away and accepted, one at (3, 3) is not.
            foreach (Vector2 spawn in SpawnPoints(map).Where(spawn => Vector2.Distance(box, spawn) < BoxClearance))
                problems.Add($"the box {box} stands within {BoxClearance} units of the spawn point {spawn}");
        }
    }

    private static void CheckPoints(
        MapData map,
        string what,
        Vector2[] points,
        int least,
        List<string> problems,
        bool standing = true
    )
    {
        if (points.Length < least)
            problems.Add($"the map needs at least {least} of \"{what}\", and has {points.Length}");
        foreach (Vector2 point in points)
        {
            if (standing)
                CheckStanding(map, what, point, problems);
            else if (!map.Bounds.Contains(point))
                problems.Add($"the {what} {point} is outside the bounds");
        }
    }

    /// <summary>
    /// Reports at most one problem for a point. The burial test looks one unit up, because the
    /// point itself lies on the edge of its floor: with a block from 0 to 4 high on ground at 0, a
    /// point under it at 0 is tested at 1 and is buried, while one on its top is tested at 5 and is
    /// clear.
    /// </summary>
    private static void CheckStanding(MapData map, string what, Vector2 point, List<string> problems)
    {
        if (!map.Bounds.Contains(point))
            problems.Add($"the {what} {point} is outside the bounds");
        else if (!map.Ledges.Any(ledge => ledge.Holds(point, OnSurface)))
            problems.Add($"the {what} {point} stands on nothing");
        else if (map.Solids.Any(solid => Inside(solid, point + new Vector2(0f, 1f))))
            problems.Add($"the {what} {point} is buried in terrain");
    }

    private static void CheckZone(MapData map, List<string> problems)
    {
        // A map that gives no zone has radius 0 and ends here, before the corners repeat the same
        // fault.
        if (map.Zone.Radius <= 0f)
        {
            problems.Add("the zone has no radius");
            return;
        }
        // A circle that holds all four corners holds the whole rectangle. For bounds from (-40, 0)
        // to (40, 60) and a centre at (0, 30), each corner is 50 away, so radius 50 passes and 49
        // does not.
        Rect b = map.Bounds;
        Vector2[] corners = [b.Min, b.Max, new(b.X, b.YMax), new(b.XMax, b.Y)];
        if (corners.Any(corner => Vector2.Distance(corner, map.Zone.Center) > map.Zone.Radius))
            problems.Add("the zone's first circle leaves part of the map in danger");
    }

    private static void CheckTheme(MapData map, List<string> problems)
    {
        MapTheme theme;
        try
        {
            theme = MapTheme.Named(map.Theme);
        }
        catch (Exception failure) when (failure is DataException or FileNotFoundException or DirectoryNotFoundException)
        {
            // The prop names and the sheet come from the theme, so the check cannot go on without
            // it.
            problems.Add($"the theme \"{map.Theme}\" cannot be read: {failure.Message}");
            return;
        }
        // MapLoader asks the theme for "bush" by name, so it is needed even if no list mentions
        // it.
        IEnumerable<string> props =
        [
            .. map.Decor.Select(prop => prop.Name),
            .. theme.Scatter,
            .. theme.FarProps,
            "bush",
            "cloud",
        ];
        foreach (string prop in props.Distinct())
        {
            if (!Art.Has($"{theme.Sheet}/{prop}"))
                problems.Add($"the prop \"{prop}\" is not in data/art/{theme.Sheet}.svg");
        }
    }

    /// <summary>
    /// Edges count as outside, so a point level with a solid's top or side is not in it.
    /// </summary>
    private static bool Inside(Rect solid, Vector2 point) =>
        point.X > solid.X && point.X < solid.XMax && point.Y > solid.Y && point.Y < solid.YMax;
}
