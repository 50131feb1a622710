/*
 * Strikes a dummy twice through one damage dealer, first on its own collider and then on a trigger
 * circle added to its head node, and compares the health each hit takes. The head shot mark is
 * taken out of the settings first, so the doubling has to work without an effect to spawn.
 */
namespace Kettlebrawl.Tests;

public sealed class DamageDealerTests : GameTest
{
    [Fact]
    public void AHeadShotCountsDoubleEvenWhenThereIsNoMarkToShow()
    {
        ShootingRange range = null!;
        Game.Stage(scene => range = ShootingRange.Build(scene, gap: 9f));
        Game.Frames(2);
        LevelSettings settings = GlobalController.instance.gameSettings;
        Template? mark = settings.headShotEffect;
        // These settings are reached through a global instance, so the finally block puts the mark
        // back even when an assertion throws.
        settings.headShotEffect = null;
        try
        {
            Node head = range.Dummy.Node.Child("head");
            Collider headCollider = head.Add(new CircleCollider { Radius = 0.5f, IsTrigger = true });
            Node bullet = range.Shooter.Scene!.Add("Bullet", range.Shooter.Position);
            var dealer = bullet.Add(
                new CollisionEffectsController { effectsList = new ImpactEffectsList { damage = 1f } }
            );
            Game.Frames(1);
            dealer.shootedUnit = range.Shooter.Get<Target>();

            float Loss(Collider struck)
            {
                float before = range.Dummy.health;
                dealer.ApplyDamage(struck);
                return before - range.Dummy.health;
            }
            float body = Loss(range.Dummy.Node.Get<Collider>()!);
            float headShot = Loss(headCollider);
            // A body hit raised to the minimum damage would make the ratio below meaningless.
            Assert.True(body > Health.FloorHigh, $"the body hit of {body} fell to the floor");
            // A body loss of 20 accepts a head loss from 36 to 44.
            Assert.InRange(headShot, body * 1.8f, body * 2.2f);
        }
        finally
        {
            settings.headShotEffect = mark;
        }
    }
}
