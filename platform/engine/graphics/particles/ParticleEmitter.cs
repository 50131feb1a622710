namespace Kettlebrawl.Engine;

/// <summary>
/// Throws out particles, and keeps them moving with or without a window. Playing, stopping and clearing reach the
/// emitters below it too, so an effect of several layers is handled through its top one.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    public required ParticleStyle style;

    /// <summary>Plays each time it is activated.</summary>
    public bool playOnActivate = true;

    /// <summary>A factor on its time.</summary>
    public float simulationSpeed = 1f;

    /// <summary>Goes on while the game's time stands still.</summary>
    public bool realTime;

    /// <summary>Degrees added to each new particle's rotation.</summary>
    public float startRotation;

    /// <summary>Replaces the style's starting box, for an effect that must cover a changing length.</summary>
    public Vector2? area;

    public Color tint = Color.White;

    /// <summary>The layers off which particles bounce, unless the style is local.</summary>
    public LayerMask collidesWith;

    /// <summary>Seconds into the present round; negative during the delay.</summary>
    private float clock;
    private bool burstIsDue;
    private bool stopIsDue;

    public ParticleEmitter() => SortingLayer = SortingLayer.Effects;

    /// <summary>It has finished or been stopped, and its last particle and those of the emitters below have died.</summary>
    public event Action? Stopped;

    /// <summary>Raised once in each frame in which particles have bounced.</summary>
    public event Action? Collided;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it, or an emitter below it, is emitting or has live particles.</summary>
    public bool IsPlaying => AnyPlaying(Node);

    /// <summary>Seconds from playing until the last particle of one round has died.</summary>
    public float TotalDuration => style.Delay + style.Duration + style.Lifetime.Max;

    /// <summary>Starts a round. A loop that is already running just goes on.</summary>
    public void Play() => ForEach(Node, static emitter => emitter.Begin());

    /// <summary>Emits no more; live particles finish their lives.</summary>
    public void Stop() => ForEach(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear() => ForEach(Node, static emitter => emitter.Count = 0);

    protected override void OnActivated()
    {
        if (playOnActivate)
            Begin();
    }

    protected override void OnDeactivated()
    {
        IsEmitting = stopIsDue = false;
        Count = 0;
    }

    protected override void OnLateUpdate()
    {
        if (!IsEmitting && !stopIsDue)
            return;
        float delta = (realTime ? Time.RealDelta : Time.Delta) * simulationSpeed;
        Move(delta);
        if (IsEmitting)
            EmitFor(delta);
        if (IsPlaying)
            return;
        stopIsDue = false;
        Stopped?.Invoke();
    }

    private static void ForEach(Node node, Action<ParticleEmitter> action)
    {
        foreach (Component component in node.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }
        foreach (Node child in node.Children)
            ForEach(child, action);
    }

    private static bool AnyPlaying(Node node)
    {
        foreach (Component component in node.Components)
        {
            if (component is ParticleEmitter emitter && (emitter.IsEmitting || emitter.Count > 0))
                return true;
        }
        foreach (Node child in node.Children)
        {
            if (AnyPlaying(child))
                return true;
        }
        return false;
    }

    private void Begin()
    {
        if (!Enabled || !Node.ActiveInScene || (IsEmitting && style.Loop))
            return;
        IsEmitting = burstIsDue = stopIsDue = true;
        clock = -style.Delay;
        lastOrigin = null;
        owed = 0f;
    }
}
