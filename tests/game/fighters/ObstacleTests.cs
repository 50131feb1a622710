/*
 * Damages crates, rocks and barrels placed near a staged fighter, and checks their sprites, health
 * and active state. The constructor builds the stage and lets 1.5 seconds pass before a test
 * places anything. Breaking an obstacle only makes its node inactive, so the tests bring it back
 * by setting Active and giving it a frame to restore itself. The last test puts a foot sensor on a
 * crate and checks that it forgets the contact.
 */
namespace Kettlebrawl.Tests;

public sealed class ObstacleTests : GameTest
{
    private Player fighter = null!;

    public ObstacleTests()
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        Game.Seconds(1.5f);
    }

    private static Node Place(Template obstacle, Vector2 at)
    {
        Node placed = obstacle.Instantiate(at);
        return placed;
    }

    [Fact]
    public void ACrateCracksAtHalfBreaksIntoDebrisAndComesBackWhole()
    {
        Node crate = Place(ObstacleTemplates.Crate, new Vector2(-20f, 2f));
        Game.Frames();
        var health = crate.Get<ObjectHealth>()!;
        SpriteRenderer look = health.rend!;
        // A crate has 300 health and cracks at half: 100 off leaves 200, still whole, and 60 more
        // leaves 140, under 150.
        health.TakeDamage(100f, null, 0f);
        Assert.Equal("obstacles/crate", look.Sprite!.Name);
        health.TakeDamage(60f, null, 0f);
        Assert.Equal("obstacles/crate-crack", look.Sprite!.Name);
        health.TakeDamage(500f, null, 0f);
        Assert.False(crate.Active);
        Assert.Contains(Scenes.FindAll<ParticleEmitter>(), emitter => emitter.Node.Name.StartsWith("WoodDebris"));

        crate.Active = true;
        Game.Frames();
        Assert.True(health.alive);
        Assert.Equal(300f, health.health);
        Assert.Equal("obstacles/crate", look.Sprite!.Name);
        // Breaks it a second time, to show that the restored crate can still be destroyed.
        health.TakeDamage(1000f, null, 0f);
        Assert.False(crate.Active);
    }

    [Fact]
    public void ARockCracksTwiceBreaksOnceAndComesBackWhole()
    {
        Node rock = Place(ObstacleTemplates.Rock, new Vector2(-20f, 2f));
        Game.Frames();
        var health = rock.Get<RockHealth>()!;
        SpriteRenderer look = health.rend!;
        // Of 900 health, 350 off leaves 550 and the first crack; 300 more leaves 250 and the
        // second.
        health.TakeDamage(350f, null, 0f);
        Assert.Equal("obstacles/rock-crack1", look.Sprite!.Name);
        health.TakeDamage(300f, null, 0f);
        Assert.Equal("obstacles/rock-crack2", look.Sprite!.Name);
        health.TakeDamage(1000f, null, 0f);
        Assert.False(rock.Active);
        Assert.False(health.alive);

        rock.Active = true;
        Game.Frames();
        Assert.True(health.alive);
        Assert.Equal(900f, health.health);
        Assert.Equal("obstacles/rock", look.Sprite!.Name);
    }

    /// <summary>
    /// At seven wins the roll sets the bonus, with 30 giving 60 and 39 giving 70. At two wins a
    /// roll of 35 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 7, 60f)]
    [InlineData(39, 7, 70f)]
    [InlineData(35, 2, 0f)]
    public void AnEnergyBoxGrowsWithTheWinsAgainstBots(int roll, int wins, float extra) =>
        Assert.Equal(extra, ObjectHealth.EnergyBoxBonus(roll, wins));

    [Fact]
    public void ABarrelBlastHurtsWhoeverStandsNearOnce()
    {
        Node barrel = Place(ObstacleTemplates.Barrel, fighter.Node.Position + new Vector2(5f, -1f));
        // Stands 60 units off as a control: it must keep its full 300 health through the blast.
        Node far = Place(ObstacleTemplates.Crate, fighter.Node.Position + new Vector2(60f, -2f));
        Game.Seconds(0.5f);
        float before = fighter.health;
        barrel.Get<BarrelHealth>()!.TakeDamage(1000f, null, 0f);
        Game.Seconds(0.5f);
        Assert.True(fighter.health < before, "the fighter is hurt");
        float once = fighter.health;
        // Waits on after the first loss, so that a blast still dealing damage would show as a
        // second one.
        Game.Seconds(1f);
        Assert.Equal(once, fighter.health);
        Assert.False(barrel.Active);
        Assert.Equal(300f, far.Get<ObjectHealth>()!.health);
    }

    [Fact]
    public void SteppingOffAnObstacleLeavesNothingUnderTheFeet()
    {
        Node crate = Place(ObstacleTemplates.Crate, new Vector2(-30f, 2f));
        // A kinematic crate is not pushed or pulled down, so it stays put under the falling foot.
        crate.Get<Body>()!.Kind = BodyKind.Kinematic;
        // Not ground, only something tagged to stand on.
        crate.SetLayerOfTree(Layers.Default);
        var foot = new Node("foot") { Position = new Vector2(-30f, 6f), Layer = Layers.Body };
        foot.Add(new Body { Mass = 0.2f });
        foot.Add(new BoxCollider { Size = new Vector2(1f, 1f) });
        ChildCollision sensor = foot.Add(new ChildCollision());
        Scenes.Active.Add(foot);
        Game.Seconds(1f);
        Assert.True(sensor.touchWalkable || sensor.touchSide);
        // Moves the foot away in one jump, so the sensor must drop a contact that ended without
        // any sliding off. The frames after it give the physics time to notice.
        foot.Position += new Vector2(0f, 30f);
        Game.Frames(3);
        Assert.False(sensor.touchWalkable || sensor.touchSide);
    }
}
