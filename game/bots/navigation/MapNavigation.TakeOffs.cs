using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Bots;

// Where on a climb a bot stands to jump, and where its feet are.
public static partial class MapNavigation
{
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
}
