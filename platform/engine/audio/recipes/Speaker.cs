namespace Kettlebrawl.Engine;

/// <summary>A cartoon voice, and the few syllables that it says in each mood.</summary>
public sealed class Speaker
{
    /// <summary>Speaking pitch in Hz.</summary>
    public float pitch = 220f;

    /// <summary>Below 1 a big chest, above it a small one.</summary>
    public float throat = 1f;

    /// <summary>Above 1 hurried, below it drawling.</summary>
    public float pace = 1f;

    /// <summary>Scales the tune of every line: 0 is a monotone.</summary>
    public float lilt = 1f;

    /// <summary>Whisper mixed in, from 0 to 1.</summary>
    public float breath = 0.08f;

    /// <summary>Overdrive, for a rasp.</summary>
    public float rasp;

    /// <summary>The echo of a helmet or a hall, from 0 to 1.</summary>
    public float room;

    /// <summary>Semitones to a second voice in the same throat.</summary>
    public float detune;

    public WaveShape wave = WaveShape.Saw;

    /// <summary>Rate (Hz) and depth (semitones): a quaver or a bleat.</summary>
    public float[] vibrato = [6f, 0.2f];

    /// <summary>Rate (Hz) and depth (0 to 1): a purr, a growl or a robot's buzz.</summary>
    public float[] tremolo = [];

    /// <summary>By mood, the syllables said: "ha ha hai".</summary>
    public Dictionary<string, string> says = [];
}
