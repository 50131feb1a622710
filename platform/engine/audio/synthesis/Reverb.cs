namespace Kettlebrawl.Engine;

/// <summary>A small room: parallel damped echoes, then smeared by all-pass delays.</summary>
internal static class Reverb
{
    /// <summary>Seconds in which the room dies away by 60 dB.</summary>
    public const float Tail = 0.9f;

    /// <summary>Share of each echo that passes the walls' low-pass.</summary>
    private const float Brightness = 0.6f;

    private const float Diffusion = 0.5f;

    // Delays in samples; primes, so that their echoes never pile up into a pitch.
    private static ReadOnlySpan<int> Echoes => [1051, 1193, 1327, 1459, 1601, 1741];
    private static ReadOnlySpan<int> Smears => [521, 373, 199];

    /// <summary>Adds the room's answer to <paramref name="dry"/> into <paramref name="output"/>.</summary>
    /// <param name="dry">What sounds in the room; it may be the output itself.</param>
    /// <param name="output">As long as the dry samples.</param>
    /// <param name="amount">Gain of the answer.</param>
    /// <param name="loops">Whether the end should echo on into the beginning.</param>
    /// <param name="spread">Samples added to every delay, to tell the right ear from the left.</param>
    public static void Add(float[] dry, float[] output, float amount, bool loops, int spread = 0)
    {
        int lead = loops ? Tuning.Frames(Tail * 1.5f) : 0;
        var input = new float[lead + dry.Length];
        for (int i = 0; i < input.Length; i++)
            input[i] = dry[((i - lead) % dry.Length + dry.Length) % dry.Length] + Tuning.Floor;

        var wet = new float[input.Length];
        foreach (int delay in Echoes)
            AddEcho(input, wet, delay + spread);
        foreach (int delay in Smears)
            Smear(wet, delay + spread);
        for (int i = 0; i < output.Length; i++)
            output[i] += wet[lead + i] * amount / Echoes.Length;
    }

    private static void AddEcho(float[] input, float[] wet, int delay)
    {
        var line = new float[delay];
        float feedback = SoundLevels.FromDecibels(-60f * delay / Tuning.Frames(Tail));
        float damped = 0f;
        for (int i = 0, slot = 0; i < input.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            damped += (line[slot] - damped) * Brightness;
            wet[i] += damped;
            line[slot] = input[i] + damped * feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            float delayed = line[slot];
            line[slot] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - line[slot] * Diffusion;
        }
    }
}
