namespace Corvanth.Shields;

/// <summary>
/// A shield that needs nothing but the fighter it sits under: it takes that fighter's side, counts down its own time,
/// plays its own end and then leaves. Each kind adds what it does to what touches it.
/// </summary>
public abstract class SelfContainedShield : Component
{
    /// <summary>The fighter it sits under, and that fighter's side, which it never touches.</summary>
    public Node? parent;

    public LayerMask mask;
    public ParticleEmitter? hitEffect;
    public ParticleEmitter? endEffect;

    /// <summary>The running end, or none.</summary>
    public Sequence? end;

    /// <summary>What goes dark while the end plays.</summary>
    protected abstract Node? MainVisual { get; }

    protected override void OnActivated()
    {
        mask = default;
        if (Node.Parent is not { } host)
        {
            parent = null;
            Node.Active = false;
            return;
        }
        parent = host;
        mask = LayerMask.Of(host.Layer);
        Node.LocalRotation = 0f;
        end = null;
        if (endEffect is not null)
            endEffect.Node.Active = false;
    }

    protected override void OnDeactivated()
    {
        StopSequences();
        end = null;
    }

    public void ActivateShield(float workTime, Action? endCallback) => Run(Work(workTime, endCallback));

    private IEnumerable<Wait> Work(float workTime, Action? endCallback)
    {
        for (float t = workTime; t > 0f; t -= Time.FixedStep)
            yield return Wait.FixedStep;
        PlayEnd();
        endCallback?.Invoke();
    }

    public void PlayHit() => hitEffect?.Play();

    public void PlayEnd() => end ??= Run(End());

    private IEnumerable<Wait> End()
    {
        SetVisuals(false);
        if (endEffect is not null)
        {
            endEffect.Node.Active = true;
            endEffect.Play();
        }
        yield return Wait.Seconds(endEffect is null ? 0f : endEffect.style.Duration + endEffect.style.Lifetime.Max);
        SetVisuals(true);
        if (endEffect is not null)
            endEffect.Node.Active = false;
        Node.SetParent(null, keepWorldPlace: true);
        Node.Active = false;
    }

    /// <summary>The shield's own visuals off for its end, and on again once it has played.</summary>
    protected virtual void SetVisuals(bool on)
    {
        if (MainVisual is { } main)
            main.Active = on;
    }

    public void ShieldAbort(Action? callback)
    {
        StopSequences();
        end = null;
        callback?.Invoke();
    }

    /// <summary>A solid body of another side: what the shields react to.</summary>
    protected bool Touches(Collider c) => !mask.Contains(c.Node.Layer) && !c.IsTrigger && c.Body is not null;

    /// <summary>The angle from the bubble's centre to a collider, degrees.</summary>
    protected float AngleTo(Collider c, out Vector2 heading)
    {
        heading = c.Node.Position - Node.Position;
        return MathF.Atan2(heading.Y, heading.X) * 57.29578f;
    }
}
