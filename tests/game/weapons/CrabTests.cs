/*
 * Fires the crab gun once on a freshly built range, then steps game time and reads the crab's
 * position or the dummy's health to show that it crawls to a target and climbs a wall.
 */
namespace Kettlebrawl.Tests;

public sealed class CrabTests : GameTest
{
    [Fact]
    public void ACrabThatLandsShortCrawlsToItsTargetAndBursts()
    {
        ShootingRange range = null!;
        Game.Stage(scene => range = ShootingRange.Build(scene, 26f));
        range.Arm(Game, WeaponType.CrabGun);
        float before = range.Dummy.health;

        range.Shoot(new Vector2(1f, -0.35f));
        Game.Seconds(0.6f);
        CrabController crab = Assert.Single(Scenes.FindAll<CrabController>());
        // At 0.6 s the crab must be on this side of the dummy, so the health lost over the next 2
        // s comes from the crawl and not from a direct hit.
        Assert.True(crab.Node.Position.X < 20f, "the crab should land short of the dummy");
        Assert.False(crab.projectileRotation);
        Game.Seconds(2f);

        Assert.True(range.Dummy.health < before);
    }

    [Fact]
    public void ACrabThatMeetsAWallClimbsIt()
    {
        ShootingRange range = null!;
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene, 30f);
            Node wall = scene.Add("Wall", new Vector2(15f, 3f));
            wall.Layer = Layers.Ground;
            wall.Add(new BoxCollider { Size = new Vector2(4f, 6f) });
        });
        range.Arm(Game, WeaponType.CrabGun);

        range.Shoot(new Vector2(1f, -0.3f));
        float highest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Frames();
            // The wall is 4 wide and centred on X 15, so its near face is at 13. Heights count
            // only left of that face, and frames without a crab leave the record as it was.
            if (Scenes.Find<CrabController>() is { } crab && crab.Node.Position.X < 13f)
                highest = MathF.Max(highest, crab.Node.Position.Y);
        }

        Assert.True(highest > 3f, $"the crab rose only to {highest}");
    }
}
