/*
 * Steers a hero by pointer and mouse buttons and checks what the held gun, its aim guide and its
 * bullets do. Most tests go through Arm, which stages the field and waits until the hero holds the
 * gun, then through AimFor, which leaves the left button down. Letting go is what fires, so a test
 * that wants a shot releases the button itself, after it has read the aim. The player field is set
 * while staging, so Mount works only from then on.
 */
namespace Kettlebrawl.Tests;

/// <summary>A hero on the field with the battle's controls, holding a gun and firing it with the mouse.</summary>
public sealed class HeldGunTests : GameTest
{
    private Player player = null!;

    private GunPosition Mount => player.gunPos!;

    /// <summary>
    /// Drops the gun on the hero once he has had half a second on the field, then gives him time to
    /// take it. A failed pickup throws here, so it does not show up later as a puzzling null.
    /// </summary>
    private GunController Arm(WeaponType type)
    {
        Game.Stage(scene =>
        {
            player = FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
        });
        Game.Seconds(0.5f);
        FighterStage.DropGunOn(player, type);
        Game.Seconds(0.3f);
        return Mount.GetGunController() ?? throw new InvalidOperationException("the hero did not take the gun");
    }

    /// <summary>
    /// The offset is added to the hero's position at the moment of the call, so the pointer does
    /// not follow him if he moves. The button is still held on return.
    /// </summary>
    private void AimFor(Vector2 offset, float seconds)
    {
        Game.PointAtWorld(player.Node.Position + offset);
        Game.Hold(MouseButton.Left);
        Game.Seconds(seconds);
    }

    [Fact]
    public void HoldingTheButtonAimsTheGunAndLettingGoFiresIt()
    {
        GunController gun = Arm(WeaponType.BlasterGun);

        AimFor(new Vector2(16f, 4f), 0.4f);
        Vector2 aim = Vector2.Normalize(Mount.joystick);
        // Both vectors have length one, so a dot product above 0.99 means they differ by less than
        // about 8 degrees.
        Assert.True(Vector2.Dot(gun.Node.Right, aim) > 0.99f, $"the gun points {gun.Node.Right}, the aim is {aim}");
        Assert.False(Mount.flip);

        Game.Release(MouseButton.Left);
        Game.Frames(3);
        Assert.Equal(gun.asset.bulletLoad - 1, Mount.bulletLoad);
        BulletDestroy bullet = Assert.Single(Scenes.FindAll<BulletDestroy>());
        // The aim was stored before the release, so this compares the bullet's flight with what
        // the player was aiming at.
        Assert.True(Vector2.Dot(Vector2.Normalize(bullet.rb!.Velocity), aim) > 0.99f);
    }

    /// <summary>
    /// A rival who stands within the gun's length, to either side, held at and let go: the shot hits him. From the
    /// muzzle, which reaches past him, the bullets would start beyond him and fly away.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.GrenadeLauncher, 2.2f)]
    [InlineData(WeaponType.LaserGun, -2.2f)]
    [InlineData(WeaponType.BlasterGun, 2.6f)]
    public void AnAimedShotHitsARivalWithinTheGunsLength(WeaponType type, float apart)
    {
        Health rival = null!;
        Game.Stage(scene =>
        {
            player = FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
            // The rival is part of the stage from the start, at a signed distance: a negative one
            // puts him on the left.
            rival = FighterStage.AddDummy(scene, apart, height: 6f);
        });
        Game.Seconds(0.5f);
        FighterStage.DropGunOn(player, type);
        Game.Until(() => Mount.GetGunController() is not null, 2f);
        float whole = rival.health;

        AimFor(rival.Node.Position - player.Node.Position, 0.4f);
        GunController gun = Mount.GetGunController()!;
        float reach = MathF.Abs(gun.shootPoint.Position.X - player.Node.Position.X);
        // A precondition of the test: for a rival 2.6 units away the muzzle must lie further out
        // than 2.6, or the hit would prove nothing about close range.
        Assert.True(reach > MathF.Abs(apart), $"the muzzle reaches {reach:0.0} units, short of the rival");
        Game.Release(MouseButton.Left);

        Assert.True(Game.TryUntil(() => rival.health < whole, 2f), $"the rival {apart} units away kept its {whole}");
    }

