namespace Kettlebrawl.Engine;

/// <summary>A file in data/music: tracks that play patterns over the chords of each section, in four-four time.</summary>
public sealed class Song
{
    internal const int BeatsPerBar = 4;

    /// <summary>The key under which a section gives its chords.</summary>
    internal const string ChordsKey = "chords";

    /// <summary>Beats a minute.</summary>
    [InRange(30, 300)]
    public float tempo = 120f;

    /// <summary>Beats by which every off-beat comes late: 0 is straight, 0.16 a full shuffle.</summary>
    public float swing;

    /// <summary>Loudness in dB against other songs.</summary>
    public float level;

    public Dictionary<string, SongTrack> tracks = [];

    /// <summary>By name, a section's "chords" (one a bar) and the patterns that replace its tracks' own.</summary>
    public Dictionary<string, Dictionary<string, string>> sections = [];

    /// <summary>The sections as they are played.</summary>
    public string[] order = [];

    internal float BeatSeconds => 60f / tempo;

    internal float Seconds => order.Sum(name => Chords(name).Length) * BeatsPerBar * BeatSeconds;

    internal string[] Chords(string section) =>
        sections.GetValueOrDefault(section)?.GetValueOrDefault(ChordsKey) is { } chords
            ? Tuning.Words(chords)
            : throw new FormatException($"There is no section '{section}' with chords.");

    /// <summary>Throws on whatever would stop it from being played.</summary>
    internal void Check(Synthesiser synthesiser)
    {
        if (order.Length == 0)
            throw new FormatException("A song needs an order of sections.");
        foreach (string key in sections.Values.SelectMany(section => section.Keys))
        {
            if (key != ChordsKey && !tracks.ContainsKey(key))
                throw new FormatException($"A section names '{key}', which is no track.");
        }
        foreach (var (name, track) in tracks)
        {
            synthesiser.Recipe(track.use);
            Score.Read(this, name);
        }
    }
}
