namespace Corvanth.Obstacle;

/// <summary>
/// A crate or box that breaks: it cracks past a share of its health, shows a bar when asked, plays its hit, and at
/// the end makes its sound and debris and goes. Bots count it as a target once it has stood for a moment.
/// </summary>
public class ObjectHealth : Health
{
    /// <summary>Seconds after activation before bots hear of it.</summary>
    private const float AnnounceDelay = 0.5f;

    /// <summary>A push at least this hard destroys a super-power obstacle at once.</summary>
    private const float SuperForce = 300f;

    /// <summary>Seconds that a hit effect stays.</summary>
    private const float HitEffectLife = 1f;

    public enum ObjectType
    {
        glass,
        ice,
        other,
    }

    public Template? defaultHitEffect;
    public ObjectType type;
    public Sprite? normalSprite;
    public Sprite? crackSprite;

    /// <summary>Percent of the starting health at or below which it shows its crack.</summary>
    public float percentToCrack;

    public SpriteRenderer? rend;
    public bool isUseHealthBar;
    public bool isSuperPowerDestroy;
    public Template? healthBar;
    public Node? healthBarParent;
    public float startingHealth;
    public bool isCustom;

    /// <summary>Stays where it is put instead of falling and being pushed about.</summary>
    public bool isFixed;

    public Animator? anim;
    public healthBarSC? healthBarUI;

    protected override void OnCreated()
    {
        AwakeVirtual();
        base.OnCreated();
        if (!Realtime.InRoom && isTarget && Node.Name.Contains("energy"))
            health += EnergyBoxBonus(Rng.Range(30, 40), PlayerGlobalSettings.Instance.winCountForBotPower);
        photonView ??= Node.Get<NetworkView>();
        rend ??= Node.GetInChildren<SpriteRenderer>();
        startingHealth = health;
        if (bodyRB.Length == 0 && Node.Get<Body>() is { } own)
            bodyRB = [own];
        if (isFixed && Node.Get<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
    }

    /// <summary>The extra health of an energy box offline: it grows with the player's wins against bots.</summary>
    public static float EnergyBoxBonus(int roll, int wins) => roll / 5 * (wins / 3) * 5;

    protected virtual void AwakeVirtual() { }

    protected override void OnStart()
    {
        base.OnStart();
        SpawnHealthBar();
    }

    public void SpawnHealthBar()
    {
        if (!isUseHealthBar || healthBar is null || healthBarParent is null)
            return;
        healthBarUI = healthBar.Instantiate(healthBarParent).Get<healthBarSC>();
        healthBarUI?.SetStartHealth(health);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (normalSprite is not null && rend is not null)
            rend.Sprite = normalSprite;
        SetHealth(startingHealth);
        // A box that comes back is whole again, and can break again.
        alive = true;
        After(AnnounceDelay, Announce);
    }

    private void Announce() => GameEvents.OnAddTarget.Broadcast(Node);

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        anim?.SetTrigger("hit");
        TakeDamageBase(SuperPowerRule(damageTaken, deathForce), false);
        AfterHit();
    }

    public override void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    )
    {
        anim?.SetTrigger("hit");
        ApplyDamage(SuperPowerRule(damageTaken, deathForce));
        AfterHit();
    }

    /// <summary>A super-power obstacle shrugs off all but a super shot, which breaks it at once.</summary>
    private float SuperPowerRule(float d, float force) =>
        !isSuperPowerDestroy ? d
        : force >= SuperForce ? 1_000_000_000f
        : isTarget ? d
        : 0f;

    private void AfterHit()
    {
        if (crackSprite is not null && rend is not null && health <= startingHealth * percentToCrack / 100f)
            rend.Sprite = crackSprite;
        if (health <= 0f && alive)
        {
            DeathCustom();
            alive = false;
        }
        else if (health > 0f && hitEffect is null && defaultHitEffect is not null)
        {
            defaultHitEffect.Instantiate(Node.Position).Destroy(HitEffectLife);
            if (isInCamera || Camera.Sees(Node.Position))
                PlayShootClip(AudioManager.instance.IfExists()?.audioFiles.GetHitEffect());
        }
        healthBarUI?.UpdateHealth(health);
    }

    /// <summary>What happens when it breaks; by default it goes with its sound and debris.</summary>
    protected virtual void DeathCustom() => DeathObject();

    public void DeathObject()
    {
        if (Camera.Sees(Node.Position) && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(
                type == ObjectType.other ? audio.audioFiles.otherObjectDestroy : audio.audioFiles.objectDestroy
            );
        SpawnDeathEffect();
        if (
            PlayerGlobalSettings.Instance.playIndex == 0
            && arcadeBotType is { type: ArcadeBotType.ArcadeType.ArcadeBot }
        )
            GameEvents.DestroyArcadeBot.Broadcast(Node);
        if (DamageFrom is { } breaker && breaker.Node == Player.LocalPlayerInstance)
            SetObjectDestroyStatistic();
        Node.Active = false;
    }

    protected void SpawnDeathEffect()
    {
        if (deathEffect is null)
            return;
        Node? effect = ObjectPooler.instance.IfExists() is { } pool
            ? pool.GetPooledObject(deathEffect, Node.Position)
            : deathEffect.Instantiate(Node.Position);
        effect?.Active = true;
    }

    public static void SetObjectDestroyStatistic() =>
        PlayFabStats.instance.IfExists()?.IncrementLocalStat(StatName.destroyObstacle, 1, true);

    private static void PlayShootClip(SoundClip? clip) => AudioManager.instance.IfExists()?.PlayOneShotShootMixer(clip);
}
