namespace Kettlebrawl.Engine;

/// <summary>A named sound or piece of music. Its length is known without synthesising it.</summary>
public sealed class SoundClip
{
    private readonly Func<Waveform> render;
    private readonly Lazy<Waveform> waveform;

    internal SoundClip(string name, float length, bool loops, Func<Waveform> render)
    {
        Name = name;
        Length = length;
        Loops = loops;
        this.render = render;
        waveform = new(render);
    }

    /// <summary>Its path, such as "ui/click" or "music/menu".</summary>
    public string Name { get; }

    /// <summary>Seconds, at normal pitch.</summary>
    public float Length { get; }

    /// <summary>Whether its end was made to run into its beginning.</summary>
    public bool Loops { get; }

    /// <summary>The samples, once <see cref="Prepare"/> has made them.</summary>
    internal Waveform? Waveform => waveform.IsValueCreated ? waveform.Value : null;

    /// <summary>In a data file a clip is its name.</summary>
    public static SoundClip FromYaml(YamlValue value) =>
        Sounds.Find(value.Text) ?? throw value.Error($"there is no sound \"{value.Text}\"");

    /// <summary>Synthesises the clip on the calling thread, without keeping the result.</summary>
    public Waveform Render() => render();

    public override string ToString() => Name;

    /// <summary>Synthesises the clip for the mixer, unless some thread has done so.</summary>
    internal void Prepare() => _ = waveform.Value;
}
