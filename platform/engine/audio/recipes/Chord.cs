namespace Kettlebrawl.Engine;

/// <summary>A chord such as "C", "F#m" or "G7": its root above C and its intervals, in semitones.</summary>
internal readonly record struct Chord(int Root, int Third, int Fifth, int? Seventh)
{
    public static Chord Parse(string name)
    {
        int root = Tuning.PitchClass(name, out string kind);
        return kind switch
        {
            "" => new(root, 4, 7, null),
            "m" => new(root, 3, 7, null),
            "7" => new(root, 4, 7, 10),
            "m7" => new(root, 3, 7, 10),
            "maj7" => new(root, 4, 7, 11),
            "sus" => new(root, 5, 7, null),
            "dim" => new(root, 3, 6, null),
            _ => throw new FormatException($"'{name}' is not a chord."),
        };
    }

    /// <summary>The root ('1'), third, fifth or octave ('8'), with the root kept near the octave's C.</summary>
    public int Degree(char degree, int octave) =>
        NearC(Root, octave)
        + degree switch
        {
            '3' => Third,
            '5' => Fifth,
            '8' => Tuning.Octave,
            _ => 0,
        };

    /// <summary>Every note of it near the octave's C, so that one chord moves smoothly to the next.</summary>
    public int[] Voicing(int octave)
    {
        int[] triad = [NearC(Root, octave), NearC(Root + Third, octave), NearC(Root + Fifth, octave)];
        return Seventh is { } seventh ? [.. triad, NearC(Root + seventh, octave)] : triad;
    }

    /// <summary>Folds a pitch into the range from the G below the octave's C to the F# above.</summary>
    private static int NearC(int pitchClass, int octave)
    {
        const int Below = 5;
        return Tuning.Note((pitchClass + Below) % Tuning.Octave - Below, octave);
    }
}
