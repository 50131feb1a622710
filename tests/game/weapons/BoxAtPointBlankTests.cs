namespace Kettlebrawl.Tests;

/// <summary>
/// A hero with the battle's controls shooting an energy box that it stands in, that lies at its feet or that it has
/// just hopped over: fighters walk through boxes, so a box is often nearer the chest than the muzzle is.
/// </summary>
public sealed class BoxAtPointBlankTests : GameTest
{
    private Player player = null!;
    private ObjectHealth box = null!;

    private GunPosition Mount => player.gunPos!;

    /// <summary>The field with a box standing on it, the hero at x 0 and a gun in the hero's hands.</summary>
    private float Stage(WeaponType type, float boxX)
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            // As in a battle, the boxes stand before the fighters come.
            box = ObstacleTemplates
                .EnergyBox.Instantiate(new Vector2(boxX, FighterStage.GroundTop + ObstacleTemplates.CrateSide / 2f))
                .Get<ObjectHealth>()!;
            player = FighterStage.Build(scene);
        });
        Game.Seconds(0.5f);
        FighterStage.DropGunOn(player, type);
        Game.Until(() => Mount is { hasGun: true } && Mount.GetGunController() is not null, 2f);
        // The box is a quick shot's target once it has stood for a moment.
        Game.Seconds(0.5f);
        return box.health;
    }

    private void AimedShot(Vector2 at)
    {
        Game.PointAtWorld(at);
        Game.Hold(MouseButton.Left);
        Game.Seconds(0.4f);
        Game.Release(MouseButton.Left);
    }

    /// <summary>
    /// The hero stands in the box and shoots, aimed off along the ground or by a click: every kind of bullet starts
    /// in the box and hurts it, a grenade held in it until it bursts and a crab, which bursts on an obstacle, as soon
    /// as it is armed.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.BlasterGun, false)]
    [InlineData(WeaponType.ShotGun, false)]
    [InlineData(WeaponType.SawGun, false)]
    [InlineData(WeaponType.DragonGun, false)]
    [InlineData(WeaponType.AnnihilatorGun, false)]
    [InlineData(WeaponType.GrenadeLauncher, false)]
    [InlineData(WeaponType.CrabGun, false)]
    [InlineData(WeaponType.CrabGun, true)]
    [InlineData(WeaponType.MachineGun, true)]
    [InlineData(WeaponType.CanonGun, true)]
    public void AShotFromInsideABoxHurtsIt(WeaponType type, bool click)
    {
        float whole = Stage(type, 0f);

        if (click)
            Game.Press(MouseButton.Left, 0.05f);
        else
            AimedShot(player.Node.Position + new Vector2(16f, 0f));

        Assert.True(Game.TryUntil(() => box.health < whole, 4f), $"the box kept its {whole}");
    }

    /// <summary>
    /// A box beside the hero's feet, shot at by the cursor on it or by a click: the barrel reaches into or past the
    /// box, so the shot starts in it. A grenade that started at the chest instead would bounce off the box's side and
    /// burst behind the hero.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.BlasterGun, 3f, false)]
    [InlineData(WeaponType.RifleGun, -3f, false)]
    [InlineData(WeaponType.LaserGun, 1.5f, false)]
    [InlineData(WeaponType.ShotGun, -1.5f, true)]
    [InlineData(WeaponType.GrenadeLauncher, 3f, false)]
    [InlineData(WeaponType.GrenadeLauncher, -3f, true)]
    [InlineData(WeaponType.CanonGun, -3f, false)]
    [InlineData(WeaponType.BallGun, 3f, true)]
    [InlineData(WeaponType.FlareGun, -3f, false)]
    public void AShotAtABoxAtTheFeetHurtsIt(WeaponType type, float boxX, bool click)
    {
        float whole = Stage(type, boxX);

        if (click)
            Game.Press(MouseButton.Left, 0.05f);
        else
            AimedShot(box.Node.Position);

        Assert.True(Game.TryUntil(() => box.health < whole, 4f), $"the box kept its {whole}");
    }

    /// <summary>
    /// The hero hops up out of the box and clicks while it is still under the feet: the quick shot goes down into it,
    /// and the gun points down with it. The look for a wall between took the hero's own chest for one and fired along
    /// the aim guide instead, level the way the hero faced; a gun aimed from where its muzzle hung turned the hands
    /// round, and the muzzle off the line of the shot; and the gun swung back level while the shot still left it.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.BlasterGun, 0f)]
    [InlineData(WeaponType.ShotGun, 0.5f)]
    [InlineData(WeaponType.MachineGun, -0.5f)]
    public void AQuickShotFromAHopOverABoxGoesDownIntoIt(WeaponType type, float boxX)
    {
        float whole = Stage(type, boxX);
        List<CollisionEffectsController> before = Bullets();

        Game.Press(Key.Space);
        Assert.True(player.Node.Position.Y > box.Node.Position.Y + ObstacleTemplates.CrateSide / 2f);
        Game.Press(MouseButton.Left, 0.05f);

        List<(Vector2 At, Vector2 Way)> shots =
        [
            .. Bullets()
                .Except(before)
                .Select(shot => (shot.Node.Position, Vector2.Normalize(shot.Node.Get<Body>()!.Velocity))),
        ];
        Assert.NotEmpty(shots);
        Assert.All(shots, shot => Assert.True(shot.Way.Y < -0.9f, $"a shot from {shot.At} along {shot.Way}"));
        // The gun stays turned down along the shot while its bullets leave it.
        Game.Frames(2);
        Vector2 muzzle = Mount.GetGunController()!.shootPoint.Position;
        Assert.True(
            muzzle.Y < player.Node.Position.Y - 2f,
            $"the muzzle is at {muzzle}, the chest at {player.Node.Position}"
        );
        Assert.True(Game.TryUntil(() => box.health < whole, 2f), $"the box kept its {whole}");
    }

    private static List<CollisionEffectsController> Bullets() =>
        Scenes.FindAll<CollisionEffectsController>().FindAll(bullet => bullet.Node.ActiveInScene);
}
