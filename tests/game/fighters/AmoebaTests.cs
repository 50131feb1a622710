/*
 * Checks whom a loosed amoeba hunts and the ways it ends: on its prey, shot down, out of time, or
 * at once for want of an opponent. Open stages a shooting range with the shooter and a dummy a
 * given gap apart, and must run before anything reads the range. LetLoose then takes an amoeba
 * from the pool and starts it for a taker, whose opponent becomes its aim. The gap decides which
 * end comes first.
 */
namespace Kettlebrawl.Tests;

public sealed class AmoebaTests : GameTest
{
    private ShootingRange range = null!;

    private void Open(float gap) => Game.Stage(scene => range = ShootingRange.Build(scene, gap));

    private Health Shooter => range.Shooter.Get<Health>()!;

    /// <summary>An amoeba let loose at the taker, as its pickup does.</summary>
    private SuperAmeba LetLoose(Node taker)
    {
        // Speed, lifetime and health come from the same design data that the tests read, so a
        // change of tuning moves the expected times and damage with it.
        BoostData data = BoostData.Design;
        Node made = ObjectPooler.instance.GetPooledObject(BoostTemplates.Amoeba, taker.Position)!;
        SuperAmeba amoeba = made.Get<SuperAmeba>()!;
        amoeba.StartHunting(taker.Get<Target>(), data.amebaSpeed, data.amebaWorkTime, data.amebaHp);
        return amoeba;
    }

    [Fact]
    public void TheAmoebaHuntsTheOpponentAndBurstsOnItOnce()
    {
        Open(gap: 30f);
        float before = range.Dummy.health;
        float own = Shooter.health;
        SuperAmeba amoeba = LetLoose(range.Shooter);
        Assert.Same(range.Dummy.current, amoeba.currentAim);
        // The amoeba takes over the layer of whoever let it loose, which puts it on that side.
        Assert.Equal(range.Shooter.Layer, amoeba.Node.Layer);

        Game.Seconds(0.5f);
        Assert.True(amoeba.Node.Position.X > range.Shooter.Position.X + 3f, "the amoeba did not set off");
        // The limit is a second short of the amoeba's lifetime, so a burst within it comes from
        // reaching the dummy and not from running out of time.
        Game.Until(() => amoeba.isExplouded, BoostData.Design.amebaWorkTime - 1f);
        Assert.True(
            Vector2.Distance(amoeba.Node.Position, range.Dummy.Node.Position) < 5f,
            "it burst short of its prey"
        );
        // The extra second gives a second burst time to show: the dummy must have lost the damage
        // of just one, give or take 1.
        Game.Seconds(1f);
        Assert.False(amoeba.Node.Active);
        Assert.Equal(BoostData.Design.amebaDamage, before - range.Dummy.health, 1f);
        Assert.Equal(own, Shooter.health);
    }

    [Fact]
    public void ShotDownTheAmoebaBurstsWhereItIsAndHurtsNobodyOutOfReach()
    {
        Open(gap: 60f);
        range.Arm(Game, WeaponType.CrocodileGun);
        Shooter.SetHealth(1000f);
        // The dummy lets it loose at the shooter, who shoots it down on the way.
        SuperAmeba amoeba = LetLoose(range.Dummy.Node);
        Assert.Same(range.Shooter.Get<Target>(), amoeba.currentAim);
        Game.Seconds(0.8f);
        // The aim is taken from where the amoeba is now, after 0.8 seconds of its flight towards
        // the shooter.
        range.Shoot(Vector2.Normalize(amoeba.Node.Position - range.Shooter.Position));
        Game.Until(() => amoeba.isExplouded, 3f);
        // Bursting more than 15 units away is what makes the untouched 1000 health below a fair
        // check of the blast's reach.
        Assert.True(amoeba.Node.Position.X > range.Shooter.Position.X + 15f, "it was not shot down on its way");
        Game.Seconds(1f);
        Assert.False(amoeba.Node.Active);
        Assert.Equal(1000f, Shooter.health);
    }

    [Fact]
    public void AnAmoebaLeftAloneBurstsWhenItsTimeIsUp()
    {
        // At 300 units the amoeba has no time to reach the dummy, so only its lifetime can end it;
        // the two checks fall 0.3 seconds before that moment and 0.2 after.
        Open(gap: 300f);
        SuperAmeba amoeba = LetLoose(range.Shooter);
        Game.Seconds(BoostData.Design.amebaWorkTime - 0.3f);
        Assert.False(amoeba.isExplouded, "it burst early");
        Game.Seconds(0.5f);
        // By now the node may already be switched off, so either sign counts as its end.
        Assert.True(amoeba.isExplouded || !amoeba.Node.Active, "it outlived its time");
    }

    /// <summary>
    /// The taker is the shooter, or a mate of its side made after it, so that the shooter comes first among the others.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void TheAmoebaHuntsOnlyAnOpponentAndWithoutOneEndsAtOnce(bool byMate, bool opponent)
    {
        Open(gap: 30f);
        if (!opponent)
            range.Dummy.Node.Active = false;
        Node taker = range.Shooter;
        if (byMate)
        {
            taker = range.Shooter.Scene!.Add("Mate", range.Shooter.Position + new Vector2(-10f, 0f));
            // Sharing the shooter's layer is what makes this one a mate. With the dummy switched
            // off, the shooter is the only other target left, and the amoeba must not choose it.
            taker.Layer = range.Shooter.Layer;
            taker.Add(new BoxCollider { Size = new Vector2(2f, 4f) });
            Health health = taker.Add(new Health());
            health.current = taker.Add(new Target { type = TargetType.Bot, health = health });
        }
        SuperAmeba amoeba = LetLoose(taker);
        if (opponent)
        {
            Assert.True(amoeba.Node.Active);
            Assert.Same(range.Dummy.current, amoeba.currentAim);
        }
        else
            Assert.False(amoeba.Node.Active, "an amoeba hunts with nobody to hunt");
    }
}