    [Fact]
    public void AimingBehindTurnsTheHandsAndTheHero()
    {
        GunController gun = Arm(WeaponType.ShotGun);

        AimFor(new Vector2(-16f, 2f), 0.4f);

        Assert.True(Mount.flip);
        Assert.True(player.flip);
        // The barrel itself must point left. Turning the hero without the gun would pass the flip
        // checks alone.
        Assert.True(gun.Node.Right.X < -0.9f);
        Assert.True(gun.Node.Position.X < player.Node.Position.X);
    }

    [Fact]
    public void ADroppedGunFallsAwayOnTheSideTheHeroFaces()
    {
        GunController gun = Arm(WeaponType.AcidGun);
        AimFor(new Vector2(-16f, 2f), 0.3f);
        Game.Release(MouseButton.Left);
        Game.Frames(30);
        // Read 30 frames after the shot, so that the distance measured below belongs to the drop.
        float start = gun.Node.Position.X;

        Mount.DropGun();
        Game.Seconds(0.5f);

        Assert.Null(Mount.GetGunController());
        // More than one unit to the left, so a gun that merely drops straight down fails.
        Assert.True(gun.Node.Position.X < start - 1f);
    }

    [Fact]
    public void TheAimGuideShowsTheReachWhileAimingAndGrowsWithTheSkill()
    {
        GunController gun = Arm(WeaponType.RifleGun);
        AimController guide = gun.aim!;
        Assert.False(guide.line.Active);

        AimFor(new Vector2(16f, 2f), 0.3f);
        Assert.True(guide.line.Active);
        // The guide's last point lies as far along X as the bullet flies, so the line shows the
        // true reach.
        Assert.Equal(gun.asset.bulletDistance, guide.lineRender.Points[^1].X, 0.01f);

        player.gunPos!.CanUseSkill(true);
        Game.Frames(2);
        // A ready skill stretches the guide by 1.4: a reach of 50 would be drawn as 70. The button
        // is still held, so the guide has to change while it is showing.
        Assert.Equal(gun.asset.bulletDistance * 1.4f, guide.lineRender.Points[^1].X, 0.01f);

        Game.Release(MouseButton.Left);
        Game.Frames(2);
        Assert.False(guide.line.Active);
    }

    [Fact]
    public void WithTheSkillReadyTheSkillStickShowsTheGrownGuide()
    {
        GunController gun = Arm(WeaponType.RifleGun);
        AimController guide = gun.aim!;
        player.gunPos!.CanUseSkill(true);

        Game.PointAtWorld(player.Node.Position + new Vector2(16f, 2f));
        // The right button works the skill stick. AimFor is no use here because it holds the left
        // one.
        Game.Hold(MouseButton.Right);
        Game.Seconds(0.3f);

        Assert.True(guide.line.Active);
        Assert.Equal(gun.asset.bulletDistance * 1.4f, guide.lineRender.Points[^1].X, 0.01f);
    }

    [Fact]
    public void AShotIntoTheGroundLeavesAMarkOnItThatFadesAway()
    {
        Arm(WeaponType.BlasterGun);
        // Five units to the left and 3.5 down, steep enough for the shot to strike the ground near
        // the hero.
        Vector2 aimedAt = player.Node.Position + new Vector2(-5f, -3.5f);
        AimFor(aimedAt - player.Node.Position, 0.3f);
        Game.Release(MouseButton.Left);

        BulletHole? mark = null;
        // The bullet needs some frames to arrive, so the mark is awaited and the first one found
        // is kept for the later checks.
        Game.Until(() => (mark = Marks().FirstOrDefault()) is not null, 1f, "a mark where the shot struck");
        SpriteRenderer look = mark!.rend!;
        Assert.NotNull(look.Sprite);
        Assert.True(look.Color.A > 0.9f, $"the fresh mark shows at alpha {look.Color.A}");
        // It lies on the ground that was struck, not in the air over it, and ahead of the hero where the shot went.
        Vector2 at = mark.Node.Position;
        Assert.InRange(at.Y, FighterStage.GroundTop - 1f, FighterStage.GroundTop);
        Assert.True(at.X < player.Node.Position.X, $"the mark is at {at}");

        Game.Seconds(1f);
        Assert.True(look.Color.A > 0.9f, "the mark faded at once");
        Game.Seconds(2f);
        // A mark counts as gone either when its node is switched off, which Marks filters out, or
        // when its alpha has reached zero.
        Assert.DoesNotContain(mark, Marks().Where(shown => shown.rend!.Color.A > 0f));
    }

    private static IEnumerable<BulletHole> Marks() =>
        Scenes.FindAll<BulletHole>().Where(mark => mark.Node.ActiveInScene);
}
