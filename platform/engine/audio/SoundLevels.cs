namespace Kettlebrawl.Engine;

/// <summary>Measures and converts how loud samples are. Full scale is 1.</summary>
public static class SoundLevels
{
    /// <summary>No sample leaves the synthesiser or the mixer above this.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>Samples below this pass <see cref="Soften"/> unchanged.</summary>
    private const float Knee = 0.7f;

    // The ear hardly counts what is below the first frequency (Hz) and favours what is above the second.
    private const float BassCorner = 100f;
    private const float PresenceCorner = 1500f;
    private const float PresenceBoost = 0.6f;

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float ToDecibels(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-6f));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The ear-weighted RMS of the loudest stretch of <paramref name="seconds"/>.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, float seconds)
    {
        var energies = new float[Tuning.Frames(seconds)];
        float bassRate = OnePoleRate(BassCorner),
            presenceRate = OnePoleRate(PresenceCorner);
        float bass = 0f,
            dull = 0f;
        double sum = 0,
            loudest = 0;
        int slot = 0;
        foreach (float raw in samples)
        {
            float sample = raw + Tuning.Floor;
            bass += (sample - bass) * bassRate;
            dull += (sample - dull) * presenceRate;
            float heard = sample - bass + (sample - dull) * PresenceBoost;
            sum -= energies[slot];
            sum += energies[slot] = heard * heard;
            loudest = Math.Max(loudest, sum);
            if (++slot == energies.Length)
                slot = 0;
        }
        return (float)Math.Sqrt(loudest / energies.Length);
    }

    /// <summary>Bends a sample smoothly so that it never passes the ceiling.</summary>
    internal static float Soften(float sample)
    {
        const float Room = Ceiling - Knee;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }

    internal static short ToShort(float sample) => (short)(sample * short.MaxValue);

    /// <summary>The share by which a one-pole low-pass at <paramref name="hertz"/> follows each sample.</summary>
    internal static float OnePoleRate(float hertz) => 1f - MathF.Exp(-MathF.Tau * hertz / SoundMixer.SampleRate);
}
