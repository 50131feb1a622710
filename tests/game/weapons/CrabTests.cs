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
        Assert.True(crab.Node.Position.X < 20f, "the crab should land short of the dummy");
        Assert.False(crab.projectileRotation);
        Game.Seconds(2f);

        Assert.True(range.Dummy.health < before);
    }
}
