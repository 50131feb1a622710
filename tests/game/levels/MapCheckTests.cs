/*
 * Checks the shipped battle maps with MapCheck, and MapCheck itself with maps that are faulty on
 * purpose. MapCheck.Problems returns one text per fault, so a sound map gives an empty list and a
 * faulty one is searched for telling phrases.
 */
namespace Kettlebrawl.Tests.Levels;

public sealed class MapCheckTests : GameTest
{
    public static TheoryData<string> Maps => [.. MapLoader.BattleScenes];

    /// <summary>
    /// Joining the problems into one text makes a failure print them all, not just how many there
    /// are.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryMapHasWhatEveryModeNeeds(string scene) =>
        Assert.Equal("", string.Join("\n", MapCheck.Problems(scene)));

    [Fact]
    public void EveryListedMapHasAFile()
    {
        var files = MapLoader.BattleScenes.ToHashSet();
        LevelPack pack = GameData.Load<LevelSettings>("game.yaml").pvpLevels;
        Assert.All(pack.SceneNames, scene => Assert.Contains(scene, files));
    }

    [Fact]
    public void AMapWithoutPointsIsToldWhatItLacks()
    {
        // The ground ends at 0 and resumes at 2, the second spawn floats 5 above it, the box is 2
        // from the first spawn, and the bush at -30 lies beyond the left edge at -20. Modes, gem
        // point and zone are left unset.
        var map = new MapData
        {
            Theme = "spring",
            Bounds = new Rect(-20, 0, 40, 30),
            Ground = [new Ledge(-20, 0, 0), new Ledge(2, 20, 0)],
            Spawns = new MapSpawns { Duel = [new(-10, 0), new(10, 5)] },
            Bushes = [new(-30, 0)],
            Boxes = [new(-8, 0)],
            Decor = [new Prop { Name = "no-such-prop" }],
        };

        List<string> problems = MapCheck.Problems(map);

        // Phrases are searched for one by one, so further problems or another order do not fail
        // the test.
        Assert.Contains(problems, p => p.Contains("breaks between 0 and 2"));
        Assert.Contains(problems, p => p.Contains("10 spawn points"));
        Assert.Contains(problems, p => p.Contains("2 teams of 3"));
        Assert.Contains(problems, p => p.Contains("<10, 5>") && p.Contains("stands on nothing"));
        Assert.Contains(problems, p => p.Contains("\"gem point\""));
        Assert.Contains(problems, p => p.Contains("box <-8, 0>") && p.Contains("spawn point <-10, 0>"));
        Assert.Contains(problems, p => p.Contains("<-30, 0>") && p.Contains("outside the bounds"));
        Assert.Contains(problems, p => p.Contains("zone has no radius"));
        Assert.Contains(problems, p => p.Contains("\"no-such-prop\""));
    }

    [Fact]
    public void AZoneThatLeavesACornerOutIsReported()
    {
        MapData spring = MapData.Of("Arena_spring");
        var shrunk = new MapData
        {
            Theme = spring.Theme,
            Bounds = spring.Bounds,
            Ground = spring.Ground,
            Zone = new MapZone { Center = spring.Zone.Center, Radius = 100f },
        };
        // The map also lacks spawns and other points, so other problems are to be expected; this
        // one comes from the radius of 100.
        Assert.Contains(MapCheck.Problems(shrunk), p => p.Contains("in danger"));
    }
}
