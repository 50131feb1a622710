using Classic.Effects;

namespace Corvanth.HealthSystem;

/// <summary>
/// A shield bound to a fighter's health: the bubble, its flashes, and the countdown after which the host loses its
/// shield health and the bubble bursts and goes back to the pool. Each kind adds its own reaction to what touches it.
/// </summary>
public abstract class Shield : Component
{
    public Node? mainEffect;
    public EffectPlayer? hitEffect;
    public EffectPlayer? attackEffect;
    public EffectPlayer? endEffect;
    public EffectPlayer? charHit;
    public Health? hostHealth;

    /// <summary>Seconds that a shield given by a skill works.</summary>
    public float skillWorkTime;

    /// <summary>The next activation works for <see cref="skillWorkTime"/> instead of the kind's time.</summary>
    public bool isSkill;

    private Sequence? work;

    protected override void OnDeactivated() => work = null;

    public virtual void ActivateShield(BoostData data, ShieldUpgradeData upgradeData, Health health, float workTime)
    {
        if (isSkill)
            workTime = skillWorkTime;
        hostHealth = health;
        Node.Active = true;
        if (mainEffect is not null)
            mainEffect.Active = true;
        work?.Stop();
        work = Run(Work(workTime, health));
        Reschedule(skillWorkTime, DisableSkill);
    }

    private IEnumerable<Wait> Work(float workTime, Health health)
    {
        // A time of nothing ends the shield at once rather than leaving it up for good.
        for (float t = workTime; t > 0f; t -= Time.FixedStep)
            yield return Wait.FixedStep;
        if (health.hashedShield == this)
        {
            health.hashedShield = null;
            health.shieldHealth = 0f;
        }
        PlayEnd();
    }

    public void PlayHit() => hitEffect?.PlayEffect();

    public void PlayCharHit() => charHit?.PlayEffect();

    public void PlayAttack() => attackEffect?.PlayEffect();

    /// <summary>The bubble bursts; once the burst is over the shield leaves its host and goes idle.</summary>
    public void PlayEnd()
    {
        if (mainEffect is not null)
            mainEffect.Active = false;
        if (endEffect is not null)
            endEffect.PlayEnd(Node);
        else
        {
            Node.SetParent(null, keepWorldPlace: true);
            Node.Active = false;
        }
    }

    public void SetShieldSkillTime(float time)
    {
        isSkill = true;
        skillWorkTime = time;
    }

    public void DisableSkill() => isSkill = false;

    /// <summary>Whether a hit's flash may play: not while the bubble is bursting.</summary>
    public bool CanFlash => hitEffect is null || !hitEffect.IsPlaying();

    /// <summary>Whether a collider belongs to the side that wears this shield.</summary>
    protected static bool OnLayer(Collider other, int layer) => other.Node.Layer == layer;

    /// <summary>The layer of the fighter wearing the shield, or -1 when it is worn by nobody.</summary>
    protected int HostLayer => Node.Parent is { } host ? host.Layer : -1;
}
