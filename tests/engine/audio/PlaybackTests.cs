/*
 * Plays clips of constant level through scene and mixer, so that each expected sample is plain
 * arithmetic on levels and volumes. The mixer field opens the shared output before a test, and
 * Dispose closes it afterwards. In between, Place puts a source into the active scene, and Hear
 * alternates engine frames with reads from the mixer.
 */
namespace Kettlebrawl.Engine.Tests;

/// <summary>Sources and the mixer, heard through a pretend device that reads a frame's worth of samples each frame.</summary>
public sealed class PlaybackTests : EngineTest, IDisposable
{
    private const int FramesPerTick = SoundMixer.SampleRate / Time.FramesPerSecond;

    private readonly SoundMixer mixer = SoundOutput.Open(prepareAll: false);

    void IDisposable.Dispose()
    {
        SoundOutput.Close();
        Dispose();
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void WithoutADeviceASourceKeepsRealTimeAndSynthesisesNothing(float pitch, float seconds)
    {
        SoundOutput.Close();
        Time.Scale = 0f;
        // The render callback throws, so an attempt to synthesise the clip would fail the test.
        var clip = new SoundClip("never", 0.5f, false, () => throw new InvalidOperationException());
        SoundSource source = Place(
            new SoundSource
            {
                Clip = clip,
                Pitch = pitch,
                PlayOnActivation = true,
            }
        );
        // The clip lasts 0.5 / pitch seconds, which is 0.25 at pitch 2. The two checks stand 0.04
        // seconds before and after that end.
        Seconds(seconds - 0.04f);
        Assert.True(source.IsPlaying);
        Seconds(0.08f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopOutlastsItsOneShotsAndFadesWithoutAClickWhenDeactivated()
    {
        SoundSource source = Place(
            new SoundSource
            {
                Clip = Steady(0.3f),
                Loop = true,
                PlayOnActivation = true,
            }
        );
        source.PlayOneShot(Steady(0.4f), volume: 0.5f);
        // Loop and one-shot add up: 0.3 + 0.4 × 0.5 = 0.5.
        Assert.Equal(0.5f, Hear(2)[^1], 0.01f);
        Assert.All(Hear(60)[^30000..], sample => Assert.Equal(0.3f, sample, 0.01f));

        source.Node.Active = false;
        float[] ending = Hear(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, ending[0], 0.01f);
        Assert.Equal(0f, ending[^1]);
        // Neighbouring samples may differ by 0.005 at most, so the way from 0.3 down to 0 has to
        // be spread over the frame instead of being cut.
        Assert.All(ending.Zip(ending.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.005f));
    }

    [Theory]
    [InlineData(0f, 0.2f, 0.2f)]
    [InlineData(65f, 0.048f, 0.1f)]
    [InlineData(-120f, 0f, 0f)]
    public void GroupVolumeAndDistanceShapeWhatEachEarHears(float x, float left, float right)
    {
        SoundSource source = Place(
            new SoundSource
            {
                Clip = Steady(0.4f),
                Loop = true,
                Range = 100f,
                PlayOnActivation = true,
            }
        );
        SoundOutput.SetVolume(SoundGroup.Effects, 0.5f);
        source.Node.Position = new Vector2(x, 0f);
        float[] heard = Hear(3);
        // The channels alternate with the left one first, so the last two samples are the newest
        // for the left and the right ear.
        Assert.Equal(left, heard[^2], 0.005f);
        Assert.Equal(right, heard[^1], 0.005f);
    }

    [Fact]
    public void APileOfSoundsNeitherClipsNorTakesTheMusicsVoice()
    {
        SoundSource source = Place(
            new SoundSource
            {
                Clip = Steady(0.1f),
                Loop = true,
                PlayOnActivation = true,
            }
        );
        for (int i = 0; i < 200; i++)
            source.PlayOneShot(Steady(0.9f));
        // Steady makes a new clip on each call. One clip started 200 times within a frame would
        // sound only once and pile up nothing.
        Assert.All(Hear(3), sample => Assert.InRange(sample, 0.5f, SoundLevels.Ceiling));
        // The short one-shots are over by now, and the loop that began before them must still be
        // there at its own 0.1.
        Assert.Equal(0.1f, Hear(120)[^1], 0.005f);
    }

    [Fact]
    public void ABurstOfOneClipInAFrameSoundsOnce()
    {
        SoundSource source = Place(new SoundSource());
        SoundClip pellet = Steady(0.1f);
        for (int i = 0; i < 7; i++)
            source.PlayOneShot(pellet);
        // Seven separate voices would add up to 0.7.
        Assert.Equal(0.1f, Hear(1)[^1], 0.005f);
    }

    [Fact]
    public void MusicWaitsToBeSynthesisedButALateSoundIsDropped()
    {
        SoundClip music = Steady(0.1f, prepared: false),
            sound = Steady(0.4f, prepared: false);
        mixer.Start(music, new VoiceSettings(1f, Loop: true));
        mixer.Start(sound, new VoiceSettings(1f));
        Assert.Equal(0f, Hear(30).Max());
        music.Prepare();
        sound.Prepare();
        // Only the looping clip comes in, at 0.1. Had the other one waited too, the sum would be
        // 0.5.
        Assert.Equal(0.1f, Hear(1)[^1], 0.005f);
    }

    private static SoundClip Steady(float level, bool prepared = true)
    {
        const float Length = 0.1f;
        // Each frame holds the same value, so a moment of playback shows the level whatever its
        // position in the clip.
        var clip = new SoundClip("steady", Length, false, () =>
            Waveform.From(level, Enumerable.Repeat(1f, Tuning.Frames(Length)).ToArray())
        );
        if (prepared)
            clip.Prepare();
        return clip;
    }

    private static SoundSource Place(SoundSource source)
    {
        var node = new Node("Source");
        node.Add(source);
        Scenes.Active.Add(node);
        return source;
    }

    private float[] Hear(int frames)
    {
        const int Tick = FramesPerTick * SoundMixer.Channels;
        var samples = new short[frames * Tick];
        for (int frame = 0; frame < frames; frame++)
        {
            // The engine frame comes first, so that the read after it hears what the scene changed
            // in that frame.
            Frames();
            mixer.Read(samples.AsSpan(frame * Tick, Tick));
        }
        return [.. samples.Select(sample => sample / (float)short.MaxValue)];
    }
}
