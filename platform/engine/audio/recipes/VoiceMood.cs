namespace Kettlebrawl.Engine;

/// <summary>The tune and pace of one kind of spoken line, whoever says it.</summary>
public sealed class VoiceMood
{
    /// <summary>Semitones from the speaker's pitch, passed through evenly over the line.</summary>
    public float[] tune = [0f];

    /// <summary>Seconds of each syllable but the last.</summary>
    public float syllable = 0.11f;

    /// <summary>Seconds of the last syllable.</summary>
    public float last = 0.25f;

    /// <summary>Loudness in dB against other sounds.</summary>
    public float level;
}
