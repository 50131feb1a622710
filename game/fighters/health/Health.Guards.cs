namespace Corvanth.HealthSystem;

// The shield bound to a fighter, and the poison that wears it down.
public partial class Health
{
    public Shield? hashedShield;

    /// <summary>Binds a newly taken shield, putting the one before it away.</summary>
    public void SetShield(BoostData data, ShieldUpgradeData? upgradeData, Node shield, ShieldType type)
    {
        ReleaseShield();
        hashedShield = shield.Get<Shield>();
        if (isInCamera && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.shieldPickUp);
        SetupShield(data, upgradeData, type);
    }

    /// <summary>The shield's strength and absorption, from its kind's tuning and its upgrade.</summary>
    public void SetupShield(BoostData data, ShieldUpgradeData? upgradeData, ShieldType type)
    {
        if (upgradeData is null)
            return;
        BoostData.ShieldTuning? tuning = type switch
        {
            ShieldType.basic => data.BasicShield,
            ShieldType.shock => data.LightningShield,
            ShieldType.thorns => data.SpinesShield,
            ShieldType.mirror => data.MirrorShield,
            _ => null,
        };
        if (tuning is null)
            return;
        shieldHealth = tuning.hp + upgradeData.hp;
        shieldAbsorbPercent = tuning.absorb + upgradeData.resistance;
        hashedShield?.ActivateShield(data, upgradeData, this, tuning.workTime);
    }

    public void SetShieldSkillTime(Node shield, float time)
    {
        ReleaseShield();
        hashedShield = shield.Get<Shield>();
        hashedShield?.SetShieldSkillTime(time);
    }

    private void ReleaseShield()
    {
        if (hashedShield.IfExists() is not { } bound)
            return;
        hashedShield = null;
        bound.Node.SetParent(null, keepWorldPlace: true);
        bound.Node.Active = false;
    }

    /// <summary>A poison that takes its damage every so often for a while; one at a time.</summary>
    public void SetPoison(Template effect)
    {
        if (poisonEffect is not null || current is null)
            return;
        Node? shown = ObjectPooler.instance.IfExists()?.GetPooledObject(effect, Node.Position)
            ?? effect.Instantiate(Node.Position);
        if (shown is null)
            return;
        shown.SetParent(Node, keepWorldPlace: true);
        shown.Active = true;
        poisonEffect = shown;
        Run(Poison());
    }

    private IEnumerable<Wait> Poison()
    {
        SpecialSetup poison = GlobalController.instance.gameSettings.specials;
        for (float elapsed = 0f; elapsed < poison.timeEnabled; )
        {
            elapsed += poison.rate;
            TakeDamage(poison.damage, null, 0f);
            yield return Wait.Seconds(poison.rate);
        }
        poisonEffect = null;
    }
}
