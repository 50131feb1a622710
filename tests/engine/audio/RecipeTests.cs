/*
 * Checks the game's sounds by rendering each clip and measuring its samples, and checks score
 * reading and synthesis on small inputs made here. Faults renders a clip, exports it if asked, and
 * yields a message for each limit it breaks. The catalogue test gathers these messages from all
 * clips in parallel, so one run reports them together. Channel turns interleaved 16-bit samples
 * into floats for the measurements.
 */
namespace Kettlebrawl.Engine.Tests;

/// <summary>Renders every sound, voice and song, and measures what an ear would object to.</summary>
public sealed class RecipeTests
{
    /// <summary>Names a folder into which the clips are also written as WAV files, to listen to.</summary>
    private const string ExportVariable = "KETTLEBRAWL_EXPORT_SOUNDS";

    [Fact]
    public void EveryClipIsCleanAndLevelled()
    {
        string[] faults =
        [
            .. Sounds.All.AsParallel().SelectMany(clip => Faults(clip).Select(fault => $"{clip}: {fault}")),
        ];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void APatternBecomesTimedNotesOverItsChords()
    {
        Song song = SongWith("1 - . E5 | c - x o");
        // Notes are (beat, length, semitones from A4). The first bar lies over Am: degree 1 is A3
        // at -12, held for two beats by the dash, then a rest, then E5 at 7. In the second, the c
        // becomes the C chord as C4, E4 and G3 at -9, -5 and -14, and x and o get 0.
        Assert.Equal(
            [(0, 2, -12), (3, 1, 7), (4, 2, -9), (4, 2, -5), (4, 2, -14), (6, 1, 0), (7, 1, 0)],
            Score.Read(song, "tune").Select(note => ((int)note.Beat, (int)note.Beats, note.Semitones))
        );
    }

    /// <summary>
    /// The patterns hold three steps in a bar, a letter outside A to G, and three bars against the
    /// two chords of the section.
    /// </summary>
    [Theory]
    [InlineData("1 3 5")]
    [InlineData("H4")]
    [InlineData("1 | 3 | 5")]
    public void AMiscountedOrMisspeltPatternIsRefused(string pattern) =>
        Assert.Throws<FormatException>(() => Score.Read(SongWith(pattern), "tune"));

    [Theory]
    [InlineData(WaveShape.Sine)]
    [InlineData(WaveShape.Triangle)]
    [InlineData(WaveShape.Saw)]
    [InlineData(WaveShape.Pulse)]
    public void ANoteSoundsAtItsPitch(WaveShape wave)
    {
        var recipe = new SoundRecipe
        {
            layers =
            [
                new()
                {
                    wave = wave,
                    notes = "E5",
                    length = 1f,
                    curve = 0f,
                    low = [600f],
                },
            ],
        };
        float[] samples = Channel(new Synthesiser(new Dictionary<string, SoundRecipe>()).Render(recipe), 0);
        // Each upward zero crossing marks one cycle. E5 is about 659 Hz and the note lasts one
        // second, so about 659 are due, give or take four.
        int cycles = samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0f && pair.Second >= 0f);
        Assert.InRange(cycles, 655, 663);
    }

    private static Song SongWith(string pattern) =>
        new()
        {
            tracks =
            {
                ["tune"] = new() { use = "", play = pattern },
            },
            sections = { ["only"] = new() { ["chords"] = "Am C" } },
            order = ["only"],
        };

    private static IEnumerable<string> Faults(SoundClip clip)
    {
        Waveform waveform = clip.Render();
        // The export comes before the checks, so a clip with faults can be listened to as well.
        Export(clip, waveform);
        if (MathF.Abs(waveform.Frames - clip.Length * SoundMixer.SampleRate) > 1f)
            yield return "is not as long as it says";

        // Takes the only channel of a mono clip, or the right one of a stereo clip.
        float[] samples = Channel(waveform, waveform.Channels - 1);
        float flattened = samples.Count(sample => MathF.Abs(sample) > 0.92f) / (float)samples.Length;
        if (SoundLevels.Peak(samples) > SoundLevels.Ceiling || flattened > 0.002f)
            yield return $"clips in {flattened:P2} of its samples";
        if (MathF.Abs(samples.Average()) > 0.005f)
            yield return "has an offset";
        // A loop has to join its end to its start, wherever that lies. Other clips have to begin
        // and end close to zero.
        if (clip.Loops ? HasSeam(samples) : MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) > 0.002f)
            yield return "clicks at its ends";

        bool isMusic = waveform.Channels == 2;
        float loudness = SoundLevels.ToDecibels(
            SoundLevels.Loudness(samples, isMusic ? 2f : Synthesiser.LoudnessWindow)
        );
        // The first matching arm wins, so the narrow names must stand above the general ones:
        // "ui/play" would otherwise get the range of "ui/_".
        var (quietest, loudest) = clip.Name.Split('/') switch
        {
            ["music", _] => (-25f, -20f),
            ["guns", _, "shot"] => (-18.5f, -12f),
            ["voices", ..] => (-21f, -16f),
            ["ui", "play" or "fight"] => (-19f, -15f),
            ["ui", _] => (-30f, -19f),
            _ => (-32f, -11f),
        };
        if (loudness < quietest || loudness > loudest)
            yield return $"at {loudness:F1} dB is out of line with its kind";
        // Looks at half seconds one by one. The last is left out, as it may be only a fragment.
        if (isMusic && samples.Chunk(SoundMixer.SampleRate / 2).SkipLast(1).Any(part => SoundLevels.Peak(part) < 0.02f))
            yield return "falls silent";
    }

    /// <summary>The step from the last sample to the first should be no larger than the steps that lead up to it.</summary>
    private static bool HasSeam(float[] samples)
    {
        float[] ending = samples[^1000..];
        // The largest step among the last 1000 samples sets the measure. If it is 0.01, the jump
        // back to the start may be up to 0.016. A clip of fewer than 1000 samples would make the
        // range above throw.
        float usualStep = ending.Zip(ending.Skip(1), (from, to) => MathF.Abs(to - from)).Max();
        return MathF.Abs(samples[0] - samples[^1]) > usualStep * 1.5f + 0.001f;
    }

    private static float[] Channel(Waveform waveform, int channel)
    {
        var samples = new float[waveform.Frames];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = waveform.Samples[i * waveform.Channels + channel] / (float)short.MaxValue;
        return samples;
    }

    private static void Export(SoundClip clip, Waveform waveform)
    {
        if (Environment.GetEnvironmentVariable(ExportVariable) is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        using var file = new BinaryWriter(File.Create(Path.Combine(folder, clip.Name.Replace('/', '_') + ".wav")));
        ReadOnlySpan<byte> bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(waveform.Samples);
        int frameBytes = waveform.Channels * sizeof(short);
        file.Write("RIFF"u8);
        // The RIFF size counts what follows it: 4 bytes of "WAVE", 24 of the format chunk and 8 of
        // the data header, then the samples.
        file.Write(36 + bytes.Length);
        // The format chunk is 16 bytes long, as a little-endian int, and its format code 1 means
        // PCM.
        file.Write("WAVEfmt \x10\0\0\0\x01\0"u8);
        file.Write((short)waveform.Channels);
        file.Write(SoundMixer.SampleRate);
        file.Write(SoundMixer.SampleRate * frameBytes);
        file.Write((short)frameBytes);
        // Sixteen bits per sample end the format chunk, and the data chunk begins.
        file.Write("\x10\0data"u8);
        file.Write(bytes.Length);
        file.Write(bytes);
    }
}
