namespace Kettlebrawl.Bots;

/// <summary>
/// The map's surfaces and how a fighter gets from one to another: up by the climbs, down off a surface's ends and
/// down through bridges. The navigation graph knows no gravity and leads a walker up a sheer drop as readily as down
/// it; this tells which climb a way up really begins with, and where a way down leaves the surface it starts on.
/// </summary>
public sealed class LedgeMap(List<Ledge> ledges, HashSet<Ledge> bridges, List<MapNavigation.Climb> climbs)
{
    /// <summary>How far off a surface's end a fighter who walks off it comes down, in units.</summary>
    private const float StepOff = 0.5f;

    /// <summary>What a climb costs on top of the walk to its take-off, in units of walking: a jump may miss.</summary>
    private const float ClimbCost = 4f;

    /// <summary>What coming down off a surface costs on top of the walk to its end, in units of walking.</summary>
    private const float DropCost = 1f;

    /// <summary>
    /// How far under a surface's top a goal may lie and still be on it, in units. A goal is a thing on a surface, such
    /// as a gem that hovers a little over it, or a fighter's chest, which stands some four units over it and lies
    /// lower when the fighter is knocked down: the surface under it is the highest one that it is not below.
    /// </summary>
    private const float AtGoal = 0.5f;

    /// <summary>
    /// How far under a surface's top the feet of a walker may be and still count as on it, in units: legs that slipped
    /// through a bridge as the fighter landed leave the feet under its planks.
    /// </summary>
    private const float StartTolerance = 3f;

    /// <summary>The first step of a way from one surface to another: a climb, or the x where it walks off an end.</summary>
    public readonly record struct Step(MapNavigation.Climb? Climb, float? Drop);

    /// <summary>
    /// The shortest way from the surface under a walker's feet to the surface under a goal: its first climb, which
    /// may come after some drops, and its very first step. Both empty when the two are one surface or no way is known.
    /// </summary>
    public (MapNavigation.Climb? FirstClimb, Step First) Plan(Vector2 feet, Vector2 goal)
    {
        if (StartUnder(feet) is not { } start)
            return default;
        if (Under(goal.X, goal.Y + AtGoal, null) is not { } target || start == target)
            return default;
        Dictionary<Ledge, Reach> best = new() { [start] = new Reach(0f, feet.X, null, default) };
        HashSet<Ledge> done = [];
        while (Nearest(best, done) is { } here)
        {
            Reach reach = best[here];
            if (here == target)
                return (reach.FirstClimb, reach.First);
            done.Add(here);
            bool first = here == start;
            foreach (MapNavigation.Climb climb in climbs)
            {
                if (climb.From != here)
                    continue;
                float takeOff = Math.Clamp(reach.Entry, climb.TakeOff.Left, climb.TakeOff.Right);
                Offer(
                    best,
                    climb.To,
                    new Reach(
                        reach.Cost + MathF.Abs(takeOff - reach.Entry) + ClimbCost,
                        climb.Landing.Center.X,
                        reach.FirstClimb ?? climb,
                        first ? new Step(climb, null) : reach.First
                    )
                );
            }
            foreach (float end in (ReadOnlySpan<float>)[here.Left - StepOff, here.Right + StepOff])
            {
                if (Under(end, here.Top + MapNavigation.MinClimb, here) is not { } below)
                    continue;
                float cost = reach.Cost + MathF.Abs(end - reach.Entry) + DropCost;
                Offer(best, below, new Reach(cost, end, reach.FirstClimb, first ? new Step(null, end) : reach.First));
            }
            if (bridges.Contains(here) && Under(reach.Entry, here.Top - 0.01f, here) is { } floor)
                Offer(best, floor, reach with { Cost = reach.Cost + DropCost });
        }
        return default;
    }

    /// <summary>Where a surface is first reached, at what cost, and by which first climb and first step.</summary>
    private readonly record struct Reach(float Cost, float Entry, MapNavigation.Climb? FirstClimb, Step First);

    private static Ledge? Nearest(Dictionary<Ledge, Reach> best, HashSet<Ledge> done)
    {
        Ledge? next = null;
        foreach (var (ledge, reach) in best)
        {
            if (!done.Contains(ledge) && (next is not { } other || reach.Cost < best[other].Cost))
                next = ledge;
        }
        return next;
    }

    private static void Offer(Dictionary<Ledge, Reach> best, Ledge ledge, Reach reach)
    {
        if (!best.TryGetValue(ledge, out Reach known) || reach.Cost < known.Cost)
            best[ledge] = reach;
    }

    /// <summary>
    /// The surface that a walker's feet are on: the highest one under them, or, for feet that hang just past a
    /// surface's end, as those of a body that rests on a cliff's corner hang over the drop beside it, that surface.
    /// </summary>
    private Ledge? StartUnder(Vector2 feet)
    {
        Ledge? under = Under(feet.X, feet.Y + StartTolerance, null);
        if (under is { } floor && floor.Top >= feet.Y - StartTolerance)
            return under;
        Ledge? corner = null;
        foreach (Ledge ledge in ledges)
        {
            bool beside = feet.X >= ledge.Left - CornerReach && feet.X <= ledge.Right + CornerReach;
            if (
                beside
                && MathF.Abs(ledge.Top - feet.Y) <= StartTolerance
                && (corner is not { } other || ledge.Top > other.Top)
            )
                corner = ledge;
        }
        return corner ?? under;
    }

    /// <summary>How far past a surface's end the middle of a body may hang and still rest on its corner, in units.</summary>
    private const float CornerReach = 1f;

    /// <summary>The highest surface under an x whose top lies no higher than a height, leaving one out.</summary>
    private Ledge? Under(float x, float highest, Ledge? besides)
    {
        Ledge? found = null;
        foreach (Ledge ledge in ledges)
        {
            if (ledge == besides || !ledge.Spans(x) || ledge.Top > highest)
                continue;
            if (found is not { } other || ledge.Top > other.Top)
                found = ledge;
        }
        return found;
    }
}
