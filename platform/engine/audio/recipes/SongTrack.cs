namespace Kettlebrawl.Engine;

/// <summary>One player in a song's band.</summary>
public sealed class SongTrack
{
    /// <summary>The recipe that it plays, such as "instruments/marimba".</summary>
    public required string use;

    /// <summary>Loudness in dB against the other tracks.</summary>
    public float level;

    /// <summary>From -1 (left) to 1 (right).</summary>
    [InRange(-1, 1)]
    public float pan;

    /// <summary>How much of it echoes in the room, from 0 to 1.</summary>
    public float room;

    /// <summary>The octave around whose C its chords and their degrees are played.</summary>
    public int octave = 4;

    /// <summary>Share of a note's written length for which it is held.</summary>
    public float gate = 0.9f;

    /// <summary>Its pattern wherever a section gives it none; see <see cref="Score"/>.</summary>
    public string play = ".";
}
