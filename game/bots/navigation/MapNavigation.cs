using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Bots;

/// <summary>
/// Gives a map its navigation graph, and reads from the map's ledges where bots must jump: a jump hint on each lower
/// surface from which a higher one is in reach, and a climb point above the higher one, so that no map author has to
/// place them.
/// </summary>
public static class MapNavigation
{
    /// <summary>The lattice unit of battle maps, in units: rows lie two units apart, and a climb point is sought
    /// within sixteen units either way.</summary>
    public const float PointSpacing = 2f;

    /// <summary>
    /// Side of the square in which a bot looks for the next climb point, in units: wide enough to find the way up a
    /// ladder of ledges that lie apart.
    /// </summary>
    public const float ClimbSearch = 48f;

    /// <summary>The highest step, in units, that a bot's jump takes it up.</summary>
    public const float MaxClimb = 13f;

    /// <summary>Lower steps than this, in units, are walked or hopped without a hint.</summary>
    public const float MinClimb = 2f;

    /// <summary>How far out from a solid ledge's end a bot may stand to jump onto it, in units.</summary>
    public const float TakeOffReach = 14f;

    /// <summary>How far out from a bridge's end a bot may stand to jump up through it, in units.</summary>
    public const float BridgeReach = 3f;

    /// <summary>The climb area above a ledge: from this height over its surface to the next, in units.</summary>
    private static readonly (float Low, float High) ClimbBand = (1f, 4f);

    /// <summary>
    /// How far the climb area at a ledge's end reaches out past the end and in over it, in units: reaching out keeps
    /// the way up steep enough for a jump from a surface that stops short of the ledge.
    /// </summary>
    private const float ClimbOut = 0f;
    private const float ClimbIn = 3f;

    private const float HintHeight = 2f;

    public static AINavMeshGenerator Build(Scene scene, MapData map)
    {
        Kettlebrawl.Engine.Node navigation = scene.Add("Navigation");
        List<Climb> climbs = [.. Climbs(map)];
        AddClimbs(navigation, climbs);
        Rect bounds = map.Bounds;
        return navigation.Add(
            new AINavMeshGenerator
            {
                pointDistributionSize = PointSpacing,
                weightSearchSize = ClimbSearch,
                size = new Rect(bounds.Center.X, bounds.Center.Y, bounds.Width, bounds.Height),
                climbs = climbs,
                ledges = new LedgeMap([.. map.Ledges], [.. map.Bridges], climbs),
                floors = [.. map.Ledges],
                riseReach = MaxClimb + Headroom,
                leaveOut = [.. NoHeadroom(map)],
                lowRoofs = [.. LowRoofs(map)],
            }
        );
    }

    /// <summary>
    /// Every place where a bot jumps up from one surface to another. Under the low floor of a level piece, such as
    /// ice over a lake, no jump clears the floor's end: the way up is through a gap in the floor, wherever one opens.
    /// </summary>
    public static IEnumerable<Climb> Climbs(MapData map)
    {
        List<LowRoof> roofs = [.. LowRoofs(map)];
        List<Climb> open = [.. OpenClimbs(map).Where(climb => !roofs.Exists(roof => roof.Shadows(climb)))];
        // A climb that lands where no fighter stands up, such as the end of a bridge that runs in under a low island,
        // wedges the jumper between the two. Where the ledge has a climb that lands in the open, that one alone leads
        // up; a ledge that has no other, such as a step under an island, keeps its own.
        HashSet<Climb> cramped = [.. open.Where(climb => RoomOver(map, climb.To, climb.Landing.Center.X) < Headroom)];
        foreach (Climb climb in open)
        {
            if (!cramped.Contains(climb) || !open.Exists(other => other.To == climb.To && !cramped.Contains(other)))
                yield return climb;
        }
        foreach (TrampolinePiece pad in map.Pieces.OfType<TrampolinePiece>())
        {
            if (Throw(map, pad) is { } thrown)
                yield return thrown;
        }
        foreach (LowRoof roof in roofs)
        {
            float left = MathF.Max(roof.Floor.Left, roof.Below.Left);
            float right = MathF.Min(roof.Floor.Right, roof.Below.Right);
            yield return new Climb((left, right, right - left), roof.Below.Top, roof.Floor)
            {
                From = roof.Below,
                To = roof.Floor,
                Through = true,
            };
        }
    }

