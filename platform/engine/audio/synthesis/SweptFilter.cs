/*
 * Splits a signal into low, band and high parts, with coefficients that Tune sets and two states
 * that Process carries between samples; until the first Tune the output is zero.
 */
namespace Kettlebrawl.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct SweptFilter
{
    private const float HighestHertz = SoundMixer.SampleRate * 0.45f;

    private float slope,
        damping,
        scale;
    private float bandState,
        lowState;

    public void Tune(float hertz, float resonance)
    {
        // The cap keeps the angle at or below 0.45π, since the tangent grows without bound towards
        // half the sample rate.
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / SoundMixer.SampleRate);
        damping = 1f / resonance;
        scale = 1f / (1f + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Process(float sample)
    {
        float high = (sample + Tuning.Floor - (slope + damping) * bandState - lowState) * scale;
        float band = slope * high + bandState;
        float low = slope * band + lowState;
        bandState = slope * high + band;
        lowState = slope * band + low;
        // The raw band peaks at the resonance, so damping, its inverse, brings that peak to 1.
        return (low, band * damping, high);
    }
}
