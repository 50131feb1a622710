namespace Kettlebrawl.Foundation;

/// <summary>Lives for the whole run: holds the build's switches, makes the data singletons and reports the game's life.</summary>
public sealed partial class GlobalController : PersistentComponent<GlobalController>
{
    public const string PlayerNamePrefix = "Player ";

    private const float SecondsUntilVisitCounts = 2f;

    public int avatarsCount = 50;

    /// <summary>The player levels at which these modes open.</summary>
    public int levelToUnlockPvp = 3;
    public int levelToUnlockPlayWithFriend = 5;
    public int levelToUnlockArcade = 7;

    public bool enablePlayerWithFriend = true;

    /// <summary>Turns every ad off.</summary>
    public bool noAds;

    /// <summary>Starts the ad bridge and allows rewarded-video buttons.</summary>
    public bool useAds;

    /// <summary>Seconds before an ad button is shown.</summary>
    public float delayForAds = 0.5f;

    /// <summary>Store flavours; either hides the play-services sign-in.</summary>
    public bool AMAZON;
    public bool UDP;

    /// <summary>Lets the whole log through, and unlocks every hero in memory.</summary>
    public bool debug;
    public bool debugArcade;
    public bool debugBotPath;
    public bool debugPractice;

    /// <summary>Replaces the chosen map while <see cref="debugArcade"/> is set.</summary>
    public string debugMap = "";

    /// <summary>The battle was reached through the menu, not from the results of another.</summary>
    public bool isFromMenu;

    public LevelSettings gameSettings = GameData.Load<LevelSettings>("game.yaml");
    public PublishReferences publish = new();

    private AdsModel? ads;
    private DateTime openGameTime;

    /// <summary>Whether an id is this player's: the actor number in a room, and 0 outside one.</summary>
    public bool IsLocal(int id) => id == (Realtime.InRoom ? Realtime.LocalActor : 0);

    /// <summary>Makes whichever data singletons are missing.</summary>
    public void LoadAllData()
    {
        try
        {
            LoadGamePrefs();
            LoadUpgradesData();
            InitializeAds();
            SendUserBackStat();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    public void LoadGamePrefs()
    {
        if (PlayerGlobalSettings.Instance is not null)
            return;
        PlayerGlobalSettings.Instance = new PlayerGlobalSettings();
        Record.Load();
    }

    public void LoadUpgradesData()
    {
        UpgradesData upgrades = UpgradesData.Instance;
        if (UtilitySC.SceneName != StartScene.Name)
            upgrades.SetBotUpgrades();
    }

    public void InitializeAds() => ads ??= AdsModel.Instance;

    public void ClearPersistentData() => LoadManager.ClearCache();

    public void SendUserBackStat()
    {
        TimeSpan away = Record.leaveGameTime == DateTime.MaxValue ? TimeSpan.Zero : Clock.Now - Record.leaveGameTime;
        GA.Event("user_resume", UtilitySC.SceneName, $"{away.Hours}h{away.Minutes}m");
    }

    public void SendUserLeaveStat(string eventName)
    {
        if (!Record.isFinishedTut)
            GA.Event("leave_tutorial");
        GA.Event(eventName, (Clock.Now - openGameTime).Minutes, UtilitySC.SceneName);
    }

    protected override void OnFirstCreated()
    {
        openGameTime = Clock.Now;
        AppDebug.Verbose = debug;
        LoadAllData();
        After(SecondsUntilVisitCounts, () => GA.Event("user_back_times", ++Record.userBack));
    }

    protected override void OnActivated()
    {
        if (instance != this)
            return;
        debugPractice = debugBotPath = false;
        AppDebug.Verbose = debug;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            SendUserBackStat();
            return;
        }
        SendUserLeaveStat("user_leave");
        Record.leaveGameTime = Clock.Now;
        Record.SaveToDefaultPath();
    }

    protected override void OnQuit() => GA.Event("user_exit", UtilitySC.SceneName);
}
