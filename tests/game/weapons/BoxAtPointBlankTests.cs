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
            scene.Add("Pool").Add(new ObjectPooler());
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun());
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

    /// <summary>
    /// The hero hops up out of the box and clicks while it is still under the feet: the quick shot goes down into it.
    /// The look for a wall between took the hero's own chest for one and fired along the aim guide instead, level
    /// the way the hero faced; and a gun aimed from where its muzzle hung turned the hands round, and the muzzle off
    /// the line of the shot.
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

        List<CollisionEffectsController> shots = [.. Bullets().Except(before)];
        Assert.NotEmpty(shots);
        Assert.All(shots, shot =>
        {
            Vector2 way = Vector2.Normalize(shot.Node.Get<Body>()!.Velocity);
            Assert.True(way.Y < -0.9f, $"a shot from {shot.Node.Position} along {way}");
        });
        Assert.True(Game.TryUntil(() => box.health < whole, 2f), $"the box kept its {whole}");
    }

    private static List<CollisionEffectsController> Bullets() =>
        Scenes.FindAll<CollisionEffectsController>().FindAll(bullet => bullet.Node.ActiveInScene);
}
