/*
 * Sets off hits on a shooting range and asks the shared one-shot source which clip is playing. The
 * constructor turns sound on before it stages the range, then gives the range two frames to start.
 * Both tests take the expected clip from the dealer's own audio data, and check that it is there
 * before relying on it.
 */
namespace Kettlebrawl.Tests;

/// <summary>What a hit sounds like: each dealer's own set of impact sounds, and a trap's held-back hurt sound.</summary>
public sealed class ImpactSoundTests : GameTest
{
    private ShootingRange range = null!;

    public ImpactSoundTests()
    {
        PlayerGlobalSettings.Instance.sound = true;
        Game.Stage(scene => range = ShootingRange.Build(scene, gap: 9f));
        Game.Frames(2);
    }

    [Fact]
    public void ATurretShellHittingAFighterSoundsTheTurretsBodyHit()
    {
        Node shell = ObjectPooler.instance.GetPooledObject(
            TurretTemplates.Bullet,
            range.Dummy.Node.Position - new Vector2(4f, 0f)
        )!;
        var dealer = shell.Get<CollisionEffectsController>()!;
        shell.Active = true;
        dealer.noTarget = true;
        // From 4 units away at 40 units a second the shell arrives after about a tenth of a
        // second, well inside the 30 frames watched below.
        shell.Get<Body>()!.Velocity = new Vector2(40f, 0f);
        SoundClip? hit = dealer.turretAudioData?.bodyImpactAudio;
        Assert.NotNull(hit);
        float before = range.Dummy.health;
        bool heard = false;
        for (int frame = 0; frame < 30 && !heard; frame++)
        {
            // Listens after each frame, as a short clip could be over by the end of a longer wait.
            Game.Frames(1);
            heard = Audio.oneShotSource.IsPlayingClip(hit);
        }
        Assert.True(heard, "the shell hit the fighter without a sound");
        Assert.True(range.Dummy.health < before);
    }

    [Fact]
    public void AThornTrapsHurtSoundPlaysOnceAStepAndHoldsTheFightersChirpsBackMeanwhile()
    {
        Node trap = range.Shooter.Scene!.Add("Thorns", range.Dummy.Node.Position);
        var dealer = trap.Add(
            new CollisionEffectsController
            {
                effectsList = new ImpactEffectsList
                {
                    damagebleType = DamagebleType.Traps,
                    trapsType = TrapsType.Thorns,
                },
            }
        );
        // The dealer needs a frame to find its audio data from the damage and trap types set
        // above.
        Game.Frames(1);
        Assert.NotNull(dealer.trapAudioData?.damageClip);
        dealer.PlayWithDelayMethod();
        dealer.PlayWithDelayMethod();
        Assert.True(Audio.isThornsPlaying);
        Assert.True(Audio.oneShotSource.IsPlayingClip(dealer.trapAudioData!.damageClip));
        // Both flags must be down again within three frames, or the trap and the chirps would stay
        // held back.
        Game.Frames(3);
        Assert.False(Audio.isThornsPlaying);
        Assert.False(dealer.isPlaying);
    }
}
