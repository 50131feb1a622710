using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Tests;

public sealed class ArenaGraphTests : GameTest
{
    public static TheoryData<string> Arenas => [.. MapLoader.BattleScenes];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EveryLedgeWithAGemOrABoxCanBeClimbedToFromTheSpawns(string arena)
    {
        MapData map = MapData.Of(arena);
        List<Ledge> ledges = [.. map.Ledges];
        HashSet<Ledge> reached = [.. ledges.Where(ledge => map.Spawns.Duel.Any(spawn => ledge.Holds(spawn, 0.5f)))];
        List<MapNavigation.Climb> climbs = [.. MapNavigation.Climbs(map)];
        HashSet<Ledge> bridges = [.. map.Bridges];
        // Planks break under a bot's fire, so an armed bot goes down through them as through a bridge.
        bridges.UnionWith(map.Pieces.OfType<PlanksPiece>().Select(planks => planks.Span));
        for (bool grew = true; grew; )
        {
            // Down by walking off an end, onto what lies at that height or below, or through a bridge anywhere
            // along it; up by the climbs.
            List<Ledge> next =
            [
                .. reached.SelectMany(high =>
                    new[] { high.Left - 0.5f, high.Right + 0.5f }
                        .Select(x => Landing(ledges, x, high.Top, high))
                        .Concat(
                            bridges.Contains(high)
                                ? Enumerable
                                    .Range(0, (int)high.Width)
                                    .Select(i => Landing(ledges, high.Left + i + 0.5f, high.Top - 0.01f, high))
                                : []
                        )
                        .OfType<Ledge>()
                ),
                .. climbs
                    .Where(climb => reached.Any(low => low.Top == climb.TakeOffTop && Spans(low, climb.TakeOff)))
                    .SelectMany(climb =>
                        ledges.Where(high => high.Top == climb.Landing.Top && high.Spans(climb.Landing.Center.X))
                    ),
            ];
            grew = next.Any(reached.Add);
        }

        foreach (Vector2 spot in map.GemPoints.Concat(map.Boxes))
            Assert.True(
                ledges.Any(ledge => ledge.Holds(spot, 0.5f) && reached.Contains(ledge)),
                $"{arena}: nothing reaches {spot}"
            );
    }

    [Theory]
    // Up from the ground onto the bridge beside: the climb point over the bridge's near end.
    [InlineData("Arena_spring", -56f, 4f, -46f, 16f, -62f, -55f, 13f, 16f)]
    // From the shore under the lookout, which no jump reaches: down off the shore's end and on to the block on the
    // beach, where the climbs up to the lookout begin.
    [InlineData("Arena_summer", 112f, 12f, 124f, 44f, 72f, 77f, 7f, 10f)]
    // Down from the gallery to the floor under it: off the gallery's open end, not through its floor.
    [InlineData("Arena_summer", -118f, 44f, -120f, 12f, -106f, -102f, 42f, 46f)]
    // From the west shore's corner over the lagoon, where a body rests with its chest just past the edge and its feet
    // over the water, up to the middle island: from the shore up onto the bridge over it, not out of the lagoon onto
    // the corner where it already is.
    [InlineData("Arena_summer", -29.9f, 1.9f, -4.3f, 28f, -31f, -28f, 13f, 16f)]
    [InlineData("Arena_summer", -29.3f, 3.5f, -4.3f, 28f, -31f, -28f, 13f, 16f)]
    public void AWayBetweenSurfacesGoesFirstToWhereItLeavesTheFirst(
        string arena,
        float fromX,
        float fromY,
        float toX,
        float toY,
        float left,
        float right,
        float low,
        float high
    )
    {
        MapData map = MapData.Of(arena);
        StageWithGraph(map);

        Vector3[] way = AINavMeshGenerator.pathfinder!.FindPath(new(fromX, fromY), new(toX, toY), null, true, true)!;

        // From there the bot asks again.
        Vector2 end = new(way[^1].X, way[^1].Y);
        string seen = string.Join(" ", way);
        Assert.InRange(end.X, left, right);
        Assert.InRange(end.Y, low, high);
        if (low > fromY)
            Assert.True(AINavMeshGenerator.instance!.FindClosestNode(end)!.isWeight, seen);
    }

    [Fact]
    public void TheGraphLeadsNoWayUpASheerDropThatNoJumpClimbs()
    {
        MapData map = MapData.Of("Arena_summer");
        StageWithGraph(map);

        // From the shore under the lookout to the lookout: straight up is some thirty units of open air.
        var chain = AINavMeshGenerator.pathfinder!.GetAStar(new(112f, 12f), new(124f, 44f), null)!;

        Assert.Contains(chain, node => node.position.X < 100f);
    }

