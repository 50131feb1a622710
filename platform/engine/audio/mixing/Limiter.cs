namespace Kettlebrawl.Engine;

/// <summary>Turns the whole mix down while it is too loud, and rounds off what still gets through.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.8f;

    // Shares of the way that the gain moves each frame: down within 1 ms, back within about 0.2 s.
    private const float Attack = 1f / (0.001f * SoundMixer.SampleRate);
    private const float Release = 1f / (0.2f * SoundMixer.SampleRate);

    private float gain = 1f;

    public void Process(ReadOnlySpan<float> stereo, Span<short> output)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            float wanted = peak > Threshold ? Threshold / peak : 1f;
            gain += (wanted - gain) * (wanted < gain ? Attack : Release);
            output[i] = SoundLevels.ToShort(SoundLevels.Soften(stereo[i] * gain));
            output[i + 1] = SoundLevels.ToShort(SoundLevels.Soften(stereo[i + 1] * gain));
        }
    }
}
