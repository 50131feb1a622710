namespace Kettlebrawl.Tests;

/// <summary>A whole life of a fighter, played by keys and mouse alone.</summary>
public sealed class FighterLifeTests : GameTest
{
    private const float SpikesX = 80f;
    private const float PitX = 130f;

    private Player fighter = null!;

    public FighterLifeTests()
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Game.Stage(scene =>
        {
            fighter = FighterStage.Build(scene);
            AddHazard(scene, "Spikes", SpikesX, damage: 100f);
            AddHazard(scene, "Pit", PitX, damage: 100_000f);
        });
        Game.Seconds(1f);
    }

    private Body Chest => fighter.iBalance.chestRb;

    private static void AddHazard(Scene scene, string name, float x, float damage)
    {
        Node zone = scene.Add(name, new Vector2(x, 3f));
        zone.Add(new BoxCollider { Size = new Vector2(3f, 6f), IsTrigger = true });
        zone.Add(
            new DamageTriggerSC
            {
                effectsList = new ImpactEffectsList { damage = damage },
                damageDelay = true,
                delayTime = 5f,
            }
        );
    }

    /// <summary>
    /// Holds a key until the chest passes x, then lets go and lets the fighter come to rest; answers the lowest health
    /// on the way.
    /// </summary>
    private float WalkTo(Key key, float x)
    {
        float lowest = fighter.health;
        Game.Hold(key);
        for (int i = 0; i < 600 && (key == Key.D ? Chest.Position.X < x : Chest.Position.X > x); i++)
        {
            Game.Frames();
            lowest = MathF.Min(lowest, fighter.health);
        }
        Game.Release(key);
        Game.Seconds(0.8f);
        return lowest;
    }

    [Fact]
    public void WalksTurnsAimsJumpsOntoABridgeDropsThroughIsHurtHealsAndDies()
    {
        WalkTo(Key.D, 10f);
        Assert.False(fighter.flip);
        Assert.InRange(Chest.Position.X, 10f, 16f);
        WalkTo(Key.A, 4f);
        Assert.True(fighter.flip, "turns to walk left");

        // Backwards towards the start, aiming the other way with a held mouse.
        Game.PointAtWorld(Chest.Position + new Vector2(20f, 0f));
        Game.Hold(MouseButton.Left);
        Game.Seconds(0.3f);
        Game.Hold(Key.A);
        Game.Seconds(0.5f);
        Assert.False(fighter.flip, "keeps facing the aim");
        Assert.True(Chest.Velocity.X < -15f, "walks backwards");
        Game.Release(Key.A);
        Game.Release(MouseButton.Left);
        Game.Seconds(0.8f);

        // Under the bridge, up onto it, and down through it.
        WalkTo(Key.D, FighterStage.BridgeCentre.X);
        Game.Press(Key.Space);
        Game.Seconds(1.5f);
        Assert.True(fighter.isOnBrdige, "stands on the bridge");
        Assert.InRange(Chest.Position.Y, FighterStage.BridgeCentre.Y + 3f, FighterStage.BridgeCentre.Y + 5f);
        Game.Press(Key.S, 0.3f);
        Game.Seconds(1.2f);
        Assert.InRange(Chest.Position.Y, FighterRig.StandingHeight - 0.5f, FighterRig.StandingHeight + 0.5f);

        // Over the spikes, and resting out of the fight heals it back.
        float full = fighter.startHealth;
        Assert.Equal(full - 100f, WalkTo(Key.D, SpikesX + 12f));
        Assert.True(fighter.alive);
        Game.Seconds(2.5f);
        Assert.Equal(full, fighter.health);

        // Into the pit: down, apart, gone.
        WalkTo(Key.D, PitX);
        Assert.False(fighter.alive);
        Assert.Equal(0f, fighter.health);
        Assert.True(fighter.isBreakBody);
        Game.Seconds(2.5f);
        Assert.False(fighter.Node.Active);
    }
}
