namespace Kettlebrawl.Tests;

/// <summary>A click fires a quick shot at the nearest thing worth shooting, wherever the cursor is.</summary>
public sealed class QuickShotTests : GameTest
{
    /// <summary>Where the energy box stands from the fighter's feet, in units, to the side it faces or behind.</summary>
    [Theory]
    [InlineData(3.2f)]
    [InlineData(4.5f)]
    [InlineData(8f)]
    [InlineData(-3.2f)]
    [InlineData(-8f)]
    public void AQuickShotAtABoxGoesTowardTheBox(float side)
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Player fighter = null!;
        Node box = null!;
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            box = ObstacleTemplates.EnergyBox.Instantiate(new Vector2(side, FighterStage.GroundTop + 2f));
            fighter = FighterStage.Build(scene);
        });
        Game.Seconds(0.5f);
        FighterStage.DropGunOn(fighter, WeaponType.CrocodileGun);
        Game.Until(() => fighter.gunPos is { hasGun: true }, 2f);
        Game.Seconds(0.5f);

        // The cursor is far off to the other side: a click never aims by it.
        Game.PointAtWorld(fighter.Node.Position + new Vector2(-30f * MathF.Sign(side), 12f));
        List<CollisionEffectsController> before = Bullets();
        Health boxHealth = box.Get<Health>()!;
        float whole = boxHealth.health;
        Game.Press(MouseButton.Left, 0.05f);
        // No bullet flies away from the box, the gun turns to it, and the box is hit.
        List<Vector2> flights = [];
        for (int frame = 0; frame < 30; frame++)
        {
            flights.AddRange(Bullets().Except(before).Select(bullet => bullet.Node.Get<Body>()!.Velocity));
            Game.Frames(1);
        }
        Assert.All(flights, flight => Assert.True(MathF.Sign(flight.X) == MathF.Sign(side), $"shot along {flight}"));
        Vector2 muzzle = fighter.gunPos!.GetGunController()!.shootPoint.Position;
        Assert.True(MathF.Sign(muzzle.X - fighter.Node.Position.X) == MathF.Sign(side), $"the muzzle is at {muzzle}");
        Assert.True(boxHealth.health < whole, $"the box at {side} kept its {whole}");
    }

    private static List<CollisionEffectsController> Bullets() =>
        Scenes.FindAll<CollisionEffectsController>().FindAll(bullet => bullet.Node.ActiveInScene);
}
