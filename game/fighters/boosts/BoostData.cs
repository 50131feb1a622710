namespace Corvanth.Boosts;

/// <summary>
/// The tuning of boosts and shields, before upgrades: hit points, seconds, force units and factors as their readers
/// use them. The game's own is <c>data/boosts.yaml</c>; the jet and amoeba pickups read a saved copy of it instead
/// (<see cref="BoostDataHolder"/>), which starts from the values below for all but the zone and jet times.
/// </summary>
public sealed class BoostData
{
    public static BoostData Design => GameData.Load<BoostData>("boosts.yaml");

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
    public Basic BasicShield = new();
    public Lightning LightningShield = new();
    public Spines SpinesShield = new();
    public Mirror MirrorShield = new();

    /// <summary>What every shield has: hit points, the share of each hit absorbed in percent, and seconds of work.</summary>
    public abstract class ShieldTuning
    {
        public float hp;
        public float absorb;
        public float workTime;
    }

    public sealed class Basic : ShieldTuning;

    /// <summary>The shock shield: the push and the damage of its shock.</summary>
    public sealed class Lightning : ShieldTuning
    {
        public float force;
        public float damage;
    }

    /// <summary>The thorns shield: the reach and the damage of its thorns.</summary>
    public sealed class Spines : ShieldTuning
    {
        public float distance;
        public float damage;
    }

    /// <summary>The mirror shield: the push that it gives a bullet it turns back, and where its reflect upgrade starts.</summary>
    public sealed class Mirror : ShieldTuning
    {
        public float force;
        public float reflection;
    }
}
