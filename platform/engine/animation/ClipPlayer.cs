/*
 * Moves nodes by sampling a clip's tracks against a running clock. A subclass calls Begin to
 * change clips and Advance once a frame; Animator does both from OnAnimate. Begin binds tracks
 * either to blended channels, which outlive the clip, or to setters, which are dropped with it.
 * Advance then moves the clock, samples the pose and raises the events passed since the last
 * frame, until a clip that does not loop has settled.
 */
namespace Kettlebrawl.Engine;

/// <summary>Plays one clip at a time on the nodes at and below its own, blending out of the last, and raises its events.</summary>
public abstract class ClipPlayer : Component
{
    public float speed = 1f;

    /// <summary>Plays on whatever the time scale, as menus and banners do.</summary>
    public bool realTime;

    private readonly Dictionary<string, Node> nodesByName = [];
    private readonly List<AnimatedChannel> channels = [];
    /// <summary>
    /// These have no rest value, so they take no part in blending: the setter gets the curve's
    /// plain value from the first sample on.
    /// </summary>
    private readonly List<(Node Node, AnimationClip.Track Track)> drivenTracks = [];
    private bool looping;
    private bool settled;
    private float blendSeconds;
    private float eventsRaisedUpTo;

    /// <summary>Counts clip changes, so that an event that starts another clip ends this one's events.</summary>
    private int playCount;

    public event Action<ClipEvent>? EventRaised;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds since the clip began, over all its loops.</summary>
    public float ClipTime { get; private set; }

    /// <summary>How many times the clip has played through; 1 at its end.</summary>
    public float Progress => Clip is { Duration: > 0f } ? ClipTime / Clip.Duration : 1f;

    /// <summary>Calls back at every clip event of that name.</summary>
    public void On(string eventName, Action action) => On(eventName, _ => action());

    /// <inheritdoc cref="On(string, Action)"/>
    public void On(string eventName, Action<int> action) =>
        EventRaised += raised =>
        {
            if (raised.Name == eventName)
                action(raised.Argument);
        };

    protected void Begin(AnimationClip? clip, bool loop, float blend)
    {
        Clip = clip;
        ClipTime = 0f;
        looping = loop;
        blendSeconds = blend;
        // Below zero, so that an event at time 0 is raised by the first Advance.
        eventsRaisedUpTo = -1f;
        settled = false;
        playCount++;

        drivenTracks.Clear();
        foreach (AnimatedChannel channel in channels)
            channel.BeginClip();
        for (int i = 0; i < clip?.Tracks.Count; i++)
            Bind(clip.Tracks[i]);
        // Shows the new pose at once; with a blend the weight is still 0, so blended channels hold
        // where they stood.
        Sample();
    }

    protected void Advance()
    {
        ClipTime += speed * (realTime ? Time.RealDelta : Time.Delta);
        if (settled)
            return;
        // Decided before sampling, so the final pose and events still go out this once. A blend
        // longer than the clip is waited for, and with no clip Progress is 1, so only the blend
        // counts.
        settled = !looping && Progress >= 1f && ClipTime >= blendSeconds;
        Sample();
        RaiseEvents();
    }

    private void Bind(AnimationClip.Track track)
    {
        Node node = FindNode(track.Node);
        if (track.Set is not null)
        {
            drivenTracks.Add((node, track));
            return;
        }
        // A channel is reused across clips because it remembers the rest value read when it was
        // first made. If two tracks share a node and channel, the later one wins.
        foreach (AnimatedChannel channel in channels)
        {
            if (channel.Node != node || channel.Channel != track.Channel)
                continue;
            channel.Curve = track.Curve;
            return;
        }
        var added = new AnimatedChannel(node, track.Channel);
        // Without this a new scale channel would blend from 0 instead of 1.
        added.BeginClip();
        added.Curve = track.Curve;
        channels.Add(added);
    }

    private Node FindNode(string name)
    {
        if (name.Length == 0)
            return Node;
        // A destroyed node is searched for again, so a replacement of the same name is picked up.
        if (!nodesByName.TryGetValue(name, out Node? node) || node.IsDestroyed)
        {
            nodesByName[name] = node = Node.Find(name, includeInactive: true)
                ?? throw new InvalidOperationException($"The clip \"{Clip}\" moves \"{name}\", which {Node} lacks.");
        }
        return node;
    }

    private void Sample()
    {
        float time = looping && Clip is { Duration: > 0f } ? Mathf.Repeat(ClipTime, Clip.Duration) : ClipTime;
        float weight = blendSeconds > 0f ? ClipTime / blendSeconds : 1f;
        foreach (AnimatedChannel channel in channels)
            channel.Sample(time, weight);
        for (int i = 0; i < drivenTracks.Count; i++)
        {
            var (node, track) = drivenTracks[i];
            track.Set!(node, track.Curve.Evaluate(time));
        }
    }

    private void RaiseEvents()
    {
        float from = eventsRaisedUpTo;
        // Set before any handler runs: a handler may call Begin, whose reset must not be
        // overwritten.
        eventsRaisedUpTo = ClipTime;
        for (int i = 0, play = playCount; play == playCount && i < Clip?.Events.Count; i++)
        {
            ClipEvent clipEvent = Clip.Events[i];
            // An event placed beyond the end is raised at the end.
            float dueAt = MathF.Min(clipEvent.Time, Clip.Duration);
            // Moves the event to its latest occurrence. With a duration of 2, an event at 0.5 and
            // the clock at 4.6, it is due at 4.5. A frame that spans several loops therefore
            // raises it once.
            if (looping && dueAt < ClipTime)
                dueAt += MathF.Floor((ClipTime - dueAt) / Clip.Duration) * Clip.Duration;
            if (dueAt > from && dueAt <= ClipTime)
                EventRaised?.Invoke(clipEvent);
        }
    }
}
