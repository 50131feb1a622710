namespace Kettlebrawl.Foundation;

/// <summary>Every event on the bus.</summary>
public static class GameEvents
{
    // The course of a battle

    /// <summary>Play starts: spawners, hazards and clocks begin.</summary>
    public static readonly Signal StartSpawn = new("startSpawn");

    /// <summary>Play has started. Carries the battle controller's node.</summary>
    public static readonly Signal<Node> OnStartGame = new("OnStartGame");

    /// <summary>The ledger knows every fighter.</summary>
    public static readonly Signal AllTargets = new("allTargets");

    /// <summary>The arena speeds up.</summary>
    public static readonly Signal RaidCall = new("RaidCall");

    /// <summary>The local player has won: true when that is final, false for one round of a duel.</summary>
    public static readonly Signal<bool> WinPanel = new("winPanel");

    /// <summary>The local player has lost: true when that is final, false for one round of a duel.</summary>
    public static readonly Signal<bool> LosePanel = new("losePanel");

    /// <summary>The closing shot should follow this fighter.</summary>
    public static readonly Signal<Node> UpdateDeathCamTarget = new("updateDeathCamTarget");

    /// <summary>The closing shock wave has run out.</summary>
    public static readonly Signal GameOverSW = new("gameOverSW");

    /// <summary>The closing slide begins.</summary>
    public static readonly Signal SlideStart = new("slideStart");

    /// <summary>The closing slide covers the screen.</summary>
    public static readonly Signal SlideMiddle = new("slideMiddle");

    // Fighters and pickups

    /// <summary>Something that can be aimed at is ready.</summary>
    public static readonly Signal<Node> OnAddTarget = new("OnAddTarget");

    /// <summary>A fighter has taken a hit.</summary>
    public static readonly Signal<Target> UpdateHealthManager = new("updateHealthManager");

    /// <summary>A hit should shake the camera.</summary>
    public static readonly Signal DamageShakeCam = new("DamageShakeCam");

    /// <summary>Something has no health left. Sent again by each later hit.</summary>
    public static readonly Signal<Node> DeathTarget = new("DeathTarget");

    /// <summary>A fighter or a pickup has appeared.</summary>
    public static readonly Signal<Node> SpawnObjects = new("SpawnObjects");

    /// <summary>A pickup was taken or has gone.</summary>
    public static readonly Signal<Node> OnObjectTaken = new("OnObjectTaken");

    // The tutorial

    /// <summary>The player has reached the step of this index.</summary>
    public static readonly Signal<int> EnterTrigger = new("EnterTrigger");

    /// <summary>A step's zone is spent.</summary>
    public static readonly Signal<Node> DisableTrigger = new("DisableTrigger");

    /// <summary>A fighter was hit.</summary>
    public static readonly Signal<Target> OnTargetGetShoot = new("OnTargetGetShoot");

    /// <summary>Something was killed.</summary>
    public static readonly Signal<Node> KillTarget = new("KillTarget");

    /// <summary>A coin or an energy pickup was collected.</summary>
    public static readonly Signal<Node> DestroyTarget = new("DestroyTarget");

    /// <summary>The player has used the transformation.</summary>
    public static readonly Signal PlayerTransform = new("PlayerTransform");

    // The arcade

    /// <summary>Bots and monsters hold still.</summary>
    public static readonly Signal PauseBot = new("PauseBot");

    /// <summary>Bots and monsters go on.</summary>
    public static readonly Signal UnPauseBot = new("UnPauseBot");

    /// <summary>A monster has appeared.</summary>
    public static readonly Signal<Node> SpawnArcadeBots = new("SpawnArcadeBots");

    /// <summary>A boss has appeared.</summary>
    public static readonly Signal<Node> SpawnArcadeBoss = new("SpawnArcadeBoss");

    /// <summary>The spawners owe one more monster.</summary>
    public static readonly Signal SpawnExtraMonster = new("SpawnExtraMonster");

    /// <summary>The camera has shown the boss.</summary>
    public static readonly Signal StartFightBoss = new("StartFightBoss");

    /// <summary>A monster has died.</summary>
    public static readonly Signal<Node> DestroyArcadeBot = new("DestroyArcadeBot");

    /// <summary>A boss has died.</summary>
    public static readonly Signal<Node> DestroyArcadeBoss = new("DestroyArcadeBoss");

    /// <summary>The player has died.</summary>
    public static readonly Signal ArcadeGameOver = new("ArcadeGameOver");

    // The menu

    /// <summary>The hero store shows the hero of this name.</summary>
    public static readonly Signal<string> OnHeroChange = new("OnHeroChange");
}
