namespace Corvanth.Boosts;

/// <summary>
/// The tuning of boosts and shields, before upgrades: hit points, seconds, force units and factors as their readers
/// use them. The jet and amoeba pickups read a saved copy of it instead (<see cref="BoostDataHolder"/>).
/// </summary>
public sealed class BoostData
{
    public static BoostData Design { get; } = new();

    /// <summary>Hit points that a first-aid kit heals.</summary>
    public float firstAidHp = 25f;

    /// <summary>Seconds that an anti-gravity zone stays open.</summary>
    public float antigravityWorkTime = 15f;

    /// <summary>The gravity scale inside an anti-gravity zone.</summary>
    public float gravity;

    /// <summary>Seconds that a jet pack lifts.</summary>
    public float jetWorkTime = 15f;

    /// <summary>The amoeba's hit points.</summary>
    public float amebaHp = 50f;

    public float jumpForce = 40f;
    public float jumpForceTime = 6f;
    public float nadeDamage = 100f;
    public float nadeExpTime = 3f;
    public float powerDamage = 10f;
    public float powerTime = 6f;
    public float powerRate = 0.2f;
    public float glueTime = 3f;
    public float finderTime = 4f;
    public float reflectorTime = 3f;

    /// <summary>The force that pulls the amoeba towards its prey, per second.</summary>
    public float amebaSpeed = 250f;

    /// <summary>Seconds that the amoeba hunts before it bursts by itself.</summary>
    public float amebaWorkTime = 8f;

    /// <summary>What the amoeba's burst takes from each damageable in it.</summary>
    public float amebaDamage = 90f;
    public ShieldTuning BasicShield = new()
    {
        hp = 150f,
        absorb = 60f,
        workTime = 12f,
    };
    public ShieldTuning LightningShield = new()
    {
        hp = 100f,
        absorb = 40f,
        workTime = 10f,
        force = 900f,
        damage = 15f,
    };
    public ShieldTuning SpinesShield = new()
    {
        hp = 100f,
        absorb = 40f,
        workTime = 10f,
        damage = 20f,
        distance = 0.6f,
    };
    public ShieldTuning MirrorShield = new()
    {
        hp = 120f,
        absorb = 50f,
        workTime = 8f,
        force = 20f,
    };

    public sealed class ShieldTuning
    {
        public float hp;
        public float absorb;
        public float workTime;
        public float force;
        public float damage;
        public float distance;
        public float reflection;
    }
}
