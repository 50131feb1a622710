namespace Kettlebrawl.Foundation;

/// <summary>Battle and network tuning, from data/game.yaml. It never changes while the game runs.</summary>
public sealed partial class LevelSettings
{
    /// <summary>Seconds that a round lasts.</summary>
    public float roundTime = 60f;

    /// <summary>Seconds between the end of the loading screen's show and the arena's load.</summary>
    public float delayBeforeSceneLoad;

    /// <summary>Seconds that a full reload takes.</summary>
    public float reloadedTime = 1.5f;

    /// <summary>Seconds after which a gun that nobody took vanishes.</summary>
    public float disableGunTime;

    /// <summary>Seconds before a fighter can bounce again.</summary>
    public float trampolineCooldown;

    /// <summary>The distance, in units, at which a hit deals exactly its shooter's attack.</summary>
    public float damageRateDistance = 15f;

    /// <summary>The reach of the aim assist, in units.</summary>
    public float distanceToCheck;

    public float punchDamage;

    /// <summary>The force that throws a fighter whom a punch has killed.</summary>
    public float punchDeathForce;

    /// <summary>Units a second at which a landed punch carries its thrower on.</summary>
    public float punchForce;

    /// <summary>The chance, in percent, that a punch knocks a gun away.</summary>
    [InRange(0, 100)]
    public float dropChance;

    /// <summary>Seconds between punches.</summary>
    public float meleeCooldown;

    /// <summary>Seconds for which a fighter does not brake after a punch.</summary>
    public float charStopTimer;

    public SpecialSetup specials;

    /// <summary>The floating numbers of health gained and lost.</summary>
    public Template? healEffect;
    public Template? damageEffect;

    public Template? headShotEffect;
    public Template? punchEffect;

    /// <summary>The maps of the duels and of the map list.</summary>
    public LevelPack pvpLevels = new();

    /// <summary>Put before the game's version; only players with the same text meet.</summary>
    public string OverallMultiVersion = "";

    /// <summary>Whether the two rates below replace the realtime client's own.</summary>
    public bool changeRate;

    /// <summary>Packets a second.</summary>
    public int sendRate;

    /// <summary>Stream updates a second.</summary>
    public int sendRateOnSerialize;

    public bool showPing;

    /// <summary>Seconds for which a connection outlives the window's focus.</summary>
    public float photonTimeOut;

    public SeasonStruct season;

    /// <summary>When the season ends; a text that is no date means in 90 days.</summary>
    public string? seasonEndTime;

    /// <summary>Takes the season's end from the backend instead.</summary>
    public bool isUseSeasonServerTime;

    /// <summary>Seconds over which the counters of coins and power points count.</summary>
    public float coinAnimationTime;

    /// <summary>Seconds over which the counter of souls counts.</summary>
    public float soulAnimationTime;

    public Notifications notifications = new();

    /// <summary>The line under a shared win or loss.</summary>
    public string facebookLinkText = "";

    /// <summary>The game's page in its store.</summary>
    public string facebookPostLink =>
        AppStore.PageOf(ServiceSettings.Current.ApplicationId, GlobalController.instance.AMAZON);

    /// <summary>A season of the warrior pass, and the price of its premium track in souls.</summary>
    public record struct SeasonStruct(int seasonNumber, int premiumPrice);
}