    /// <summary>
    /// A trampoline throws a fighter that steps onto it straight up, through the bridge over it, onto whose planks it
    /// comes down: a climb that takes off anywhere on the pad, with no jump. Null for a pad with no bridge over it.
    /// </summary>
    private static Climb? Throw(MapData map, TrampolinePiece pad)
    {
        float left = pad.At.X - pad.Width / 2f;
        float right = pad.At.X + pad.Width / 2f;
        Ledge? from = null;
        foreach (Ledge floor in map.Ledges)
        {
            if (floor.Spans(pad.At.X) && MathF.Abs(floor.Top - pad.At.Y) <= StepTolerance)
                from = from is { } other && other.Top >= floor.Top ? other : floor;
        }
        Ledge? to = null;
        foreach (Ledge bridge in map.Bridges)
        {
            if (bridge.Left <= left && bridge.Right >= right && bridge.Top > pad.At.Y)
                to = to is { } other && other.Top <= bridge.Top ? other : bridge;
        }
        if (from is not { } floorUnder || to is not { } planks)
            return null;
        return new Climb((left, right, right - left), floorUnder.Top, new Ledge(left, right, planks.Top))
        {
            From = floorUnder,
            To = planks,
            Thrown = true,
        };
    }

    private static IEnumerable<Climb> OpenClimbs(MapData map)
    {
        List<Ledge> ledges = [.. map.Ledges];
        HashSet<Ledge> bridges = [.. map.Bridges];
        HashSet<Ledge> islands = [.. map.Islands];
        foreach (Ledge high in ledges)
        {
            foreach (Ledge low in ledges)
            {
                float rise = high.Top - low.Top;
                if (rise < MinClimb || rise > MaxClimb)
                    continue;
                // Up through a bridge from anywhere below it, at either end, so that the climb leads sideways.
                float reach = bridges.Contains(high) ? high.Width / 2f + BridgeReach : TakeOffReach;
                if (Overlap(low, high.Left - reach, bridges.Contains(high) ? high.Center.X : high.Left) is { } left)
                    yield return new Climb(
                        left,
                        low.Top,
                        new Ledge(high.Left - ClimbOut, high.Left + ClimbIn, high.Top)
                    )
                    {
                        From = low,
                        To = high,
                        Roof = islands.Contains(high) ? high : null,
                    };
                if (Overlap(low, bridges.Contains(high) ? high.Center.X : high.Right, high.Right + reach) is { } right)
                    yield return new Climb(
                        right,
                        low.Top,
                        new Ledge(high.Right - ClimbIn, high.Right + ClimbOut, high.Top)
                    )
                    {
                        From = low,
                        To = high,
                        Roof = islands.Contains(high) ? high : null,
                    };
            }
        }
    }

