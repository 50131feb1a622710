namespace Kettlebrawl.Bots;

// Where bots jump up from one surface to another: read from the map's surfaces, its trampolines and the gaps in its
// low floors.
public static partial class MapNavigation
{
    /// <summary>
    /// How far the climb area at a ledge's end reaches out past the end and in over it, in units: reaching out keeps
    /// the way up steep enough for a jump from a surface that stops short of the ledge.
    /// </summary>
    private const float ClimbOut = 0f;
    private const float ClimbIn = 3f;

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
}
