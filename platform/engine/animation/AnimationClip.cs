namespace Kettlebrawl.Engine;

/// <summary>A moment in a clip at which the animated object is told something.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Argument = 0);

/// <summary>
/// Keyed motion of named nodes, with events. Tracks name a node at or below the player ("" is the player's own) and are
/// relative to its rest pose, so one clip serves many objects.
/// </summary>
public sealed class AnimationClip(string name, float duration)
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Duration => duration;

    public bool Loop { get; init; }

    public List<ClipEvent> Events { get; private init; } = [];

    internal List<Track> Tracks { get; private init; } = [];

    /// <summary>Reads <c>{ name, duration, loop, tracks: { node: { x, y, turn, scaleX, scaleY } }, events: { name: time } }</c>.</summary>
    public static AnimationClip FromYaml(YamlValue yaml)
    {
        var data = yaml.As<ClipData>();
        var clip = new AnimationClip(data.name, data.duration) { Loop = data.loop };
        foreach (var (node, channels) in data.tracks)
        foreach (var (channel, curve) in channels)
            clip.Key(node, channel, curve);
        foreach (var (eventName, time) in data.events)
            clip.Event(time, eventName);
        return clip;
    }

    public AnimationClip Key(string node, Channel channel, Curve curve)
    {
        Tracks.Add(new Track(node, curve, channel, null));
        return this;
    }

    /// <summary>Offsets from the rest position.</summary>
    public AnimationClip Move(string node, params (float Time, float X, float Y)[] keys) =>
        Key(node, Channel.X, new Curve([.. keys.Select(key => (key.Time, key.X))]))
            .Key(node, Channel.Y, new Curve([.. keys.Select(key => (key.Time, key.Y))]));

    /// <summary>Degrees added to the rest rotation.</summary>
    public AnimationClip Turn(string node, params (float Time, float Degrees)[] keys) =>
        Key(node, Channel.Turn, new Curve(keys));

    /// <summary>Factors on the rest scale.</summary>
    public AnimationClip Scale(string node, params (float Time, float Factor)[] keys) =>
        Key(node, Channel.ScaleX, new Curve(keys)).Key(node, Channel.ScaleY, new Curve(keys));

    /// <summary>Factors on the rest scale, for each axis.</summary>
    public AnimationClip Squash(string node, params (float Time, float X, float Y)[] keys) =>
        Key(node, Channel.ScaleX, new Curve([.. keys.Select(key => (key.Time, key.X))]))
            .Key(node, Channel.ScaleY, new Curve([.. keys.Select(key => (key.Time, key.Y))]));

    /// <summary>Switches a node on and off. It stays as the clip leaves it.</summary>
    public AnimationClip Show(string node, params (float Time, bool Active)[] keys) =>
        Drive(
            node,
            static (target, value) => target.Active = value >= 1f,
            Curve.Linear([.. keys.SelectMany((key, i) => Step(key.Time, keys[Math.Max(i - 1, 0)].Active, key.Active))])
        );

    /// <summary>Hands a keyed value to any setter: an alpha, a fill, an anchored position. It stays as the clip leaves it.</summary>
    public AnimationClip Drive(string node, Action<Node, float> set, params (float Time, float Value)[] keys) =>
        Drive(node, set, new Curve(keys));

    /// <inheritdoc cref="Drive(string, Action{Node, float}, ValueTuple{float, float}[])"/>
    public AnimationClip Drive(string node, Action<Node, float> set, Curve curve)
    {
        Tracks.Add(new Track(node, curve, default, set));
        return this;
    }

    public AnimationClip Event(float time, string eventName, int argument = 0)
    {
        Events.Add(new ClipEvent(time, eventName, argument));
        return this;
    }

    /// <summary>A copy whose tracks and events can be changed without touching other users of the clip.</summary>
    public AnimationClip Copy() =>
        new(name, duration)
        {
            Loop = Loop,
            Tracks = [.. Tracks],
            Events = [.. Events],
        };

    public override string ToString() => name;

    private static (float, float)[] Step(float time, bool before, bool after) =>
        [(time - 1e-4f, before ? 1f : 0f), (time - 1e-4f, after ? 1f : 0f)];

    internal sealed record Track(string Node, Curve Curve, Channel Channel, Action<Node, float>? Set);

    private sealed class ClipData
    {
        public required string name { get; init; }

        [InRange(0.01, 600)]
        public required float duration { get; init; }
        public bool loop { get; init; }
        public Dictionary<string, Dictionary<Channel, Curve>> tracks { get; init; } = [];
        public Dictionary<string, float> events { get; init; } = [];
    }
}

/// <summary>One number of a node's local transform.</summary>
public enum Channel
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
}
