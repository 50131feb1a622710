/*
 * Puts audio components into a staged scene and checks what their sound source is doing
 * afterwards. Most tests go through Stage, which builds one node holding the source and the
 * component, and then look at IsPlaying or IsPlayingClip. The machine gun test fires a real gun on
 * a shooting range instead and watches the casings it throws. Where the player's sound switch
 * matters, it is set before anything is staged.
 */
namespace Kettlebrawl.Tests;

public sealed class SoundComponentTests : GameTest
{
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(500f, true, false)]
    [InlineData(0f, false, false)]
    public void AnAcidPoolBubblesOnlyIfItStartsInViewWithSoundOn(float x, bool sound, bool bubbles)
    {
        PlayerGlobalSettings.Instance.sound = sound;
        var source = new SoundSource { Loop = true };
        Node pool = Stage(source, new AudioForAcidPool(), x);
        // Moving the pool to the origin after staging puts the row that began at x = 500 in view
        // for the next three seconds. It must stay silent all the same, because the starting place
        // decides.
        pool.Position = default;
        Game.Seconds(3f);
        Assert.Equal(bubbles, source.IsPlaying);
    }

    [Fact]
    public void ShellsClinkAFewTimesForEachActivation()
    {
        var source = new SoundSource();
        var shells = new ShellCollisionAudio { soundToPlay = 3 };
        Node node = Stage(source, shells);
        Assert.Equal(3, Clinks());
        Assert.Equal(0, Clinks());
        node.Active = false;
        node.Active = true;
        Assert.Equal(3, Clinks());

        // Counts how many of ten collisions start the source. With soundToPlay at 3 the first call
        // gives 3 and the second 0, until switching the node off and on renews the allowance.
        int Clinks() =>
            Enumerable
                .Range(0, 10)
                .Count(_ =>
                {
                    // Without this stop, a clip still running from an earlier collision would be
                    // counted again.
                    source.Stop();
                    shells.OnParticleCollision();
                    return source.IsPlaying;
                });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMachineGunsCasingsClinkOnTheGroundWithSoundOn(bool sound)
    {
        PlayerGlobalSettings.Instance.sound = sound;
        ShootingRange range = null!;
        Game.Stage(scene => range = ShootingRange.Build(scene));
        GunController gun = range.Arm(Game, WeaponType.MachineGun);
        SoundClip? clink = AudioManager.instance.audioFiles.shellAudio;
        Assert.NotNull(clink);
        var thrown = new HashSet<ShellCollisionAudio>();
        var clinked = new HashSet<ShellCollisionAudio>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Refilling the load each frame keeps the gun from running dry while it fires.
            range.Mount.bulletLoad = gun.asset.bulletLoad;
            // Shots stop after 30 frames; the other 90 give the last casings time to land.
            if (frame < 30)
                range.Shoot(Vector2.UnitX);
            Game.Frames();
            foreach (ShellCollisionAudio casing in Scenes.FindAll<ShellCollisionAudio>())
            {
                // A casing is met in many frames, so sets are used to count it once.
                thrown.Add(casing);
                if (casing.Node.Get<SoundSource>()!.IsPlayingClip(clink))
                    clinked.Add(casing);
            }
        }

        Assert.NotEmpty(thrown);
        Assert.Equal(sound ? thrown.Count : 0, clinked.Count);
    }

    [Fact]
    public void AnAnimatedObjectSoundsItsSourceAndItsOwnClipWithTheSoundSwitchOff()
    {
        PlayerGlobalSettings.Instance.sound = false;
        SoundClip shot = Sounds.Find("guns/ShotGun/shot")!;
        var source = new SoundSource();
        var sounder = new PlaySourceSoundAnim();
        Stage(source, sounder);

        sounder.PlayClip();
        Assert.False(source.IsPlaying);

        sounder.clip = shot;
        sounder.PlayClip();
        Assert.True(source.IsPlayingClip(shot));
        // Stopping first means the next check can pass only if PlaySource itself starts the sound.
        source.Stop();
        sounder.PlaySource();
        Assert.True(source.IsPlayingClip(shot));
    }

    private Node Stage(SoundSource source, Component component, float x = 0f)
    {
        var node = new Node("Sounding") { Position = new(x, 0f) };
        node.Add(source);
        node.Add(component);
        Game.Stage(scene => scene.Add(node));
        return node;
    }
}