    private static void AddClimbs(Kettlebrawl.Engine.Node navigation, List<Climb> climbs)
    {
        // A sensor leaving one of two overlapping hints would forget the other, so each surface gets them merged. A way
        // up through a gap needs neither: the bot under the floor jumps where it finds the gap.
        climbs = climbs.FindAll(climb => !climb.Through);
        // A trampoline's throw needs no jump either: a jump from its pad would only spend the bounce.
        foreach (var (top, left, right) in MergedTakeOffs(climbs.Where(climb => !climb.Thrown)))
        {
            Kettlebrawl.Engine.Node hint = navigation.Child(
                "jump hint",
                new Vector2((left + right) / 2f, top + HintHeight / 2f)
            );
            hint.Tag = Tags.JumpHint;
            hint.Layer = Layers.IgnoreRaycast;
            hint.Add(new BoxCollider { Size = new Vector2(right - left, HintHeight), IsTrigger = true });
        }
        foreach (Ledge top in climbs.Select(climb => climb.Landing).Distinct())
        {
            Kettlebrawl.Engine.Node point = navigation.Child(
                "climb point",
                new Vector2(top.Center.X, top.Top + (ClimbBand.Low + ClimbBand.High) / 2f)
            );
            point.Layer = Layers.Weight;
            point.Add(
                new BoxCollider { Size = new Vector2(top.Width, ClimbBand.High - ClimbBand.Low), IsTrigger = true }
            );
        }
    }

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
    /// floor over it there, in units: infinite where nothing hangs over it.
    /// </summary>
    public static float RoomOver(MapData map, Ledge low, float x)
    {
        float over = float.PositiveInfinity;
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
    /// The floors of level pieces that hang lower over a surface than a fighter stands tall. Such a floor may break
    /// or vanish, and a fighter that fell through it stands below with no room to jump: it must find where the floor
    /// is open.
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
                if (under && underside > low.Top && underside - low.Top < Headroom)
                    yield return new LowRoof(floor, underside, low);
            }
        }
    }

    private static IEnumerable<(Ledge Floor, float Depth)> PieceFloors(MapData map) =>
        map.Pieces.SelectMany(piece => piece.Surfaces.Select(floor => (floor, piece.SurfaceDepth)));

    /// <summary>How tall a standing fighter is, from its feet to the top of its head, in units.</summary>
    public const float Headroom = 8.5f;

    /// <summary>How far a fighter's head rises over the point that it is led through, in units.</summary>
    private const float ThroughThePlanks = Headroom - FighterRig.StandingHeight;

    /// <summary>The take-off stretches of every height, with those that touch or overlap joined.</summary>
    public static IEnumerable<(float Top, float Left, float Right)> MergedTakeOffs(IEnumerable<Climb> climbs)
    {
        foreach (var level in climbs.GroupBy(climb => climb.TakeOffTop))
        {
            float? left = null;
            float right = 0f;
            foreach (Climb climb in level.OrderBy(climb => climb.TakeOff.Left))
            {
                if (left is not null && climb.TakeOff.Left <= right)
                {
                    right = MathF.Max(right, climb.TakeOff.Right);
                    continue;
                }
                if (left is { } done)
                    yield return (level.Key, done, right);
                (left, right) = (climb.TakeOff.Left, climb.TakeOff.Right);
            }
            if (left is { } last)
                yield return (level.Key, last, right);
        }
    }

    private static (float Left, float Right, float Width)? Overlap(Ledge low, float left, float right)
    {
        float from = MathF.Max(low.Left, left);
        float to = MathF.Min(low.Right, right);
        return to - from >= 1f ? (from, to, to - from) : null;
    }

    /// <summary>
    /// For a bot whose feet are at a height, where it takes off to reach a climb point: the nearest take-off of the
    /// climbs that land there, from that height, or null.
    /// </summary>
    public static Vector2? TakeOffFor(IEnumerable<Climb> climbs, Vector2 feet, Vector2 climbPoint)
    {
        Vector2? best = null;
        foreach (Climb climb in climbs)
        {
            Ledge landing = climb.Landing;
            bool lands =
                climbPoint.X >= landing.Left - PointSpacing
                && climbPoint.X <= landing.Right + PointSpacing
                && climbPoint.Y >= landing.Top
                && climbPoint.Y <= landing.Top + ClimbBand.High + PointSpacing;
            if (lands && !climb.Through && StandsOn(climb.From, feet))
                best = Nearer(best, TakeOffOf(climb), feet);
        }
        return best;
    }

    /// <summary>
    /// For a bot whose feet stand under a solid ledge, or between the ledge's end and the take-off of a climb onto it,
    /// while its way goes on over that ledge: a jump from there bumps under the ledge, so it must walk out to the
    /// nearest such take-off first. Gives that take-off and where the jump from it lands, or null.
    /// </summary>
    public static (Vector2 TakeOff, Vector2 Landing)? TakeOffFromUnder(
        IEnumerable<Climb> climbs,
        Vector2 feet,
        ReadOnlySpan<Vector3> way
    )
    {
        (Vector2 TakeOff, Vector2 Landing)? best = null;
        foreach (Climb climb in climbs)
        {
            if (climb.Roof is not { } roof || !StandsOn(climb.From, feet) || !GoesOver(way, roof))
                continue;
            Vector2 takeOff = TakeOffOf(climb);
            bool shadowed =
                takeOff.X > roof.Right
                    ? feet.X > roof.Left && feet.X < takeOff.X - ShadowInset
                    : feet.X < roof.Right && feet.X > takeOff.X + ShadowInset;
            if (!shadowed)
                continue;
            if (best is not { } other || MathF.Abs(takeOff.X - feet.X) < MathF.Abs(other.TakeOff.X - feet.X))
                best = (takeOff, climb.Landing.Center with { Y = climb.Landing.Top + ClimbBand.High });
        }
        return best;
    }

    /// <summary>
    /// The take-off of a climb onto an island, for feet that stand on the climb's surface under the island or so near
    /// its end that a jump from there bumps under its rim. Null elsewhere, and for climbs onto other ledges.
    /// </summary>
    public static Vector2? TakeOffInShadow(Climb climb, Vector2 feet)
    {
        if (climb.Roof is not { } roof)
            return null;
        Vector2 takeOff = TakeOffOf(climb);
        bool Shadowed(float x) => x > roof.Left - RimClearance && x < roof.Right + RimClearance;
        // A take-off that lies in the shadow itself is no better a place to jump from.
        return Shadowed(feet.X) && !Shadowed(takeOff.X) ? takeOff : null;
    }

    /// <summary>
    /// For a climb onto a surface that gives way a moment after a fighter lands on it, such as a crystal step: the
    /// climb onto the same surface from its other end, where this one's jump heads away from a goal that lies beyond
    /// the surface. A bot that lands moving away from where it goes on has no time to turn before the step goes, and
    /// its jump on falls short. Null where the climb heads the goal's way, or has no such twin.
    /// </summary>
    public static Climb? HeadingOn(IEnumerable<Climb> climbs, Climb climb, float goalX)
    {
        float onward =
            goalX < climb.To.Left ? -1f
            : goalX > climb.To.Right ? 1f
            : 0f;
        if (onward == 0f || JumpSide(climb) == onward)
            return null;
        foreach (Climb twin in climbs)
        {
            if (twin.From == climb.From && twin.To == climb.To && !twin.Through && JumpSide(twin) == onward)
                return twin;
        }
        return null;
    }

    /// <summary>
    /// Whether feet stand on the take-off of a climb that jumps to a side onto a ledge that a way goes over: the place
    /// to jump from on the way across the gap before that ledge.
    /// </summary>
    public static bool TakesOffOnto(IEnumerable<Climb> climbs, Vector2 feet, float side, ReadOnlySpan<Vector3> way)
    {
        foreach (Climb climb in climbs)
        {
            bool here = feet.X >= climb.TakeOff.Left - StepTolerance && feet.X <= climb.TakeOff.Right + StepTolerance;
            bool jumps = !climb.Through && !climb.Thrown && JumpSide(climb) == MathF.Sign(side);
            if (here && jumps && StandsOn(climb.From, feet) && GoesOver(way, climb.To))
                return true;
        }
        return false;
    }

    /// <summary>The side a climb's jump heads to: from a take-off right of its landing, left.</summary>
    private static float JumpSide(Climb climb) =>
        climb.TakeOff.Left + climb.TakeOff.Right > climb.Landing.Left + climb.Landing.Right ? -1f : 1f;

    /// <summary>How far out from an island's end a fighter stands before its head clears the rim, in units.</summary>
    private const float RimClearance = 2f;

    private static bool GoesOver(ReadOnlySpan<Vector3> way, Ledge ledge)
    {
        foreach (Vector3 point in way)
        {
            if (ledge.Spans(point.X) && point.Y >= ledge.Top && point.Y <= ledge.Top + ClimbBand.High + PointSpacing)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the feet of a walker that stands on something are, by where its body is: a standing height under it, or
    /// on the highest surface between there and the body, for a body pressed lower than it stands, as under an
    /// island's keel. By its body alone such a walker's feet lie under the floor, and it stands on nothing.
    /// </summary>
    public static Vector2 FeetUnder(IEnumerable<Ledge> floors, Vector2 body)
    {
        Vector2 feet = body - new Vector2(0f, FighterRig.StandingHeight);
        foreach (Ledge floor in floors)
        {
            if (floor.Spans(body.X) && floor.Top > feet.Y && floor.Top <= body.Y - PressedBody)
                feet.Y = floor.Top;
        }
        return feet;
    }

    /// <summary>How high over its feet the body of a walker pressed flat still lies, in units.</summary>
    private const float PressedBody = 1f;

    private static bool StandsOn(Ledge surface, Vector2 feet) =>
        feet.X >= surface.Left && feet.X <= surface.Right && MathF.Abs(surface.Top - feet.Y) <= StepTolerance;

    private static Vector2 Nearer(Vector2? best, Vector2 other, Vector2 feet) =>
        best is { } one && MathF.Abs(one.X - feet.X) <= MathF.Abs(other.X - feet.X) ? one : other;

    /// <summary>Where on its stretch a climb takes off.</summary>
    public static Vector2 TakeOffOf(Climb climb)
    {
        // Out from the ledge's end by a run-up, so that the jump clears the end instead of bumping under it.
        Ledge landing = climb.Landing;
        bool fromRight = climb.TakeOff.Left + climb.TakeOff.Right > landing.Left + landing.Right;
        float edge = fromRight ? landing.Right : landing.Left;
        float inside = MathF.Min(TakeOffInset, climb.TakeOff.Width / 2f);
        float x = Math.Clamp(
            edge + (fromRight ? RunUp : -RunUp),
            climb.TakeOff.Left + inside,
            climb.TakeOff.Right - inside
        );
        return new Vector2(x, climb.TakeOffTop);
    }

    /// <summary>How far on the ledge's side of a take-off the feet stand before they count as under it, in
    /// units.</summary>
    private const float ShadowInset = 1f;

    /// <summary>How far the feet may stand above or below a take-off's surface and still be on it, in units.</summary>
    private const float StepTolerance = 1.5f;

    /// <summary>How far into a take-off stretch a bot walks before it jumps, in units.</summary>
    private const float TakeOffInset = 1f;

    /// <summary>How far out from a ledge's end a bot that stood under it takes off, in units.</summary>
    private const float RunUp = 5f;

    /// <summary>Where a bot takes off, at which height, and the part of the higher ledge it lands on.</summary>
    public readonly record struct Climb((float Left, float Right, float Width) TakeOff, float TakeOffTop, Ledge Landing)
    {
        /// <summary>The surface that the take-off lies on.</summary>
        public Ledge From { get; init; }

        /// <summary>The whole ledge climbed onto.</summary>
        public Ledge To { get; init; }

        /// <summary>The island climbed onto, under whose keel no jump gets a bot up; null for other ledges.</summary>
        public Ledge? Roof { get; init; }

        /// <summary>
        /// Up through a gap in a low floor overhead, from anywhere under it where the floor has one: there is no fixed
        /// take-off, and no jump hint.
        /// </summary>
        public bool Through { get; init; }

        /// <summary>Up by a trampoline's throw from its pad, which needs no jump and has no jump hint.</summary>
        public bool Thrown { get; init; }
    }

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
