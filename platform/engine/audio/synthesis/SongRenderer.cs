namespace Kettlebrawl.Engine;

/// <summary>Plays a song's tracks on their instruments and mixes them into one seamless stereo loop.</summary>
internal sealed class SongRenderer(Synthesiser synthesiser)
{
    /// <summary>Loudness, in dB below full scale, of a song of level 0: well under the sounds.</summary>
    private const float ReferenceLevel = -21f;

    /// <summary>Seconds over which the loudness of a track or a song is judged.</summary>
    private const float LoudnessWindow = 2f;

    private const int StereoSpread = 37;

    public Waveform Render(Song song)
    {
        int frames = Tuning.Frames(song.Seconds);
        float[] left = new float[frames],
            right = new float[frames],
            room = new float[frames],
            solo = new float[frames];
        foreach (var (name, track) in song.tracks)
        {
            Array.Clear(solo);
            Play(song, name, solo);

            // Levelling each track first makes its figure in the song mean the same on any instrument.
            float gain =
                SoundLevels.FromDecibels(track.level) / MathF.Max(SoundLevels.Loudness(solo, LoudnessWindow), 1e-3f);
            Synthesiser.AddWrapped(solo, left, 0, gain * MathF.Sqrt(1f - track.pan));
            Synthesiser.AddWrapped(solo, right, 0, gain * MathF.Sqrt(1f + track.pan));
            Synthesiser.AddWrapped(solo, room, 0, gain * track.room);
        }
        Reverb.Add(room, left, 1f, loops: true);
        Reverb.Add(room, right, 1f, loops: true, StereoSpread);
        Synthesiser.RemoveRumble(left, loops: true);
        Synthesiser.RemoveRumble(right, loops: true);

        float loudness = MathF.Max(
            SoundLevels.Loudness(left, LoudnessWindow),
            SoundLevels.Loudness(right, LoudnessWindow)
        );
        return Waveform.From(SoundLevels.FromDecibels(ReferenceLevel + song.level) / loudness, left, right);
    }

    private void Play(Song song, string trackName, float[] output)
    {
        SongTrack track = song.tracks[trackName];
        SoundRecipe instrument = synthesiser.Recipe(track.use);
        var noise = new WhiteNoise();
        var strokes = new Dictionary<(int Semitones, int Frames), float[]>();
        foreach (ScoreNote note in Score.Read(song, trackName))
        {
            float hold = note.Beats * song.BeatSeconds * track.gate;
            var key = (note.Semitones, Tuning.Frames(hold));
            if (!strokes.TryGetValue(key, out float[]? stroke))
                strokes[key] = stroke = synthesiser.Stroke(instrument, note.Semitones, hold, noise);
            Synthesiser.AddWrapped(stroke, output, Tuning.Frames(note.Beat * song.BeatSeconds), note.Gain);
        }
    }
}
