namespace Kettlebrawl.Engine;

/// <summary>Note names, intervals and durations in the synthesiser's units.</summary>
internal static class Tuning
{
    /// <summary>Added to what feeds back, so that it never decays into slow denormal numbers.</summary>
    public const float Floor = 1e-9f;

    public const int Octave = 12;

    /// <summary>Instruments are written at A4 (440 Hz); notes count semitones from it.</summary>
    private const int A4 = 4 * Octave + 9;

    private const string Letters = "C D EF G A B";

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SoundMixer.SampleRate);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / Octave);

    /// <summary>Semitones from A4 to a note such as "C5", "F#3" or "Bb4".</summary>
    public static int Note(string name)
    {
        int pitchClass = PitchClass(name, out string octave);
        return octave is [>= '0' and <= '8']
            ? Note(pitchClass, octave[0] - '0')
            : throw new FormatException($"'{name}' is not a note.");
    }

    public static int Note(int pitchClass, int octave) => octave * Octave + pitchClass - A4;

    /// <summary>Reads a letter with its sharp or flat, as semitones above C.</summary>
    public static int PitchClass(string text, out string rest)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"'{text}' does not begin with a note's letter.");
        int accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }

    /// <summary>The value at a share of the way through evenly spaced frequencies, gliding by ratio.</summary>
    public static float Glide(ReadOnlySpan<float> points, float progress)
    {
        if (points.Length == 1)
            return points[0];
        float place = progress * (points.Length - 1);
        int from = Math.Min((int)place, points.Length - 2);
        return points[from] * MathF.Pow(points[from + 1] / points[from], place - from);
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
