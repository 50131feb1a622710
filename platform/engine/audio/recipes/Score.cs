namespace Kettlebrawl.Engine;

/// <summary>
/// Reads a track's patterns into notes. A pattern is bars between "|", repeated to fill its section, and
/// a bar's words share it evenly: a note ("E5"), a degree of the bar's chord (1, 3, 5, 8), the whole
/// chord ("c"), a hard or soft drum hit ("x", "o"), a rest (".") or a tie ("-").
/// </summary>
internal static class Score
{
    private const float SoftHit = 0.45f;

    /// <summary>Notes off the beat are played this much more lightly.</summary>
    private const float OffBeatGain = 0.85f;

    public static List<ScoreNote> Read(Song song, string trackName)
    {
        SongTrack track = song.tracks[trackName];
        var notes = new List<ScoreNote>();
        int barNumber = 0,
            sounding = 0;
        foreach (string section in song.order)
        {
            string[] chords = song.Chords(section);
            string[] bars = song.sections[section].GetValueOrDefault(trackName, track.play).Split('|');
            if (chords.Length % bars.Length != 0)
                throw new FormatException($"The bars of '{trackName}' do not fill section '{section}'.");
            for (int i = 0; i < chords.Length; i++)
                ReadBar(bars[i % bars.Length], Chord.Parse(chords[i]), barNumber++ * Song.BeatsPerBar);
        }
        return notes;

        void ReadBar(string bar, Chord chord, int firstBeat)
        {
            string[] words = Tuning.Words(bar);
            if (words.Length is not (1 or 2 or 4 or 8 or 12 or 16))
                throw new FormatException($"The bar '{bar.Trim()}' has {words.Length} words.");
            float beats = (float)Song.BeatsPerBar / words.Length;
            for (int i = 0; i < words.Length; i++)
            {
                if (words[i] == "-")
                {
                    for (int held = notes.Count - sounding; held < notes.Count; held++)
                        notes[held] = notes[held] with { Beats = notes[held].Beats + beats };
                    continue;
                }
                bool onBeat = i * Song.BeatsPerBar % words.Length == 0;
                float gain =
                    words[i] == "o" ? SoftHit
                    : onBeat ? 1f
                    : OffBeatGain;
                float beat = firstBeat + Swung(i * beats, song.swing);
                int[] pitches = Pitches(words[i], chord, track.octave);
                notes.AddRange(pitches.Select(pitch => new ScoreNote(beat, beats, pitch, gain)));
                sounding = pitches.Length;
            }
        }
    }

    private static int[] Pitches(string word, Chord chord, int octave) =>
        word switch
        {
            "." => [],
            "x" or "o" => [0],
            "c" => chord.Voicing(octave),
            "1" or "3" or "5" or "8" => [chord.Degree(word[0], octave)],
            _ => [Tuning.Note(word)],
        };

    private static float Swung(float beat, float swing) => beat + swing * (1f - MathF.Abs(2f * (beat % 1f) - 1f));
}
