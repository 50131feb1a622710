/*
 * Checks the bots' navigation graph: how its points are laid out and linked, how solids, removers
 * and the danger zone change them, and which ways the pathfinder finds. A test stages a small
 * walled room and runs a frame before it reads the graph, then compares points and ways with
 * positions worked out from the room's measures. Tests that change the room afterwards must ask
 * for a refresh, by MarkDirty and playing on or by RefreshGrid directly, before the graph shows
 * the change.
 */
using Kettlebrawl.Bots.Navigation;
using GraphNode = Kettlebrawl.Bots.Navigation.Node;
using Node = Kettlebrawl.Engine.Node;
using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Tests;

public sealed class NavigationTests : GameTest
{
    /// <summary>
    /// Read anew at every use, because each staging brings its own graph; a reference kept from an
    /// earlier room would show the old one.
    /// </summary>
    private static AINavMeshGenerator Graph => AINavMeshGenerator.instance!;

    /// <summary>A 12 by 6 room with a wall in the middle, at half-unit spacing.</summary>
    private void StageRoom(Action<Scene>? more = null) =>
        Game.Stage(scene =>
        {
            // The wall spans x -0.5 to 0.5 and y -3 to 1. It starts at the room's lower edge, so
            // the only way past is over its top.
            Terrain.AddSolid(scene.Add("Walls"), "Wall", new Rect(-0.5f, -3f, 1f, 4f));
            more?.Invoke(scene);
            scene.Add("Graph").Add(new AINavMeshGenerator { size = new Rect(0f, 0f, 12f, 6f) });
        });

    [Fact]
    public void TheLatticeIsStaggeredAndEveryRowIsAsLongAsTheFirst()
    {
        StageRoom();
        Game.Frames();

        List<GraphNode> grid = Graph.Grid;
        int length = Graph.gridLength;
        // The area is centred on the origin, x -6 to 6 and y -3 to 3. Rows are 0.5 apart and
        // alternate in their start: row 0 at x -5.5, row 1 at x -6.
        Assert.Equal(new Vector2(-5.5f, 2.5f), grid[0].position);
        Assert.Equal(new Vector2(-6f, 2f), grid[length].position);
        // Points within a row are 1 apart, so 13 of them cover the width of 12.
        Assert.Equal(13, length);
        Assert.Equal(0, grid.Count % length);
        Assert.All(grid.Select((node, index) => (node, index)), pair => Assert.Equal(pair.index, pair.node.id));
    }

    /// <summary>
    /// With 13 points to a row, point 0 is at x -5.5 and point 13, below it, at x -6. Down skips
    /// the staggered row and lands two rows on, at 26; down-right is x -5, point 14. Point 25 is at
    /// x 6, so up-left is x 5.5, point 11. A step over either side edge gives -1 instead of
    /// wrapping into another row.
    /// </summary>
    [Theory]
    [InlineData(0, AINavMeshGenerator.Directions.Left, -1)]
    [InlineData(0, AINavMeshGenerator.Directions.Right, 1)]
    [InlineData(0, AINavMeshGenerator.Directions.DownRight, 14)]
    [InlineData(0, AINavMeshGenerator.Directions.Down, 26)]
    [InlineData(13, AINavMeshGenerator.Directions.DownLeft, -1)]
    [InlineData(13, AINavMeshGenerator.Directions.UpRight, 0)]
    [InlineData(12, AINavMeshGenerator.Directions.DownRight, -1)]
    [InlineData(25, AINavMeshGenerator.Directions.UpLeft, 11)]
    public void NeighboursFollowTheStaggeredRows(int node, AINavMeshGenerator.Directions direction, int expected) =>
        Assert.Equal(expected, AINavMeshGenerator.NeighbourIndex(node, direction, 13));

