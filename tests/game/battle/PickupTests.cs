/*
 * Follows gems and energy from their release to their end: taken by a fighter, returned to the
 * pool, landed, expired or scattered by a fallen fighter. Still hangs a pickup without gravity so
 * that contact depends on where the test puts things. Where the pool matters, an ObjectPooler is
 * staged before any pickup is asked for.
 */
namespace Kettlebrawl.Tests;

public sealed class PickupTests : GameTest
{
    [Fact]
    public void TheFirstLivingFighterToTouchAGemTakesIt()
    {
        Game.Stage(_ => { });
        Node dead = StandIns.Fighter("Dead", new(0f, 0f), health: 0f);
        dead.Get<Health>()!.health = 0f;
        // The probe overlaps the gem on a fighter's layer but carries no Target, so it must not
        // take the gem, and neither may the dead fighter at the same spot.
        Node probe = Scenes.Active.Add("Bot raycast probe", new Vector2(0f, 0f));
        probe.Layer = Layers.EnemyBody;
        probe.Add(new CircleCollider { Radius = 2f, IsTrigger = true });
        Game.Frames(2);
        Node gem = Still(PickupTemplates.Gem, new Vector2(0f, 0f));
        Game.Frames(3);
        Assert.True(gem.Active);

        // A living fighter now arrives at the same point; the gem goes to it alone, although the
        // dead one was there first.
        Node taker = StandIns.Fighter("Taker", new(0f, 0f));
        Game.Frames(3);

        Assert.False(gem.Active);
        Assert.Equal(1, taker.Get<Target>()!.gem);
        Assert.Equal(0, dead.Get<Target>()!.gem);
    }

    [Fact]
    public void EnergyFromThePoolComesBackFreeToFall()
    {
        Game.Stage(scene => scene.Add("Pool").Add(new ObjectPooler()));
        Node energy = ObjectPooler.instance.GetPooledObject(PickupTemplates.Energy, new Vector2(0f, 20f))!;
        energy.Active = true;
        Body body = energy.Get<Body>()!;
        // The body is frozen as if it had landed, then switched off, which frees it for the pool
        // to hand out again.
        body.FreezeX = body.FreezeRotation = true;
        energy.Active = false;

        Node again = ObjectPooler.instance.GetPooledObject(PickupTemplates.Energy, new Vector2(0f, 20f))!;
        again.Active = true;

        // Being the same node proves that it was reused, so the cleared freezes come from a reset
        // and not from a fresh copy.
        Assert.Same(energy, again);
        Assert.False(body.FreezeX || body.FreezeRotation);
        Assert.False(again.Get<powerItemSC>()!.isCollected);
    }

    [Fact]
    public void AGemThatLandsFromItsBurstOnlyMovesUpAndDown()
    {
        Game.Stage(StandIns.Floor);
        Node gem = PickupTemplates.Gem.Instantiate(new Vector2(0f, 3f));
        // Landing is seen by the sideways freeze, which may take up to six seconds from a height
        // of 3.
        Assert.True(Game.TryUntil(() => gem.Get<Body>()!.FreezeX, 6f));
        Assert.True(gem.Get<Body>()!.FreezeRotation);
    }

    [Fact]
    public void ADroppedEnergyOrbGoesWhenNobodyTakesIt()
    {
        Game.Stage(_ => { });
        List<Node> taken = [];
        GameEvents.OnObjectTaken.Subscribe(taken.Add);
        Node energy = Still(PickupTemplates.Energy, new Vector2(50f, 50f));
        // The wait is read from the orb's own lifeTime, with 0.1 seconds over so that the expiry
        // has run. Expiry is announced through the same event as a pickup, and once.
        Game.Seconds(energy.Get<LifeTime>()!.lifeTime + 0.1f);
        Assert.False(energy.Active);
        Assert.Equal([energy], taken);
    }

    [Fact]
    public void AFallenFightersGemsAndEnergyScatterAndItsDropGoes()
    {
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            scene.Add("Pool").Add(new ObjectPooler());
        });
        Node fallen = StandIns.Fighter("Fallen", StandIns.On(0f));
        Health health = fallen.Get<Health>()!;
        health.health = 0f;
        health.gemPrefab = PickupTemplates.Gem;
        health.powerPrefab = PickupTemplates.Energy;
        Node drop = Scenes.Active.Add("Drop", fallen.Position);
        // The last two arguments are the counts: three gems and two energy orbs. The dropper
        // outlives the first check at 0.5 seconds and is gone by 1.1.
        drop.Add(new HeroDropItemSC()).DropItems(health, null, 3, 2);
        Game.Seconds(0.5f);

        Assert.Equal(3, Scenes.FindAll<GemItemSC>().Count);
        Assert.Equal(2, Scenes.FindAll<powerItemSC>().Count);
        Game.Seconds(0.6f);
        Assert.False(drop.Exists());
    }

    /// <summary>A pickup that hangs where it is put, so that only the test moves things to it.</summary>
    private static Node Still(Template template, Vector2 at) =>
        template.Instantiate(at, prepare: pickup => pickup.Get<Body>()!.GravityScale = 0f);
}
