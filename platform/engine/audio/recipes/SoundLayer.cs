namespace Kettlebrawl.Engine;

/// <summary>
/// One ingredient of a sound: a shaped wave or another recipe, struck once or several times.
/// A list of frequencies (Hz) is a glide through those points over the length of a stroke.
/// </summary>
public sealed class SoundLayer : IValidated
{
    /// <summary>Another recipe to play in place of a wave, such as "instruments/bell".</summary>
    public string? use;

    public WaveShape wave = WaveShape.Sine;

    [InRange(1, 20000)]
    public float[] pitch = [440f];

    /// <summary>Semitones by which pitch and filters are moved.</summary>
    public float tune;

    /// <summary>Peak against the other layers.</summary>
    [InRange(0.01, 20)]
    public float gain = 1f;

    /// <summary>Seconds before the first stroke.</summary>
    [InRange(0, 10)]
    public float start;

    /// <summary>Seconds of one stroke; 0 follows the note that is played, or the loop.</summary>
    [InRange(0, 10)]
    public float length;

    /// <summary>Seconds of the fade in.</summary>
    [InRange(0.0005, 10)]
    public float attack = 0.002f;

    /// <summary>How the stroke dies away after the attack: 0 not at all, 1 evenly, 4 like a knock.</summary>
    [InRange(0, 10)]
    public float curve = 2f;

    /// <summary>Seconds of the final fade out.</summary>
    [InRange(0.0005, 10)]
    public float release = 0.006f;

    /// <summary>Corner of a low-pass filter.</summary>
    [InRange(1, 20000)]
    public float[] low = [];

    /// <summary>Centre of a band-pass filter.</summary>
    [InRange(1, 20000)]
    public float[] band = [];

    /// <summary>Corner of a high-pass filter.</summary>
    [InRange(1, 20000)]
    public float[] high = [];

    /// <summary>Resonance of the low-pass and band-pass: 1 is plain, 10 whistles.</summary>
    [InRange(0.01, 20)]
    public float ring = 1f;

    /// <summary>For a sine: a modulator's ratio and depth. Whole ratios sound reedy, others metallic.</summary>
    public float[] fm = [];

    /// <summary>Rate (Hz) and depth (semitones).</summary>
    public float[] vibrato = [];

    /// <summary>Rate (Hz) and depth (0 to 1).</summary>
    public float[] tremolo = [];

    /// <summary>Semitones to a second oscillator that thickens the first.</summary>
    public float detune;

    /// <summary>Overdrive: 1 is warm, 5 is harsh.</summary>
    [InRange(0, 10)]
    public float drive;

    /// <summary>Mouth shapes to glide through, out of "aeioum".</summary>
    public string vowels = "";

    /// <summary>Scales the mouth's resonances: below 1 a big creature, above it a small one.</summary>
    [InRange(0.01, 20)]
    public float throat = 1f;

    /// <summary>One stroke a word: "C5 E5 . C5+G5" (a dot rests, a plus joins). A4 is the pitch as written.</summary>
    public string notes = "A4";

    /// <summary>Times that the notes are played through.</summary>
    [InRange(1, 64)]
    public int repeat = 1;

    /// <summary>Seconds from one stroke to the next.</summary>
    [InRange(0, 10)]
    public float step = 0.08f;

    /// <summary>Semitones that each stroke is above the one before.</summary>
    public float climb;

    /// <summary>Gain of each stroke against the one before.</summary>
    [InRange(0.01, 20)]
    public float fade = 1f;

    /// <summary>Semitones by which each stroke may be off at random.</summary>
    public float scatter;

    internal float Hold(float outerHold) => length > 0f ? length : outerHold;

    internal float Seconds(float outerHold) => length > 0f ? length : outerHold + release;

    internal IEnumerable<Strike> Strikes()
    {
        string[] words = Tuning.Words(notes);
        for (int i = 0; i < words.Length * repeat; i++)
        {
            foreach (string note in words[i % words.Length].Split('+').Where(word => word != "."))
                yield return new(start + i * step, Tuning.Note(note) + tune + i * climb, gain * MathF.Pow(fade, i));
        }
    }

    string? IValidated.Problem()
    {
        if (pitch.Length == 0)
            return "pitch needs a frequency";
        if (fm.Length is not (0 or 2) || vibrato.Length is not (0 or 2) || tremolo.Length is not (0 or 2))
            return "fm, vibrato and tremolo take two numbers";
        return vowels.All(Mouth.Shapes.Contains) ? null : $"vowels must be out of \"{Mouth.Shapes}\"";
    }

    internal readonly record struct Strike(float Time, float Semitones, float Gain);
}
