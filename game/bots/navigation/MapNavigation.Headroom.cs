namespace Kettlebrawl.Bots;

// Where no fighter stands up: under islands, cover and the floors of level pieces that hang low over a surface.
public static partial class MapNavigation
{
    /// <summary>
    /// The gaps under islands, cover and the floors of level pieces that hang lower over a surface than a fighter
    /// stands tall: no fighter fits there, so the graph leaves them out and leads over the top instead, in one-unit
    /// strips.
    /// </summary>
    public static IEnumerable<Rect> NoHeadroom(MapData map)
    {
        HashSet<Ledge> bridges = [.. map.Bridges];
        foreach (Ledge low in map.Ledges)
        {
            for (float x = low.Left; x < low.Right; x += 1f)
            {
                float room = RoomOver(map, low, x + 0.5f);
                if (room <= 0f || room >= Headroom)
                    continue;
                yield return new Rect(x, low.Top, 1f, room);
                // A bridge is passed from below, and a fighter whose head has risen through the planks there is
                // already in the gap, with no room to stand up on them.
                if (bridges.Contains(low))
                    yield return new Rect(x, low.Top - ThroughThePlanks, 1f, ThroughThePlanks);
            }
        }
    }

    /// <summary>
    /// How far it is from a surface's top at an x up to the underside of the lowest island, cover or level piece's
    /// floor over it there, or else up to the map's ceiling, in units.
    /// </summary>
    public static float RoomOver(MapData map, Ledge low, float x)
    {
        float over = map.Bounds.YMax;
        foreach (Ledge island in map.Islands)
        {
            if (island.Spans(x) && island.Top > low.Top)
                over = MathF.Min(over, Terrain.Underside(island, x));
        }
        foreach (Rect block in map.Blocks)
        {
            if (x >= block.X && x <= block.XMax && block.Y > low.Top)
                over = MathF.Min(over, block.Y);
        }
        foreach (var (floor, depth) in PieceFloors(map))
        {
            if (floor.Spans(x) && floor.Top > low.Top)
                over = MathF.Min(over, floor.Top - depth);
        }
        return over - low.Top;
    }

    /// <summary>
    /// The floors of level pieces that hang lower over a surface than a fighter stands tall and cover it from end to
    /// end. Such a floor may break or vanish, and a fighter that fell through it stands below with no room to jump
    /// and no end to walk out past: it must find where the floor is open. A surface that reaches out from under the
    /// floor, as a seesaw's plank does from under the slab over its hinge, is walked off at its end instead.
    /// </summary>
    public static IEnumerable<LowRoof> LowRoofs(MapData map)
    {
        List<Ledge> ledges = [.. map.Ledges];
        foreach (var (floor, depth) in PieceFloors(map))
        {
            foreach (Ledge low in ledges)
            {
                float underside = floor.Top - depth;
                bool under = low.Left < floor.Right && low.Right > floor.Left;
                bool shut = low.Left > floor.Left - RoomBeside && low.Right < floor.Right + RoomBeside;
                if (under && shut && underside > low.Top && underside - low.Top < Headroom)
                    yield return new LowRoof(floor, underside, low);
            }
        }
    }

    /// <summary>How far past a low floor's end a surface must reach for a fighter to stand up beside it, in units.</summary>
    private const float RoomBeside = FloorProbes.GapHalfWidth;

    private static IEnumerable<(Ledge Floor, float Depth)> PieceFloors(MapData map) =>
        map.Pieces.SelectMany(piece => piece.Surfaces.Select(floor => (floor, piece.SurfaceDepth)));

    /// <summary>How tall a standing fighter is, from its feet to the top of its head, in units.</summary>
    public const float Headroom = 8.5f;

    /// <summary>How far a fighter's head rises over the point that it is led through, in units.</summary>
    private const float ThroughThePlanks = Headroom - FighterRig.StandingHeight;

    /// <summary>A level piece's floor, the height of its underside, and the surface under it that it hangs low over.</summary>
    public readonly record struct LowRoof(Ledge Floor, float Underside, Ledge Below)
    {
        /// <summary>The space between the surface below and the floor's top, where the floor is a wall while it stands.</summary>
        public Rect Band => Rect.FromCorners(new Vector2(Floor.Left, Underside), new Vector2(Floor.Right, Floor.Top));

        /// <summary>Whether a climb from the surface below takes off wholly under this floor, where no jump clears it.</summary>
        public bool Shadows(Climb climb) =>
            climb.From == Below && climb.TakeOff.Left >= Floor.Left && climb.TakeOff.Right <= Floor.Right;

        /// <summary>
        /// Whether a walker is on the surface below, under this floor, by where its body is: no body fits inside the
        /// floor, so one under it is lower than its underside. A body crouched on the floor's top, or small, stands
        /// lower over its feet than a tall one does, and by its feet alone would count as under the floor.
        /// </summary>
        public bool IsOver(Vector2 body) =>
            Below.Spans(body.X) && Floor.Spans(body.X) && body.Y >= Below.Top - 1.5f && body.Y < Underside;

        /// <summary>Whether a goal, such as a gem or a fighter's chest, lies in the space under this floor.</summary>
        public bool Covers(Vector2 goal) =>
            Below.Spans(goal.X) && Floor.Spans(goal.X) && goal.Y >= Below.Top - 0.5f && goal.Y < Underside;
    }
}
