namespace Kettlebrawl.Battle;

/// <summary>
/// The loading scene's controller: takes the play mode, shows a cover and a tip, lines up the bots of an offline
/// battle behind a count of the players, and loads the arena; or hands over to the realtime service for a duel
/// online. It also carries the way back to the menu and the fall-back from a lost connection to a bot duel.
/// </summary>
public sealed partial class Launcher : Component
{
    /// <summary>The tips that may show.</summary>
    public sealed class Tips
    {
        public required string[] tips { get; init; }
    }

    public const byte MaxPlayersPerRoom = 2;

    /// <summary>Seconds of the loading icon's sound before the dispatch.</summary>
    private const float IconTime = 2f;

    /// <summary>Set by the end of a round of a duel: the loading scene then keeps the match's counters.</summary>
    public static bool nextRound;

    /// <summary>The map drawn for a duel shown as random, kept for the rounds of its match.</summary>
    private static string? matchScene;

    public Label? loadPlayerText;
    public Label? tipText;
    public string[] ListTips = [];

    /// <summary>Cover pictures; one is shown.</summary>
    public Node[] ListBG = [];

    public Node? backBtn;
    public FaderToLevel? fader;
    public NetworkView? pView;

    /// <summary>A battle scene is chosen: the back button and the fall-backs do nothing now.</summary>
    public bool loaded;

    public bool sceneReady;

    /// <summary>The player has left.</summary>
    public bool back;

    public bool afterTimeOutSingle;
    public int upgradesReceived;
    public bool joined;
    public EventModeData eventData = null!;

    private Sequence? loading;

    protected override void OnCreated()
    {
        eventData = ScoreData.eventData;
        sceneReady = false;
        eventData.SetPlayEvent();
    }

    protected override void OnActivated()
    {
        Listen(Scenes.Loaded, OnLevelFinishedLoading);
        Listen(RealtimeEvents.Disconnected, OnDisconnected);
        Listen(RealtimeEvents.Connected, OnConnected);
        if (Scenes.Active.IsAwake)
            sceneReady = true;
    }

    private void OnLevelFinishedLoading(Scene scene) => sceneReady = true;

    protected override void OnDestroyed()
    {
        sceneReady = false;
        LevelManager.onPlayGame -= StartGame;
    }

    protected override void OnStart()
    {
        if (Time.Scale is > 0f and < 1f)
            Time.Scale = 1f;
        Time.FixedStep = 0.02f;
        SetUpRoomCalls();
        fader ??= Scenes.Find<FaderToLevel>();
        KeepOrResetMatch();
        SetCoverBG();
        if (Realtime.InRoom)
        {
            Realtime.CloseRoom();
            Realtime.LeaveRoom();
        }
        loading = Run(LoadGame(Record.playIndex));
        SetPlayingTip();
        ScoreData.SetLocalPlayer();
    }

    /// <summary>A new match starts with empty counters; the rounds of one match keep theirs.</summary>
    private static void KeepOrResetMatch()
    {
        if (nextRound)
        {
            nextRound = false;
            return;
        }
        Record.matchData.Clear();
        ScoreData.instance.BeginMatch();
        Record.matchPoints = 0;
        Record.pvpPlayedLevels.Clear();
        StaticSettings.botCount = 0;
        matchScene = null;
    }

    /// <summary>One cover; a duel has its versus screen instead.</summary>
    private void SetCoverBG()
    {
        if (ListBG.Length == 0)
            return;
        int shown = avatarManager is { versus: not null } && AvatarManager.IsDuel ? -1 : Rng.Range(0, ListBG.Length);
        for (int i = 0; i < ListBG.Length; i++)
            ListBG[i].Active = i == shown;
    }

    public void SetLoadedEnemyText(int index, int total) =>
        loadPlayerText?.Text = total == 0 ? "LOADING GAME..." : $"LOADING PLAYERS: {index}/{total}";

    private void SetPlayingTip()
    {
        bool teaching = !Record.isFinishedTut;
        if (teaching && Record.playIndex == (int)EventModeData.PlayMode.TeamV3)
            ShowTeachingTip("Collect the most diamonds with team");
        else if (teaching && Record.playIndex == (int)EventModeData.PlayMode.BattleRoyal)
            ShowTeachingTip("Fight to be the last survivor");
        else if (ListTips.Length > 0)
        {
            Rng.Reseed();
            tipText?.Text = ListTips[Rng.Range(0, ListTips.Length)];
        }
    }

    private void ShowTeachingTip(string tip)
    {
        tipText?.Text = tip;
        backBtn.IfExists()?.Active = false;
    }

    /// <summary>The back button: leaves for the menu and stops whatever was loading.</summary>
    public void BackButton()
    {
        if (back || loaded)
            return;
        back = true;
        loading?.Stop();
        ScoreData.instance.StopSequences();
        if (Realtime.InRoom)
            Realtime.LeaveRoom();
        if (Realtime.IsConnected)
            Realtime.Disconnect();
        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        fader.IfExists()?.FadeToLevel(UtilitySC.MenuScene);
    }

    protected override void OnUpdate()
    {
        // A battle chosen can no longer be called back, so the back button, which would do nothing, goes.
        if ((loaded || back) && backBtn.IfExists() is { Active: true } button)
            button.Active = false;
        if (loaded || back || UtilitySC.NetworkIsOK())
            return;
        if (Record.playIndex == (int)EventModeData.PlayMode.PVP)
        {
            loaded = true;
            PlayBotFromPvP();
        }
        else if (Record.playIndex == (int)EventModeData.PlayMode.FriendVS)
        {
            loaded = true;
            BackFriendScene();
        }
    }

    public void StartGame(int index) => loading = Run(LoadGame(index));

    public void CheckAfterLoadedTime()
    {
        afterTimeOutSingle = true;
        if (Record.playIndex == (int)EventModeData.PlayMode.PVP && Realtime.InRoom)
            Realtime.Disconnect();
        else
            BackButton();
    }
}