    [Fact]
    public void AWallBlocksLinksAndMakesItsPointsInvalid()
    {
        StageRoom();
        Game.Frames();

        GraphNode inside = Graph.FindClosestNode(new Vector2(0f, -2f))!;
        // Searched by position in the whole grid, because FindClosestNode passes over the invalid
        // point and gives another one.
        GraphNode? wallPoint = Graph.Grid.Find(node => node.position == new Vector2(0f, -2f));
        Assert.NotNull(wallPoint);
        Assert.False(wallPoint.valid);
        Assert.NotEqual(wallPoint, inside);

        GraphNode left = Graph.Grid.Find(node => node.position == new Vector2(-1f, -2f))!;
        // The right neighbour here would be the point at x 0, inside the wall. At y 2, above the
        // wall's top at 1, the same step is open.
        Assert.Null(left.connections[(int)AINavMeshGenerator.Directions.Right]);
        GraphNode above = Graph.Grid.Find(node => node.position == new Vector2(-1f, 2f))!;
        Assert.NotNull(above.connections[(int)AINavMeshGenerator.Directions.Right]);
    }

    [Fact]
    public void ThePlainWayGoesRoundTheWallWithoutItsExactEndAndANearbyPlaceIsTwoPoints()
    {
        StageRoom();
        Game.Frames();

        List<Vector3> way = AINavMeshGenerator.pathfinder!.FooPath(new(-4f, -2f), new(4.2f, -2.2f))!;
        // A point near x 0 and above 0.9 shows that the way crosses the wall's top instead of
        // cutting through it.
        Assert.Contains(way, point => point.Y > 0.9f && MathF.Abs(point.X) < 1.5f);
        Assert.NotEqual(new Vector3(4.2f, -2.2f, 0f), way[^1]);

        // Start and goal are only 0.1 apart, less than the spacing of the points, yet the way
        // still holds two points and is not empty.
        Assert.Equal(2, AINavMeshGenerator.pathfinder.FooPath(new(-4f, -2f), new(-4.1f, -2f))!.Count);
    }

    [Fact]
    public void AWayRoundTheWallGoesOverItAndEndsExactlyWhenAsked()
    {
        StageRoom();
        Game.Frames();

        Vector3[] way = AINavMeshGenerator.pathfinder!.FindPath(new(-4f, -2f), new(4.2f, -2.2f), null, true, true)!;

        Assert.Equal(new Vector3(4.2f, -2.2f, 0f), way[^1]);
        Assert.Contains(way, point => point.Y > 0.9f && MathF.Abs(point.X) < 1.5f);
    }

    [Fact]
    public void RemovedPointsLeaveTheirNeighboursLookUpsRight()
    {
        StageRoom(scene =>
        {
            // Stands exactly on a lattice point. The nearest other points are about 0.71 away, so
            // a radius of 0.3 reaches this one alone.
            Node remover = scene.Add("Remover", new Vector2(-4f, 2f));
            remover.Layer = Layers.Boss;
            remover.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        });
        Graph.destroyNodeMask = LayerMask.Of(Layers.Boss);
        Game.Frames();
        Graph.RefreshGrid();
        // The next death's refresh links the points anew, the gap's neighbours too.
        Graph.RefreshGrid();

        Assert.DoesNotContain(Graph.Grid, node => node.position == new Vector2(-4f, 2f));
        foreach (GraphNode node in Graph.Grid)
        {
            // True neighbours are 1 apart along a row or column and about 0.71 on a diagonal. A
            // link across the gap, from x -5 to x -3, would be 2 long, so the limit of 1.1 catches
            // look-ups that slipped when the point was taken out.
            for (int slot = 0; slot < 8; slot++)
            {
                if (node.connections[slot] is { } link)
                    Assert.True(
                        Vector2.Distance(link.position, node.position) < 1.1f,
                        $"{node.position} -> {link.position}"
                    );
            }
        }
        Assert.NotEqual(new Vector2(-4f, 2f), Graph.FindClosestNode(new Vector2(-4f, 2f))!.position);
    }

    [Fact]
    public void ADeathMarksTheGraphAndTheNextTickChecksItAgain()
    {
        StageRoom();
        Game.Frames();
        Node blocker = Terrain.AddSolid(Scenes.Active.Add("Late"), "Crate", new Rect(3f, -3f, 1f, 1f)).Node;
        // Taken before the refresh, while the graph still counts the point as free. The asserts
        // below read the same object, so the refresh has to update the point in place.
        GraphNode covered = Graph.FindClosestNode(new Vector2(3.5f, -2.5f))!;

        AINavMeshGenerator.MarkDirty();
        Game.Seconds(0.15f);

        Assert.False(Graph.isDirty);
        Assert.False(covered.valid);
        Assert.Equal(blocker, covered.associatedObject);
    }

