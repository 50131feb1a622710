/*
 * Holds one fighter's match state and turns it into the numbers that other components read. On
 * creation it finds the player or bot on its node, takes that as its health, and fills in health,
 * attack and speed from the hero record or from the tutorial constants. During the match the
 * Update methods change the counters, then pass the change on to the health bar, to
 * HealthDamageManager or to both. The bush locks are timed flags that release themselves.
 * SpecialsCon multiplies the healing rate by the power and the full health.
 */
namespace Corvanth.Targets;

/// <summary>
/// Who a fighter is in the match: side, hero, class, team, attack, power, what it has collected and dealt, whether it
/// hides, and its links to its health, gun mount, bar and ledger entry. Obstacles have none.
/// </summary>
public sealed class Target : Component
{
    /// <summary>Most that the hits dealt add to the combat power.</summary>
    private const float MostHitShare = 50f;

    /// <summary>Power per hit dealt, and the weight of each power level, energy and kill.</summary>
    private const float PerHit = 0.25f;
    private const int PowerWeight = 8;
    private const int EnergyWeight = 3;
    private const int KillWeight = 2;

    public const int HighestPower = 10;

    /// <summary>Before the tutorial is done, every fighter has these numbers.</summary>
    private const float TutorialAttack = 250f;
    private const float TutorialHealth = 1120f;
    private const float TutorialSpeed = 300f;

    /// <summary>Shares of full health healed per tick: hidden in a bush, and otherwise.</summary>
    private const float HiddenHealing = 0.25f;
    private const float OpenHealing = 0.1f;

    public TargetType type;
    public HeroType heroType;
    public int TargetDifferences;
    public Player? player;
    public Bot? bot;
    public int characterType;
    public bool isTutorial;
    public CharacterObject? playerObject;

    /// <summary>Attack against fighters, and against everything else.</summary>
    public float attack;
    public float startAttack;

    public SpotLightSC? SpotLight;
    public GunPosition? gunPos;
    /// <summary>
    /// Starts at 1, the level that adds nothing to the combat power.
    /// </summary>
    public int power = 1;
    public int energy;
    public int gem;

    /// <summary>Hits dealt to other fighters.</summary>
    public int numberOfAttackes;

    public int teamID;
    public bool isHide;
    public bool hiddenBehindBush;
    public bool busyOnFindingBush;
    public Health health = null!;
    public HeroHealthUI? healthUI;
    public HealthDamageManager.PlayerInfo? playerInfo;

    /// <summary>
    /// Read from the ledger entry, so it is 0 until playerInfo is set.
    /// </summary>
    public int kill => playerInfo?.killCount ?? 0;

    protected override void OnCreated()
    {
        isTutorial = Scenes.Active.Name.StartsWith(UtilitySC.TutScene, StringComparison.Ordinal);
        // Gives 0 on the Body layer, 2 for a bot on EnemyBody and 1 for anything else there; other
        // layers keep the value already set. The bot is also looked up on the node because the
        // field is filled only further down.
        TargetDifferences = Node.Layer switch
        {
            Layers.Body => 0,
            Layers.EnemyBody => bot is not null || Node.Get<Bot>() is not null ? 2 : 1,
            _ => TargetDifferences,
        };
        player = Node.Get<Player>();
        bot = Node.Get<Bot>();
        // A player comes before a bot, and with neither the value already assigned stays. If that
        // is null too, no hero numbers are set, and the methods that read health must not be
        // called.
        health = (Health?)player ?? (Health?)bot ?? health;
        gunPos = Node.Get<GunPosition>();
        if (health is not null)
            InitCharacterData();
    }

    /// <summary>The combat power: levels, energy and kills, and a capped share for the hits dealt.</summary>
    public float GetPower() => CombatPower(power, energy, kill, numberOfAttackes);

    /// <summary>
    /// With power 3, energy 2, 1 kill and 40 hits: 40 * 0.25 = 10, plus 8 * (2 + 3 * 2 + 2 * 1) =
    /// 80, gives 90. The hit share stops growing at 200 hits.
    /// </summary>
    public static float CombatPower(int power, int energy, int kills, int hits) =>
        MathF.Min(hits * PerHit, MostHitShare)
        + PowerWeight * (Math.Max(power - 1, 0) + EnergyWeight * energy + KillWeight * kills);

    /// <summary>
    /// Hiding is tested first, so a hidden fighter gets the higher rate even while its gun is busy.
    /// In the open at power 2, a full health of 1120 gives 1120 * 0.1 * 2 = 224 a tick.
    /// </summary>
    public float GetHealingRate() =>
        isHide ? HiddenHealing
        : gunPos is { BusyOnShoot: true } ? 0f
        : OpenHealing;

