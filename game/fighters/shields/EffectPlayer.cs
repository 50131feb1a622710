namespace Classic.Effects;

/// <summary>Something that plays a shield's flash, and its last burst before it goes.</summary>
public interface IEffectPlayer
{
    void PlayEffect();

    void PlayEnd(Node? go);
}

/// <summary>
/// Drives one particle effect of a shield. Its object sleeps until played; the end burst may take an object down
/// with it once it is over, which is how a worn shield goes back to the pool.
/// </summary>
public sealed class EffectPlayer : Component, IEffectPlayer
{
    public ParticleEmitter? effect;
    public bool playOnAwake;
    public bool loop;

    /// <summary>True from an end burst's start until it is over.</summary>
    public bool isPlaying;

    protected override void OnCreated()
    {
        effect ??= Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        if (effect is null)
            return;
        effect.playOnActivate = playOnAwake;
        effect.style = effect.style with { Loop = loop };
        effect.Node.Active = false;
    }

    protected override void OnDeactivated() => isPlaying = false;

    public void PlayEffect()
    {
        if (effect is null)
            return;
        effect.Node.Active = true;
        effect.Play();
    }

    public void PlayEnd(Node? go)
    {
        isPlaying = true;
        Run(End(go));
    }

    public bool IsPlaying() => isPlaying;

    private IEnumerable<Wait> End(Node? go)
    {
        PlayEffect();
        yield return Wait.Seconds(effect?.style.Duration + effect?.style.Lifetime.Max ?? 0f);
        if (effect is not null)
            effect.Node.Active = false;
        isPlaying = false;
        if (go.IfExists() is { } gone)
        {
            gone.SetParent(null, keepWorldPlace: true);
            gone.Active = false;
        }
    }
}
