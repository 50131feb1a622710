namespace Kettlebrawl.Engine;

/// <summary>Finished 16-bit samples of a clip: one channel, or two interleaved.</summary>
public sealed class Waveform(short[] samples, int channels)
{
    public ReadOnlySpan<short> Samples => samples;

    public int Channels => channels;

    /// <summary>Samples in each channel.</summary>
    public int Frames => samples.Length / channels;

    /// <summary>Packs channels of equal length, rounding off whatever would clip.</summary>
    internal static Waveform From(float gain, params float[][] channels)
    {
        var samples = new short[channels[0].Length * channels.Length];
        for (int channel = 0; channel < channels.Length; channel++)
        {
            float[] source = channels[channel];
            for (int i = 0; i < source.Length; i++)
                samples[i * channels.Length + channel] = SoundLevels.ToShort(SoundLevels.Soften(source[i] * gain));
        }
        return new Waveform(samples, channels.Length);
    }
}