    /// <summary>
    /// The floors of level pieces that stand still are walls to the graph, as the ground is: from Clock Tower's top
    /// bridge up onto the seesaw over it, and from the ground up onto a tipper, the way goes out past the plank's end,
    /// where a jump clears it, rather than straight up into its underside.
    /// </summary>
    [Theory]
    [InlineData(3f, 38f, 7f, 50f, -9f, 9f)]
    [InlineData(-3f, 38f, -7f, 50f, -9f, 9f)]
    [InlineData(-14f, -8f, -16f, 4f, -20f, -12f)]
    public void AWayUpOntoAPlankGoesRoundItsEnd(float fromX, float fromY, float toX, float toY, float left, float right)
    {
        StageWithGraph(MapData.Of("Duel_Clockwork"));

        var chain = AINavMeshGenerator.pathfinder!.GetAStar(new(fromX, fromY), new(toX, toY), null)!;

        string seen = string.Join(" ", chain.Select(node => node.position));
        Assert.True(chain.Any(node => node.position.X <= left || node.position.X >= right), seen);
    }

    /// <summary>
    /// Clock Tower's slabs fall away at sudden death: the graph, which led round a slab's end while it stood, opens
    /// where it was at the next refreshes and leads straight through.
    /// </summary>
    [Fact]
    public void AFallenSlabOpensTheGraphWhereItStood()
    {
        StageWithGraph(MapData.Of("Duel_Clockwork"));
        Vector2 under = new(-23f, 40f),
            over = new(-23f, 50f);
        bool RoundTheSlab() =>
            AINavMeshGenerator
                .pathfinder!.GetAStar(under, over, null)!
                .Any(node => node.position.X <= -28f || node.position.X >= -18f);
        Assert.True(RoundTheSlab());

        foreach (
            Node slab in Scenes
                .FindAll<GroundPlatform>()
                .Select(slab => slab.Node)
                .Where(slab => slab.Name == "Collapsing slab")
                .ToList()
        )
            slab.Active = false;
        Game.Seconds(1f);

        Assert.False(RoundTheSlab());
    }

    [Fact]
    public void AWayAcrossThePlateauGoesOverTheIslandThatHangsTooLowToWalkUnder()
    {
        MapData map = MapData.Of("Arena_winter");
        StageWithGraph(map);

        Vector3[] way = AINavMeshGenerator.pathfinder!.FindPath(new(-30f, 14f), new(30f, 14f), null, false, true)!;

        Assert.Contains(way, point => point.Y > 22f);
        Assert.DoesNotContain(way, point => MathF.Abs(point.X) < 12f && point.Y < 22f);
    }

    /// <summary>
    /// Every solid that stands still, the floors of level pieces and the ceiling among them, leaves room over the
    /// points of the graph to stand up: a point with a floor under it nearer than a fighter stands tall has as much room
    /// over that floor. Clock Tower's seesaw and its slabs were not known, and a way led under the slab over the hinge,
    /// where a bot stood clamped. What moves along a route or turns round a hub is no part of the graph.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arenas))]
    public void NoPointOfTheGraphLiesWhereAFighterHasNoRoomToStand(string arena)
    {
        MapData map = MapData.Of(arena);
        StageWithGraph(map);
        LayerMask solids = LayerMask.Of(Layers.Ground, Layers.Platform);
        List<RayHit> hits = [];
        List<string> cramped = [];

        foreach (var point in AINavMeshGenerator.instance!.Grid.Where(point => point.valid))
        {
            Vector2 at = point.position;
            Physics.LineAll(at, at - new Vector2(0f, MapNavigation.Headroom), solids, hits, triggers: false);
            if (hits.Find(StandsStill) is not { Collider: not null } floor)
                continue;
            Vector2 feet = new(at.X, floor.Point.Y + 0.05f);
            Physics.LineAll(feet, feet + new Vector2(0f, MapNavigation.Headroom), solids, hits, triggers: false);
            if (
                hits.Find(hit => StandsStill(hit) && !hit.Collider.OneWay && hit.Fraction > 0f) is
                { Collider: { } roof }
            )
                cramped.Add($"{at} over {floor.Collider.Node.Name} under {roof.Node.Name}");
        }

        Assert.Empty(cramped);
    }

    private static bool StandsStill(RayHit hit) =>
        hit.Collider.Node.Get<MovingPlatform>() is null && hit.Collider.Node.Get<TorsionPlatform>() is null;

    /// <summary>The highest surface at an x, as high as a height or lower, other than the one left: where a fall
    /// lands, or what a walk goes on onto.</summary>
    private static Ledge? Landing(List<Ledge> ledges, float x, float atMost, Ledge left) =>
        ledges
            .Where(ledge => ledge != left && ledge.Spans(x) && ledge.Top <= atMost)
            .OrderByDescending(ledge => ledge.Top)
            .Cast<Ledge?>()
            .FirstOrDefault();

    private static bool Spans(Ledge ledge, (float Left, float Right, float Width) part) =>
        ledge.Left <= part.Left && ledge.Right >= part.Right;

    /// <summary>An arena and its graph, built and settled for a frame, with nobody on it.</summary>
    private void StageWithGraph(MapData map)
    {
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            MapNavigation.Build(scene, map);
        });
        Game.Frames();
    }
}
