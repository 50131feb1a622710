/*
 * Plays one clip into a shared stereo buffer, resampling it by pitch and gliding its gains.
 * SoundMixer calls it under its lock: Start fills the slot, MixInto adds each block, and a null
 * Clip marks the slot free again. Stopping a sounding voice only sets its target gains to zero, so
 * the slot stays taken until the fade is over.
 */
namespace Kettlebrawl.Engine;

/// <summary>One slot of the mixer: a clip, and how far it has been played.</summary>
internal sealed class MixerVoice
{
    /// <summary>Gain moves by at most this each frame (full scale in 10 ms), or changes would click.</summary>
    private const float GainSlew = 100f / SoundMixer.SampleRate;

    /// <summary>A sound still being synthesised after this long is too late to be worth hearing.</summary>
    private const int PatienceFrames = SoundMixer.SampleRate / 3;

    private double position;
    private float leftGain;
    private float rightGain;

    public long Id { get; private set; }

    /// <summary>Null while the slot is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Output frames since the start.</summary>
    public long Age { get; private set; }

    public VoiceSettings Settings { get; set; }

    public bool Stopping { get; set; }

    public void Start(long id, SoundClip clip, VoiceSettings settings)
    {
        (Id, Clip, Settings) = (id, clip, settings);
        (position, Age, Stopping) = (0, 0, false);
        (leftGain, rightGain) = TargetGains();
    }

    public void MixInto(Span<float> stereo)
    {
        if (Clip is null)
            return;
        Age += stereo.Length / SoundMixer.Channels;
        // Until the waveform exists, position stays at 0, so a late clip still starts from its
        // beginning. A one-shot gives up after 14700 frames, while a loop keeps waiting.
        bool goesOn = Clip.Waveform is { } waveform
            ? Play(waveform, stereo)
            : !Stopping && (Settings.Loop || Age < PatienceFrames);
        if (!goesOn)
            Clip = null;
    }

    private bool Play(Waveform waveform, Span<float> stereo)
    {
        ReadOnlySpan<short> samples = waveform.Samples;
        int frames = waveform.Frames,
            stride = waveform.Channels,
            rightOffset = stride - 1;
        var (leftTarget, rightTarget) = TargetGains();
        float speed = MathF.Max(Settings.Pitch, 0f);
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!Settings.Loop)
                    return false;
                position %= frames;
            }
            int frame = (int)position;
            // The last frame blends into the first, which keeps the read in range and joins a
            // loop's ends.
            int here = frame * stride,
                next = frame + 1 < frames ? here + stride : 0;
            float between = (float)(position - frame);
            leftGain += Math.Clamp(leftTarget - leftGain, -GainSlew, GainSlew);
            rightGain += Math.Clamp(rightTarget - rightGain, -GainSlew, GainSlew);
            stereo[i] += leftGain * Blend(samples[here], samples[next], between);
            stereo[i + 1] += rightGain * Blend(samples[here + rightOffset], samples[next + rightOffset], between);
            position += speed;
        }
        // The clamp lets the last step land exactly on zero, so this test does end a fade, after
        // 441 frames from full gain.
        return !Stopping || leftGain + rightGain > 0f;
    }

    private (float Left, float Right) TargetGains()
    {
        float gain = Stopping ? 0f : MathF.Max(Settings.Gain, 0f);
        // Panning only lowers the far side: a pan of 0.5 gives left half the gain and right all of
        // it.
        return (gain * MathF.Min(1f, 1f - Settings.Pan), gain * MathF.Min(1f, 1f + Settings.Pan));
    }

    private static float Blend(short from, short to, float share) => (from + (to - from) * share) / short.MaxValue;
}
