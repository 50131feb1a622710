namespace Corvanth.Boosts;

/// <summary>The tuning of boosts and shields, before upgrades.</summary>
// TODO: the remaining values, and reading Design from a data file.
public sealed class BoostData
{
    public static BoostData Design { get; } = new();
    public float firstAidHp = 25f;
    public float antigravityWorkTime = 15f;

    /// <summary>The gravity scale inside an anti-gravity zone.</summary>
    public float gravity;
    public float jetWorkTime = 15f;
    public float jumpForceTime = 6f;
    public float powerDamage = 10f;
    public float powerTime = 6f;
    public float powerRate = 0.2f;
    public float reflectorTime = 3f;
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