    [Fact]
    public void AWayEndsOutsideTheSafeCircleOnlyOnceItHasClosedButMayStartThere()
    {
        // Dividing by SafeShare makes the safe circle itself 2 in radius, so it spans x -5 to -1;
        // that is why the good point nearest to x 5 must lie left of -0.9.
        StageRoom(scene =>
            DangerZone.Build(scene, new MapZone { Center = new Vector2(-3f, 0f), Radius = 2f / DangerZone.SafeShare })
        );
        Game.Frames();

        Assert.True(Graph.FindClosestNode(new Vector2(5f, 0f), mustBeGood: true)!.position.X < -0.9f);
        Assert.True(Graph.FindClosestNode(new Vector2(5f, 0f))!.isInDeadzone);
        // With every point marked, none is good, and the search must still give one, or a bot
        // would have nowhere to go once the circle has closed.
        foreach (GraphNode node in Graph.Grid)
            node.isInDeadzone = true;
        Assert.NotNull(Graph.FindClosestNode(new Vector2(-3f, 0f), mustBeGood: true));
    }

    [Fact]
    public void ARefreshSpreadOverFramesLeavesTheGraphOfARefreshAtOnce()
    {
        (string atOnce, int oneFrame) = RefreshAfterAChange(int.MaxValue);
        (string spread, int frames) = RefreshAfterAChange(7);

        Assert.Equal(1, oneFrame);
        Assert.True(frames > 50, $"{frames} frames");
        // The two runs stage separate rooms, so their graphs are compared as text and not by
        // reference.
        Assert.Equal(atOnce, spread);
        // The change shows: the crate's points are walls now, the wall's own are free, a second point is gone.
        Assert.Contains(" False Crate ", atOnce);
        Assert.DoesNotContain(" False Wall ", atOnce);
        Assert.DoesNotContain(Graph.Grid, node => node.position == new Vector2(4f, 2f));
    }

    /// <summary>Changes the room after its graph was made, and tells the graph that a refresh then leaves, and in how
    /// many frames it did so with the budget given.</summary>
    private (string Graph, int Frames) RefreshAfterAChange(int budget)
    {
        StageRoom(scene => AddRemover(scene, new Vector2(-4f, 2f)));
        // Set before the first frame, so the point at (-4, 2) is already missing when the refresh
        // under test begins.
        Graph.destroyNodeMask = LayerMask.Of(Layers.Boss);
        Game.Frames();
        Terrain.AddSolid(Scenes.Active.Add("Late"), "Crate", new Rect(3f, -3f, 1f, 1f));
        AddRemover(Scenes.Active, new Vector2(4f, 2f));
        Scenes.FindNode("Walls")!.Destroy();
        Game.Frames();

        Graph.refreshPointsPerFrame = budget;
        AINavMeshGenerator.MarkDirty();
        // The frame that begins the refresh makes its first step.
        Game.Until(() => !Graph.isDirty);
        int frames = 1;
        // The dirty mark goes when a refresh begins, while IsRefreshing lasts until it ends. With
        // an unlimited budget the loop body does not run and the count stays 1.
        for (; Graph.IsRefreshing; frames++)
            Game.Frames();
        return (Describe(Graph.Grid), frames);
    }

    private static void AddRemover(Scene scene, Vector2 at)
    {
        Node remover = scene.Add("Remover", at);
        remover.Layer = Layers.Boss;
        remover.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
    }

    /// <summary>
    /// One line per point: id, validity, name of the blocking object (blank if none), then the ids
    /// of its links in slot order, with a dash for a missing one. Any difference in order, state or
    /// linking shows up.
    /// </summary>
    private static string Describe(List<GraphNode> grid) =>
        string.Join(
            "\n",
            grid.Select(node =>
                $"{node.id} {node.valid} {node.associatedObject?.Name} "
                + string.Join(",", node.connections.Select(link => link?.id.ToString() ?? "-"))
            )
        );
}
