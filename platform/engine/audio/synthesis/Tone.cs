/*
 * Renders a layer's stroke in blocks of 16 samples. For each block Steer sets the pitch and tunes
 * the filters, then each sample passes from Raw through Filtered and is multiplied by a level that
 * ramps towards Envelope's next value. Normalise needs the peak of the whole stroke, so it runs
 * last. Oscillators and filters carry their state from block to block, so a Tone is meant to
 * render once.
 */
namespace Kettlebrawl.Engine;

/// <summary>One stroke of one layer: oscillator, filters, envelope and overdrive, in that order.</summary>
internal sealed class Tone(SoundLayer layer, float semitones, float seconds, WhiteNoise noise)
{
    /// <summary>Samples between updates of pitch, filters and envelope.</summary>
    private const int ControlFrames = 16;

    /// <summary>
    /// About 1/√2, the highest resonance at which a two-pole low or high pass has no bump at its
    /// corner.
    /// </summary>
    private const float FlatResonance = 0.707f;
    private const float HighestStep = 0.45f;

    private readonly float transpose = Tuning.Ratio(semitones);
    private readonly float twinRatio = Tuning.Ratio(layer.detune);
    private Oscillator main = new(layer.wave, noise);
    private Oscillator twin = new(layer.wave, noise);
    /// <summary>
    /// These are mutable structs: were the fields readonly, Tune and Process would change copies
    /// and the state would be lost.
    /// </summary>
    private SweptFilter lowPass,
        bandPass,
        highPass;
    private Mouth mouth;
    private float step,
        fmRatio,
        fmDepth;

    /// <summary>Scaled to a peak of 1, so that a layer's gain means the same whatever its filters take away.</summary>
    public float[] Render()
    {
        var samples = new float[Tuning.Frames(seconds)];
        float level = 0f;
        for (int start = 0; start < samples.Length; start += ControlFrames)
        {
            int end = Math.Min(start + ControlFrames, samples.Length);
            // Taken at the block's end, so that the last block reaches exactly 1. With 40 samples
            // the blocks end at 16, 32 and 40, giving 0.4, 0.8 and 1.
            float progress = (float)end / samples.Length;
            Steer(progress);
            float rise = (Envelope(progress * seconds) - level) / (end - start);
            for (int i = start; i < end; i++, level += rise)
                samples[i] = Filtered(Raw()) * level;
        }
        Normalise(samples);
        return samples;
    }

    private void Steer(float progress)
    {
        float hertz = Tuning.Glide(layer.pitch, progress) * transpose;
        if (layer.vibrato is [var rate, var depth])
            hertz *= Tuning.Ratio(depth * MathF.Sin(MathF.Tau * rate * progress * seconds));
        // Capped after glide, transposition and vibrato, so that together they cannot pass 0.45
        // cycles a sample.
        step = MathF.Min(hertz / SoundMixer.SampleRate, HighestStep);

        // Struck things lose their overtones first.
        if (layer.fm is [var ratio, var radians])
            (fmRatio, fmDepth) = (ratio, radians * MathF.Pow(1f - progress, layer.curve));
        // Filtered tests the same lengths, so a filter in use has been tuned before its first
        // sample.
        if (layer.low.Length > 0)
            lowPass.Tune(Tuning.Glide(layer.low, progress) * transpose, FlatResonance * layer.ring);
        if (layer.band.Length > 0)
            bandPass.Tune(Tuning.Glide(layer.band, progress) * transpose, layer.ring);
        if (layer.high.Length > 0)
            highPass.Tune(Tuning.Glide(layer.high, progress) * transpose, FlatResonance);
        if (layer.vowels.Length > 0)
            mouth.Shape(layer.vowels, progress, layer.throat);
    }

    private float Raw()
    {
        float sample = main.Next(step, fmRatio, fmDepth);
        return layer.detune == 0f ? sample : sample + 0.7f * twin.Next(step * twinRatio, fmRatio, fmDepth);
    }

    private float Filtered(float sample)
    {
        if (layer.vowels.Length > 0)
            sample = mouth.Process(sample);
        if (layer.low.Length > 0)
            sample = lowPass.Process(sample).Low;
        if (layer.band.Length > 0)
            sample = bandPass.Process(sample).Band;
        return layer.high.Length > 0 ? highPass.Process(sample).High : sample;
    }

    private float Envelope(float time)
    {
        float left = MathF.Max(seconds - time, 0f);
        // The fall starts as the attack ends: with 1 s, an attack of 0.1 and a release of 0.05 it
        // lasts 0.9 s. In a stroke too short for that it lasts as long as the release and overlaps
        // the attack.
        float decayTime = MathF.Max(seconds - layer.attack, layer.release);
        float level =
            MathF.Min(time / layer.attack, 1f)
            * MathF.Pow(MathF.Min(left / decayTime, 1f), layer.curve)
            * MathF.Min(left / layer.release, 1f);
        // Swings between 1 and 1 - depth, starting from 1.
        if (layer.tremolo is [var rate, var depth])
            level *= 1f - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * time));
        return level;
    }

    private void Normalise(float[] samples)
    {
        // The floor keeps a silent stroke from dividing by zero.
        float scale = 1f / MathF.Max(SoundLevels.Peak(samples), Tuning.Floor);
        // Dividing by this keeps a peak of 1 at 1 while quieter parts rise: at drive 2, half the
        // peak becomes tanh(1) / tanh(2), about 0.79. At drive 0 it is zero, so that case only
        // scales.
        float drivenPeak = MathF.Tanh(layer.drive);
        foreach (ref float sample in samples.AsSpan())
            sample = layer.drive > 0f ? MathF.Tanh(sample * scale * layer.drive) / drivenPeak : sample * scale;
    }
}
