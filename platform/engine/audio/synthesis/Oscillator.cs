namespace Kettlebrawl.Engine;

/// <summary>Produces a raw wave, with its jumps rounded so that high notes do not alias.</summary>
internal struct Oscillator(WaveShape wave, WhiteNoise noise)
{
    private const float PulseWidth = 0.25f;

    /// <summary>What is left of a crackle's pop after each sample.</summary>
    private const float PopDecay = 0.985f;

    private float phase,
        modulatorPhase,
        pop;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="fmRatio">A sine's modulator, as a multiple of its frequency.</param>
    /// <param name="fmDepth">How far that bends the sine, in radians.</param>
    public float Next(float step, float fmRatio, float fmDepth)
    {
        phase = Wrap(phase + step);
        switch (wave)
        {
            case WaveShape.Sine when fmDepth > 0f:
                modulatorPhase = Wrap(modulatorPhase + step * fmRatio);
                return MathF.Sin(MathF.Tau * phase + fmDepth * MathF.Sin(MathF.Tau * modulatorPhase));
            case WaveShape.Sine:
                return MathF.Sin(MathF.Tau * phase);
            case WaveShape.Triangle:
                return 4f * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1f;
            case WaveShape.Saw:
                return Saw(phase, step);
            case WaveShape.Square:
                return Saw(phase, step) - Saw(Wrap(phase + 0.5f), step);
            case WaveShape.Pulse:
                return Saw(phase, step) - Saw(Wrap(phase + PulseWidth), step);
            case WaveShape.Crackle:
                pop = MathF.Abs(noise.Next()) < step ? noise.Next() : pop * PopDecay + Tuning.Floor;
                return pop * noise.Next();
            default:
                return noise.Next();
        }
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    private static float Saw(float phase, float step)
    {
        float ramp = 2f * phase - 1f;
        if (phase < step)
            return ramp + Squared(1f - phase / step);
        return phase > 1f - step ? ramp - Squared(1f - (1f - phase) / step) : ramp;
    }

    private static float Squared(float value) => value * value;
}
