namespace Kettlebrawl.Engine;

/// <summary>Three resonances that shape a buzz into vowels.</summary>
internal struct Mouth
{
    /// <summary>The five vowels, and "m" for a closed mouth.</summary>
    public const string Shapes = "aeioum";

    /// <summary>Wider than a real mouth's, so that a squeaky voice's few harmonics still fall into them.</summary>
    private const float Resonance = 5f;

    private SweptFilter first,
        second,
        third;

    public void Shape(string vowels, float progress, float throat)
    {
        float place = progress * (vowels.Length - 1);
        int from = (int)place;
        var hertz = System.Numerics.Vector3.Lerp(
            Formants(vowels[from]),
            Formants(vowels[Math.Min(from + 1, vowels.Length - 1)]),
            place - from
        );
        first.Tune(hertz.X * throat, Resonance);
        second.Tune(hertz.Y * throat, Resonance * 1.5f);
        third.Tune(hertz.Z * throat, Resonance * 2f);
    }

    public float Process(float sample) =>
        first.Process(sample).Band - 0.9f * second.Process(sample).Band + 0.5f * third.Process(sample).Band;

    private static System.Numerics.Vector3 Formants(char shape) =>
        shape switch
        {
            'a' => new(800, 1250, 2700),
            'e' => new(520, 1900, 2600),
            'i' => new(310, 2300, 3000),
            'o' => new(500, 870, 2600),
            'u' => new(330, 780, 2400),
            _ => new(250, 1000, 2200),
        };
}
