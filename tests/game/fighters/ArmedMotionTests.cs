/*
 * Measures a fighter's jump and run twice, first with empty hands and then with a gun, and
 * compares the two. Measure builds a fresh stage each time, lets the fighter settle, arms it if
 * asked, then records one jump and one run to the right. Both measurements go through the same
 * steps, so the gun is the only difference between them.
 */
namespace Kettlebrawl.Tests;

/// <summary>A gun in hand changes nothing of how far a fighter runs and how high it jumps.</summary>
public sealed class ArmedMotionTests : GameTest
{
    /// <summary>The share by which an armed fighter's jump or run may differ from an unarmed one's.</summary>
    private const float Tolerance = 0.06f;

    [Theory]
    [InlineData(false, WeaponType.BlasterGun)]
    [InlineData(true, WeaponType.BlasterGun)]
    [InlineData(false, WeaponType.MachineGun)]
    public void AFighterWithAGunJumpsAsHighAndRunsAsFarAsOneWithout(bool bot, WeaponType gun)
    {
        (float jump, float run) unarmed = Measure(bot, WeaponType.None);
        (float jump, float run) armed = Measure(bot, gun);

        // The band is relative: if the unarmed jump were 10 units, the armed one would pass from
        // 9.4 to 10.6.
        Assert.InRange(armed.jump, unarmed.jump * (1f - Tolerance), unarmed.jump * (1f + Tolerance));
        Assert.InRange(armed.run, unarmed.run * (1f - Tolerance), unarmed.run * (1f + Tolerance));
    }

    /// <summary>How high a standing jump lifts the fighter, and how far it runs in two seconds, in units.</summary>
    private (float Jump, float Run) Measure(bool isBot, WeaponType gun)
    {
        Fighter fighter = null!;
        Game.Stage(
            scene =>
            {
                // The match is held back until the fighter has dropped onto the ground and stood
                // for a second.
                StaticSettings.IsGameStarted = false;
                // Centred at -5 and 10 high, the ground has its surface at height 0. It spans -200
                // to 200, so a start at -100 leaves 300 units to run.
                Node ground = scene.Add("Ground", new Vector2(0f, -5f));
                ground.Layer = Layers.Ground;
                ground.Add(new BoxCollider { Size = new Vector2(400f, 10f) });
                scene.Add("Pool").Add(new ObjectPooler());
                Vector2 start = new(-100f, 5f);
                Node root = isBot
                    ? Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(start)
                    : Player.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(start);
                fighter = root.Get<Fighter>()!;
            },
            gun.ToString()
        );
        // A bot's commander would steer it by itself and spoil the measurement, so it is switched
        // off and the test gives the orders.
        if (fighter is Bot idle)
            idle.commander!.Enabled = false;
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        if (gun != WeaponType.None)
        {
            // The gun appears right on the fighter, which picks it up by touch. The check below
            // matters: without a gun in hand, the test would compare two unarmed runs and pass.
            ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(gun), fighter.Node.Position)!.Active = true;
            Game.Seconds(0.5f);
            Assert.NotNull(fighter.gunPos!.gunRB);
        }
        Game.Seconds(1f);

        float floor = fighter.Node.Position.Y;
        if (fighter is Bot jumper)
            jumper.Jump(Vector2.UnitY, null, 3f);
        else
            fighter.GoJump();
        float peak = floor;
        // The height is sampled after each frame and the greatest kept, since the fighter is on
        // its way down again before the 120 frames are over.
        for (int frame = 0; frame < 120; frame++)
        {
            Game.Frames();
            peak = MathF.Max(peak, fighter.Node.Position.Y);
        }
        // Lets the fighter land, so that the run starts from the ground.
        Game.Seconds(1f);

        float from = fighter.Node.Position.X;
        // The order to run is renewed before each frame, for the bot by a direct call and for the
        // player as a held key would do.
        for (int frame = 0; frame < 120; frame++)
        {
            if (fighter is Bot walker)
                walker.WalkAnimationHandler(Vector2.UnitX);
            else
                fighter.rightPressed = true;
            Game.Frames();
        }
        return (peak - floor, fighter.Node.Position.X - from);
    }
}
