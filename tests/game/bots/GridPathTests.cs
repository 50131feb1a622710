/*
 * Checks the path grid and the search over it: how a wall becomes closed and costly cells, which
 * ways are found, and when the grid turns bots on for a match. Each test calls StageGrid first,
 * which builds the scene and fills the grid and finder fields. A search hands its result to a
 * callback, so the tests run two frames before they read it.
 */
using ArtificialIntelligence.Path;
using GridNode = ArtificialIntelligence.Path.Node;
using Node = Kettlebrawl.Engine.Node;
using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Tests;

public sealed class GridPathTests : GameTest
{
    private Grid grid = null!;
    private Pathfinding finder = null!;

    /// <summary>A 20 by 10 grid of unit cells round the origin with a wall up its middle, open at the top.</summary>
    private void StageGrid(bool bots = true, bool overrides = false)
    {
        StaticSettings.GameHasBots = bots;
        Game.Stage(scene =>
        {
            // The wall covers x from -0.5 to 0.5 and y from -5 to 2; the grid reaches up to 5,
            // which leaves three units open above it.
            Terrain.AddSolid(scene.Add("Walls"), "Wall", new Rect(-0.5f, -5f, 1f, 7f));
            Node holder = scene.Add("Grid");
            grid = holder.Add(new Grid { gridWorldSize = new Vector2(20f, 10f), isOverrideStaticSettings = overrides });
            finder = holder.Add(new Pathfinding());
        });
        Game.Frames();
    }

    [Fact]
    public void AWayGoesOverTheWallAndKeepsTheCellsWhereItTurns()
    {
        StageGrid();
        PathResult? answer = null;
        // The result comes through the last argument; the callback inside the request does nothing
        // here.
        finder.StartFindPath(new PathRequest("B", new(-6f, -3f, 0f), new(6f, -3f, 0f), (_, _) => { }, false), r =>
            answer = r
        );
        Game.Frames(2);

        Assert.True(answer!.Value.success);
        Vector3[] way = answer.Value.path!;
        // Both ends lie at y -3 and the wall's top at 2, so a point above 2 shows that the way
        // climbs over.
        Assert.Contains(way, point => point.Y > 2f);
        Assert.True(way[^1].X > 0f);
    }

    [Fact]
    public void AWallCellSearchedFromKeepsItsWallAndAClosedWayFails()
    {
        StageGrid();
        GridNode wall = grid.NodeFromWorldPoint(new Vector3(0f, -3f, 0f));
        Assert.False(wall.walkable);
        PathResult? answer = null;
        finder.StartFindPath(new PathRequest("B", new(0f, -3f, 0f), new(6f, -3f, 0f), (_, _) => { }, false), r =>
            answer = r
        );
        Game.Frames(2);
        Assert.True(answer!.Value.success);
        // The search succeeds from inside the wall, but it must not leave that cell walkable, or
        // later ways could lead through the wall.
        Assert.False(wall.walkable);

        // Column 12 covers x from 2 to 3, between start and goal; with all its rows closed, no gap
        // is left. Until the second callback comes, answer holds the earlier success, so a search
        // that never answers fails the check as well.
        for (int y = 0; y < grid.gridSizeY; y++)
            grid.grid[12, y].walkable = false;
        finder.StartFindPath(new PathRequest("B", new(-6f, -3f, 0f), new(6f, -3f, 0f), (_, _) => { }, false), r =>
            answer = r
        );
        Game.Frames(2);
        Assert.False(answer!.Value.success);
        Assert.Empty(answer.Value.path!);
    }

    [Fact]
    public void TheBlurSpreadsAWallsCostAndPointsOffTheGridTakeAnEdgeCell()
    {
        StageGrid();

        // This point is 1.5 units from the wall's face, outside the wall itself, so its cost can
        // only have spread there; at x 9 nothing arrives.
        Assert.True(grid.NodeFromWorldPoint(new Vector3(2f, -3f, 0f)).movementPenalty > 0);
        Assert.Equal(0, grid.NodeFromWorldPoint(new Vector3(9f, -3f, 0f)).movementPenalty);
        GridNode low = grid.NodeFromWorldPoint(new Vector3(-99f, -99f, 0f));
        GridNode high = grid.NodeFromWorldPoint(new Vector3(99f, 99f, 0f));
        Assert.Equal((0, 0, 19, 9), (low.gridX, low.gridY, high.gridX, high.gridY));
    }

    [Theory]
    [InlineData(true, (int)EventModeData.PlayMode.FaceToFace, true)]
    [InlineData(true, (int)EventModeData.PlayMode.BattleRoyal, false)]
    [InlineData(false, (int)EventModeData.PlayMode.FaceToFace, false)]
    public void AGridMarksAMatchAsOneWithBotsOnlyWhenAllowedToAndIsOffWithoutThem(
        bool overrides,
        int playIndex,
        bool bots
    )
    {
        // Set before the staging, because the grid has made its decision by the time StageGrid
        // returns.
        PlayerGlobalSettings.Instance.playIndex = playIndex;
        StageGrid(bots: false, overrides);

        Assert.Equal(bots, StaticSettings.GameHasBots);
        Assert.Equal(bots, grid.Node.Active);
    }
}
