namespace Corvanth.HealthSystem;

/// <summary>
/// The hit points of a fighter or of a breakable thing, and the one set of damage rules that every hit goes through:
/// shield, tutorial and power reductions, a floor, the numbers, the voices, the events and a dying fighter's drop.
/// </summary>
public partial class Health : Component, IDamageable
{
    public Template? deathEffect;
    public Template? hitEffect;
    public Template? bossDeathEffect;
    public Template? gemPrefab;
    public Template? powerPrefab;
    public bool isShakeCamHit;

    /// <summary>Hit points; never below 0 after a hit.</summary>
    public float health = 500f;

    /// <summary>Full hit points, where healing stops.</summary>
    public float startHealth = 500f;

    public bool isTarget;
    public Sprite? UIImage;
    public Body[] bodyRB = [];
    public Target? current;
    public float lastDamage;
    public DateTime lastDamageTime = Clock.Now;

    /// <summary>Set by the gun whenever this fighter fires; regeneration waits for quiet.</summary>
    public DateTime lastShootingTime = Clock.Now;

    /// <summary>Above 0 while a shield works.</summary>
    public float shieldHealth;

    public bool alive = true;

    /// <summary>Multiplier of the fighter's jump.</summary>
    public float jumpSkillRate = 1f;

    public NetworkView? photonView;
    public float shieldAbsorbPercent;
    public Player? pl;
    public Bot? bot;
    public SpecialsCon? specials;
    public Node? poisonEffect;
    public Target? damageFrom;

    /// <summary>Credited with a hit when nobody else is.</summary>
    public Target? attackUnit;

    public bool isTutorial;
    public bool isMenu;
    public bool defended;
    public bool isInCamera;
    public bool isInDeadZone;

    /// <summary>Raised after every hit and heal of a fighter; the bar over its head listens.</summary>
    public Action? TakeDamageHealth;

    public bool isHealthUI;

    /// <summary>
    /// The health that a thing belongs to: its owner's, such as a fighter's for any of its limbs, else its own, its
    /// parent's or its grandparent's, as for the parts of a breakable thing in a level.
    /// </summary>
    public static Health? Of(Node part) =>
        part.Owner.Get<Health>()
        ?? part.Get<Health>()
        ?? part.Parent?.Get<Health>()
        ?? part.Parent?.Parent?.Get<Health>();

    public string playerName = "";
    public string pID = "";
    public int level;
    public SpriteRenderer? bodyRender;
    public Node? partnerTarget;
    public List<SpriteRenderer> listRender = [];
    public bool isCheckHealth;
    public bool isCheckGameEnd;
    public bool isDropObj;
    public bool isDeadVoice;
    public Node? coin;
    public ScoreData.InfoData? playerData;
    public ArcadeBotType? arcadeBotType;

    private HeroVoiceSC? _heroVoice;

    public HeroVoiceSC heroVoice => _heroVoice ??= Node.GetOrAdd<HeroVoiceSC>();

    public Body[] BodyRB => bodyRB;
    public bool Alive => alive;
    public virtual Target? CurrentHealthUser => current;
    public NetworkView? ThisPhotonView => photonView;
    public virtual Node? CurrentTransform => Node.IfExists();
    public virtual Health DamageHealth => this;
    public Target? DamageFrom => damageFrom ?? attackUnit;
    public virtual Body? ChestRb => null;

    protected override void OnCreated()
    {
        isMenu = UtilitySC.isMenu;
        current ??= Node.Get<Target>();
        arcadeBotType ??= Node.Get<ArcadeBotType>();
    }

    protected override void OnDeactivated() => AINavMeshGenerator.MarkDirty();

    public virtual void TakeDamage(float damageTaken, Contact? col, float deathForce) =>
        TakeDamageBase(damageTaken, false);

    public virtual void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    ) => ApplyDamage(damageTaken);

    public void Damage(float damage, bool fromRaidCall) => TakeDamageBase(damage, fromRaidCall);

    public void SetDamageFrom(Target? target) => damageFrom = target;

    public void SetHealth(float amount)
    {
        health = startHealth = amount;
        StartWatchers();
    }

    public void SetPlayerHealth(float h)
    {
        SetHealth(h);
        StartWatchers();
    }

    /// <summary>Only in the arcade, and only on a boss or an enemy.</summary>
    public void SetBossHealth(float bossHealth)
    {
        if (PlayerGlobalSettings.Instance.playIndex == 0 && Node.Layer is Layers.Boss or Layers.EnemyBody)
            health = startHealth = bossHealth;
    }

    public float GetCurrentHealth() => health;

    public float GetHealth() => health;

    public float GetLastDamage() => lastDamage;

    public void SetPlayerLevelType(int type)
    {
        if (current is not null)
            current.characterType = type;
    }

    public void SetPlayerRankLevel(int rank) => level = rank;

    public bool HealthIsFine() => startHealth > 0f && health / startHealth >= 0.98f;

    /// <summary>Whether a bot had better retreat.</summary>
    public bool OnAlert()
    {
        if (current is null)
            return false;
        float r = startHealth <= 0f ? 1f : health / startHealth;
        if (DamageFrom is not { } attacker)
            return r <= 0.4f;
        if (current.GetPower() <= attacker.GetPower())
            return r <= Rng.Range(0.3f, 0.5f);
        return r <= 0.2f;
    }

    public Vector2 ShootPosition() => current is not null ? OffsetForShoot(Node.Position) : Node.Position;

    public static Vector2 OffsetForShoot(Vector2 position) => position + Vector2.UnitY;

    public void PlayHeroVoice(AudioFiles.VoiceType type)
    {
        if (current is not null)
            heroVoice.PlayHeroVoice(current.heroType, type);
    }

    public void SetDefend()
    {
        defended = true;
        Reschedule(2f, ReleaseDefended);
    }

    private void ReleaseDefended() => defended = false;

    public void PlayShieldHit()
    {
        if (hashedShield.IfExists() is { CanFlash: true } shield)
            shield.PlayHit();
    }

    public void PlayShieldEnd() => hashedShield.IfExists()?.PlayEnd();

    /// <summary>Takes the worn shield off at once, as at death.</summary>
    public virtual void DisableShields()
    {
        ReleaseShield();
        shieldHealth = 0f;
    }

    public virtual void ApplyJumpForce(Template? shoeEffect, float jumpTime, float jumpRate, bool isSkill) { }

    public virtual void ApplyPowerBoost(BoostData data, BonusUpgradeData? upgradeData) { }

    /// <summary>Lets a glued fighter go after some seconds.</summary>
    public void DisableGlueEffect(Node stickEffect, float time) => After(time, () =>
        {
            if (health > 0f)
                alive = true;
            bot?.commander?.EnableBotMove();
            if (stickEffect.IfExists()?.Get<StickyGlueEffect>() is { } glue)
                glue.DestroyStickyEffect();
            else
                stickEffect.IfExists()?.Destroy();
        });
}
