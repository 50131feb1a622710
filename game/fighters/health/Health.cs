namespace Corvanth.HealthSystem;

/// <summary>The hit points of a fighter or of a breakable thing.</summary>
// TODO: the damage rules, healing, shields, poison, drops and the health bar.
public class Health : Component, IDamageable
{
    public Template? deathEffect;
    public Template? hitEffect;
    public Template? gemPrefab;
    public Template? powerPrefab;
    public float health = 500f;
    public float startHealth = 500f;
    public float shieldHealth;
    public float lastDamage;
    public float jumpSkillRate = 1f;
    public bool alive = true;
    public bool isTarget;
    public bool isShakeCamHit;
    public bool isTutorial;
    public bool isMenu;
    public bool isInCamera;
    public bool isInDeadZone;
    public bool defended;
    public DateTime lastShootingTime;
    public string playerName = "";
    public string pID = "";
    public int level;
    public Sprite? UIImage;
    public Body[] bodyRB = [];
    public List<SpriteRenderer> listRender = [];
    public NetworkView? photonView;
    public Target? current;
    public Target? damageFrom;
    public Player? pl;
    public Bot? bot;
    public Node? partnerTarget;
    public ScoreData.InfoData? playerData;
    public Action? TakeDamageHealth;
    public Body[] BodyRB => bodyRB;
    public bool Alive => alive;
    public Target? CurrentHealthUser => current;
    public NetworkView? ThisPhotonView => photonView;
    public Node? CurrentTransform => Node.IfExists();
    public Health DamageHealth => this;
    public Target? DamageFrom => damageFrom;
    public virtual Body? ChestRb => null;

    public virtual void TakeDamage(float damageTaken, Contact? col, float deathForce) =>
        TakeDamageBase(damageTaken, false);

    public virtual void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    ) => TakeDamageBase(damageTaken, false);

    public void Damage(float damage, bool fromRaidCall) => TakeDamageBase(damage, fromRaidCall);

    public void TakeDamageBase(float damageTaken, bool fromRaidCall) => health = MathF.Max(0f, health - damageTaken);

    public void SetDamageFrom(Target? target) => damageFrom = target;

    public void AddHealth(float amount) { }

    public void SetHealth(float amount) => health = startHealth = amount;

    public void SetPlayerHealth(float h) => SetHealth(h);

    public float GetCurrentHealth() => health;

    public void InitData(ScoreData.InfoData data, HealthDamageManager.PlayerInfo? playerInfo) { }

    public void DefineHealth() { }

    public void SetPlayerLevelType(int type) { }

    public void SetPlayerRankLevel(int rank) => level = rank;

    public bool HealthIsFine() => default;

    public bool OnAlert() => default;

    public Vector2 ShootPosition() => Node.Position;

    public void PlayHeroVoice(AudioFiles.VoiceType type) { }

    public void SetPoison(Template effect) { }

    public void SetDefend() { }

    public void PlayShieldEnd() { }

    public virtual void DisableShields() { }

    public virtual void ApplyJumpForce(Template? shoeEffect, float jumpTime, float jumpRate, bool isSkill) { }

    public virtual void ApplyPowerBoost(BoostData data, BonusUpgradeData? upgradeData) { }
}
