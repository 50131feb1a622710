/*
 * Treats an arena as a directed graph, with ledges as nodes and the falls and climbs a fighter can
 * make as edges. Ways lists the edges out of one ledge and Closure follows them as far as they
 * lead. The test runs Closure once from the spawn ledges and then from each ledge back towards
 * them.
 */
namespace Kettlebrawl.Tests.Levels;

/// <summary>Every surface of every arena can be reached from the spawns, and from each one the way back is open.</summary>
public sealed class ReachTests : GameTest
{
    public static TheoryData<string> Maps => [.. MapLoader.BattleScenes];

    [Theory]
    [MemberData(nameof(Maps))]
    public void EverySurfaceCanBeReachedAndLeft(string scene)
    {
        MapData map = MapData.Of(scene);
        // Duplicates go first because ToDictionary throws on a repeated key.
        List<Ledge> ledges = [.. map.Ledges.Distinct()];
        Dictionary<Ledge, HashSet<Ledge>> ways = ledges.ToDictionary(ledge => ledge, ledge => Ways(map, ledges, ledge));
        HashSet<Ledge> starts = [.. ledges.Where(ledge => map.Spawns.Duel.Any(spawn => ledge.Holds(spawn, 0.5f)))];

        HashSet<Ledge> reached = Closure(starts, ledge => ways[ledge]);
        Assert.Empty(ledges.Except(reached).Select(ledge => $"{scene}: nothing reaches {ledge}"));

        foreach (Ledge ledge in ledges)
            Assert.True(Closure([ledge], from => ways[from]).Overlaps(starts), $"{scene}: {ledge} is a trap");
    }

    /// <summary>Where a fighter gets from a surface: down off either end or through a bridge, or up by a climb.</summary>
    private static HashSet<Ledge> Ways(MapData map, List<Ledge> ledges, Ledge from)
    {
        bool bridge = map.Bridges.Contains(from);
        // Drops are tried half a unit outside each end, and on a bridge also at the middle of each
        // whole unit: a bridge from -3 to 3 gives -2.5 up to 2.5.
        IEnumerable<float> drops = new[] { from.Left - 0.5f, from.Right + 0.5f }.Concat(
            bridge ? Enumerable.Range(0, (int)from.Width).Select(i => from.Left + i + 0.5f) : []
        );
        HashSet<Ledge> ways = [.. drops.Select(x => Landing(ledges, x, from.Top)).OfType<Ledge>()];
        foreach (MapNavigation.Climb climb in MapNavigation.Climbs(map))
        {
            // A climb counts if its whole take-off stretch lies on this ledge, at exactly its
            // height.
            if (climb.TakeOffTop != from.Top || !(from.Left <= climb.TakeOff.Left && from.Right >= climb.TakeOff.Right))
                continue;
            foreach (
                Ledge high in ledges.Where(high => high.Top == climb.Landing.Top && high.Spans(climb.Landing.Center.X))
            )
                ways.Add(high);
        }
        return ways;
    }

    private static HashSet<Ledge> Closure(IEnumerable<Ledge> starts, Func<Ledge, IEnumerable<Ledge>> next)
    {
        HashSet<Ledge> seen = [.. starts];
        var open = new Queue<Ledge>(seen);
        while (open.TryDequeue(out Ledge ledge))
        {
            foreach (Ledge onward in next(ledge))
            {
                // Add returns false for a ledge already seen, so a loop such as A to B to A ends.
                if (seen.Add(onward))
                    open.Enqueue(onward);
            }
        }
        return seen;
    }

    /// <summary>
    /// The highest ledge strictly below wins: with tops at 10, 4 and 0, a fall from 10 lands on 4.
    /// The cast lets a miss come back as null.
    /// </summary>
    private static Ledge? Landing(List<Ledge> ledges, float x, float below) =>
        ledges
            .Where(ledge => ledge.Spans(x) && ledge.Top < below)
            .OrderByDescending(ledge => ledge.Top)
            .Cast<Ledge?>()
            .FirstOrDefault();
}