    /// <summary>Sets the hero's numbers from its record, or the tutorial's.</summary>
    public void InitCharacterData()
    {
        if (PlayerGlobalSettings.Instance.isFinishedTut)
        {
            playerObject = HeroTypeHelper.LoadHero(heroType);
            energy = gem = 0;
            characterType = (int)playerObject.type;
            health.health = health.startHealth = playerObject.GetHealth();
            attack = playerObject.GetAttack();
            // Takes the record's plain attack field, while attack comes from GetAttack().
            startAttack = playerObject.attack;
            if (player is not null)
            {
                player.iMove.horSpeed = playerObject.GetSpeed();
                // Must follow the assignment of characterType, which is the value it sends.
                SendPlayerLevelNetwork();
            }
            // A bot's line-up data replaces the speed, attack and health from the record, but
            // startAttack keeps the record's value.
            if (bot?.playerData is { } lineUp)
            {
                bot.iMove.horSpeed = lineUp.speed;
                attack = lineUp.attack;
                health.health = health.startHealth = lineUp.health;
            }
        }
        else
        {
            attack = startAttack = TutorialAttack;
            health.health = health.startHealth = TutorialHealth;
            if (player is not null)
                player.iMove.horSpeed = TutorialSpeed;
            if (bot is not null)
                bot.iMove.horSpeed = TutorialSpeed;
        }
        // Runs after both branches, once health and startHealth hold their final values.
        health.DefineHealth();
        healthUI ??= Node.Get<HeroHealthUI>();
    }

    public void SendPlayerLevelNetwork() => player?.SendPlayerLevel(characterType);

    public void UpdatePower()
    {
        // Level 9 still rises to 10; at 10 the call does nothing.
        if (Scenes.Active.Name.Contains(UtilitySC.MenuScene) || power > HighestPower - 1)
            return;
        power++;
        HealthDamageManager.instance.IfExists()?.UpdatePower(this);
    }

    public void UpdateDiamond(bool isStart)
    {
        if (Scenes.Active.Name.Contains(UtilitySC.MenuScene))
            return;
        // True adds one gem, false drops the whole count to zero.
        gem = isStart ? gem + 1 : 0;
        HealthDamageManager.instance.IfExists()?.UpdateGemCollect(this);
        Bar?.UpdateGemCollect();
    }

    public void UpdateEnergy(bool isStart)
    {
        if (UtilitySC.isMenu)
            return;
        // Counts like the gems, but only the bar is told, not HealthDamageManager.
        energy = isStart ? energy + 1 : 0;
        Bar?.UpdateEnergyCollect();
    }

    /// <summary>
    /// Changes no count: kill is read from playerInfo, so only the bar needs a refresh.
    /// </summary>
    public void UpdateKill()
    {
        if (!UtilitySC.isMenu)
            Bar?.UpdateKillCount();
    }

    /// <summary>
    /// Looks the bar up again on each use until one is found, then keeps it.
    /// </summary>
    private HeroHealthUI? Bar => healthUI ??= Node.Get<HeroHealthUI>();

    public void HideHealthUI(bool value) => Bar?.HideHealthUI(value);

    public void UpdateDamageAttack(float value)
    {
        if (playerInfo is { isLocalPlayer: true })
            HealthDamageManager.instance.IfExists()?.UpdatePlayerDamageAttackData(this, value);
    }

    public void LockForHiddenBush()
    {
        // Drops the release still pending from an earlier call, which would otherwise end the new
        // lock too soon.
        CancelCalls(ReleaseHiddenBushLock);
        if (bot is { isInDeadZone: true })
            return;
        hiddenBehindBush = true;
        // A bot whose HealthIsFine() holds stays locked for only half a second; other fighters
        // wait a random time.
        After(bot is not null && health.HealthIsFine() ? 0.5f : Rng.Range(4, 7), ReleaseHiddenBushLock);
    }

    public void LockForFindingBush()
    {
        CancelCalls(ReleaseHiddenBushLock);
        CancelCalls(ReleaseBushLock);
        if (bot is { isInDeadZone: true })
            return;
        // Searching and hiding exclude each other here, so the hiding flag falls as the search
        // begins.
        hiddenBehindBush = false;
        busyOnFindingBush = true;
        After(bot is not null && health.HealthIsFine() ? 0.5f : Rng.Range(5, 10), ReleaseBushLock);
    }

    public void ReleaseHiddenBushLock() => hiddenBehindBush = false;

    public void ReleaseBushLock() => hiddenBehindBush = busyOnFindingBush = false;

    public void SetAttackForTut(float value) => attack = value;

    public float TargetHealth() => health.health;

    public float GetStartHealth() => health.startHealth;

    /// <summary>
    /// A bot answers for itself; for others, no gun mount means no gun.
    /// </summary>
    public bool HasGun() => bot is not null ? bot.IsBotHasGun() : gunPos is { hasGun: true };

    public bool CanTransform() => playerObject is { isTransformed: true };

    /// <summary>
    /// Gives 0 as long as no hero record is loaded, as after the tutorial branch of
    /// InitCharacterData.
    /// </summary>
    public int GetCharacterClassType() => playerObject is null ? 0 : (int)playerObject.type;

    public void DisableSpotLight() => SpotLight.IfExists()?.Node.Active = false;
}
