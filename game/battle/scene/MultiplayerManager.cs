namespace Kettlebrawl.Battle;

/// <summary>
/// The battle scene's controller: spawns the local side, keeps the fighters hidden until the camera's intro shows
/// them, fills the pool, counts down, and starts play for everybody. It also runs the revive countdown and turns a
/// lost connection or a departed opponent into an outcome.
/// </summary>
public sealed partial class MultiplayerManager : Component, IOneOfAKind<MultiplayerManager>
{
    /// <summary>A spawn point lies on the floor; a fighter's root, its chest, stands this high over it.</summary>
    public const float ChestHeight = FighterRig.StandingHeight;

    /// <summary>Seconds between the spawn and the intro's call.</summary>
    private const float IntroLead = 0.1f;

    /// <summary>Seconds the intro's call plays before the countdown may begin.</summary>
    private const float IntroLength = 1.9f;

    /// <summary>Seconds online before the local hero is made, so that the room's scene is settled.</summary>
    private const float RoomSettle = 0.5f;

    /// <summary>Round-trip milliseconds above which the connection counts as slow.</summary>
    private const int SlowConnection = 300;

    /// <summary>Said over the way to the menu when the room server is lost mid-battle.</summary>
    public const string LostConnectionNotice = "The connection to the game server was lost";

    public static MultiplayerManager? instance => OneOfAKind<MultiplayerManager>.Current;

    /// <summary>Raised when play starts.</summary>
    public static PlayerMasterInstantiating? instantiating;

    /// <summary>The slow-connection warning.</summary>
    public Node? ping;

    /// <summary>Blocks the battle controls.</summary>
    public Node? inputBlocker;

    public Node? TimerUI;
    public Node? RadarUI;
    public Countdown? CounterAnim;

    /// <summary>The battle's controls, shown once play starts.</summary>
    public Node? raycaster;

    public InputSelector? selector;
    public HubRadarSC? radarSC;
    public Label? reviveCountText;
    public Node? RevivePlayerUI;

    /// <summary>Skips the countdown.</summary>
    public bool skipCounter;

    public bool p1Loaded;
    public bool p2Loaded;
    public bool sceneLoaded;

    /// <summary>The countdown has begun; it runs once.</summary>
    public bool isStart;

    public bool isTutorial;
    public NetworkView? pview;
    public readonly List<Bot> ListPlayerBot = [];

    private static readonly RemoteCall<int> LoadedCall = new("Loaded", SentBy.Anyone);
    private static readonly RemoteCall StartGameCall = new("StartGame", SentBy.Master);

    private static int PlayIndex => Record.playIndex;

    protected override void OnCreated()
    {
        isTutorial = UtilitySC.isTutorial;
        TimerUI.IfExists()?.Active = false;
        selector ??= Scenes.Find<InputSelector>(includeInactive: true);
        radarSC ??= RadarUI?.Get<HubRadarSC>();
        pview = Node.Get<NetworkView>();
        pview?.On(LoadedCall, OnLoaded);
        pview?.On(StartGameCall, StartGame);
        pview?.On(ArmWithCall, ArmFighter);
        AllowHeroes();
        AudioManager.instance.IfExists()?.MuteBgAndPlaySound(null, false);
    }

    protected override void OnActivated()
    {
        Listen(Scenes.Loaded, _ => sceneLoaded = true);
        Listen(RealtimeEvents.PlayerLeft, OnPlayerLeftRoom);
        Listen(RealtimeEvents.RoomLeft, OnLeftRoom);
        Listen(RealtimeEvents.Disconnected, OnDisconnected);
        if (Scenes.Active.IsAwake)
            sceneLoaded = true;
    }

    protected override void OnStart() => Run(Spawning());

    protected override void OnUpdate() => WatchConnection();

    private IEnumerable<Wait> Spawning()
    {
        StaticSettings.IsGameStarted = false;
        ShowControls(false);

        if (Realtime.InRoom)
        {
            foreach (Wait step in SpawnOnline())
                yield return step;
            yield break;
        }
        if (isTutorial || !StaticSettings.GameHasBots)
            yield break;

        if (PlayIndex is (int)EventModeData.PlayMode.TeamV3 or (int)EventModeData.PlayMode.DualShowdown)
            SpawnTeam(PlayIndex == (int)EventModeData.PlayMode.TeamV3 ? 3 : 2);
        else
        {
            if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
                while (ArcadeManagerSC.instance.IfExists() is not { LeftSpawn: not null })
                    yield return Wait.Seconds(0.1f);
            Node? point = PlayIndex switch
            {
                (int)EventModeData.PlayMode.Arcade => ArcadeManagerSC.instance?.LeftSpawn,
                (int)EventModeData.PlayMode.BattleRoyal => CharacterPosition.instance.IfExists()?.GetPosition(0, 0),
                _ => CharacterPosition.instance.IfExists()?.LeftPosition,
            };
            if (!Person.Player.LocalPlayerInstance.Exists() && point is not null)
                SpawnLocalHero(point);
        }
        ping.IfExists()?.Active = false;
        yield return Wait.Seconds(IntroLead);
        AudioManager.PlayGameStartEffect("intro");
        yield return Wait.Seconds(IntroLength);
        if (PlayIndex != (int)EventModeData.PlayMode.Arcade)
            Run(StartTimer());
    }

    private void SpawnTeam(int slots)
    {
        for (int slot = 0; slot < slots; slot++)
        {
            if (CharacterPosition.instance.IfExists()?.GetPosition(ScoreData.PlayerTeam, slot) is not { } point)
                continue;
            if (slot == 0)
            {
                if (!Person.Player.LocalPlayerInstance.Exists())
                    SpawnLocalHero(point);
                continue;
            }
            if (BotCustomizer.instance.IfExists()?.GetBot(ScoreData.PlayerTeam, slot - 1) is not { } template)
                continue;
            Node mate = template.Instantiate(Lifted(point));
            if (
                ScoreData.instance.ListInfoData.TryGetValue(ScoreData.PlayerTeam, out var mates)
                && slot - 1 < mates.Count
            )
                mate.Get<Health>()?.InitData(mates[slot - 1], null);
            SetBotPlayerLayer(mate);
            if (mate.Get<Bot>() is { } bot)
            {
                ListPlayerBot.Add(bot);
                if (CheckIsRightSide(mate.Position))
                    bot.MoveToTheLeft();
            }
            HideRenderers(mate);
        }
    }

    /// <summary>The local hero, from the template named after its hero, hidden until the intro shows it.</summary>
    private void SpawnLocalHero(Node point)
    {
        Template template = HeroTemplate();
        Node hero = template.Instantiate(Lifted(point));
        Person.Player.LocalPlayerInstance = hero;
        if (hero.Get<Player>() is { } player)
            selector?.SetPlayer(player);
        hero.Get<Health>()
            ?.InitData(ScoreData.instance.LocalPlayerData ?? new ScoreData.InfoData().InitLocalPlayerData(), null);
        HideRenderers(hero);
        if (CheckIsRightSide(hero.Position))
            hero.Get<Player>()?.TurnLeft();
    }

    /// <summary>The template named after the selected hero: one registered by that name, else the player's own rig.</summary>
    private static Template HeroTemplate() => HeroTemplate(Record.selectedType);

    private static Template HeroTemplate(HeroType hero) =>
        UtilitySC.LoadResource<Template>(hero.ToString()) ?? Player.TemplateOf(hero);

    /// <summary>The other player may bring any hero into the room, and nothing else as its own.</summary>
    private static void AllowHeroes()
    {
        foreach (HeroType hero in Enum.GetValues<HeroType>())
            Realtime.AllowPlayerObject(HeroTemplate(hero));
    }

    private static Vector2 Lifted(Node point) => point.Position + new Vector2(0f, ChestHeight);

    private IEnumerable<Wait> SpawnOnline()
    {
        pview = Node.Get<NetworkView>();
        yield return Wait.Seconds(RoomSettle);
        ping.IfExists()?.Active = GlobalController.instance.IfExists()?.gameSettings.showPing ?? false;
        inputBlocker.IfExists()?.Active = true;
        raycaster.IfExists()?.Active = false;
        if (Person.Player.LocalPlayerInstance.Exists())
        {
            Log.Info("Ignoring scene load");
            yield break;
        }
        Node? point = Realtime.IsMaster
            ? CharacterPosition.instance.IfExists()?.LeftPosition
            : CharacterPosition.instance.IfExists()?.RightPosition;
        if (point is null)
            yield break;
        Node hero = Realtime.Instantiate(HeroTemplate(), Lifted(point));
        Person.Player.LocalPlayerInstance = hero;
        if (hero.Get<Player>() is { } player)
        {
            selector?.SetPlayer(player);
            player.playerName = Record.ListNamePVP.TryGetValue(Realtime.LocalActor, out string? shown)
                ? shown
                : Record.playerName ?? "";
        }
        if (!Realtime.IsMaster)
            hero.Get<Player>()?.TurnLeft();
        HideRenderers(hero);
        yield return Wait.Seconds(IntroLead);
        AudioManager.PlayGameStartEffect("intro");
        yield return Wait.Seconds(IntroLength);
        Run(StartTimer());
    }

    /// <summary>Team-mates collide like the player.</summary>
    public static void SetBotPlayerLayer(Node mate)
    {
        if (Person.Player.LocalPlayerInstance.IfExists() is { } local)
            mate.SetLayerOfTree(local.Layer);
    }

    /// <summary>Whether a point lies right of the middle of the map, where a fighter faces left.</summary>
    public static bool CheckIsRightSide(float x) => instance.IfExists() is { } manager && x > manager.MapMiddle;

    public static bool CheckIsRightSide(Vector2 position) => CheckIsRightSide(position.X);

    /// <summary>The middle of the map across; the battle rig sets it.</summary>
    public float MapMiddle;

    public void AddBot(Bot bot) => ListPlayerBot.Add(bot);

    public void AdjustPlayerScale(Node target) { }

    private void ShowControls(bool show) => ResultsHandler.instance.IfExists()?.settingsScript?.ShowController(show);

    private void WatchConnection()
    {
        bool slow = Realtime.IsConnected && Realtime.RoundTripMilliseconds > SlowConnection;
        if (slow)
        {
            ping.IfExists()?.Active = true;
            inputBlocker.IfExists()?.Active = true;
        }
        else if (ping is { Active: true })
        {
            ping.Active = false;
            inputBlocker.IfExists()?.Active = false;
        }
    }

    private void OnPlayerLeftRoom(int actor)
    {
        Log.Info($"The other player ({actor}) left the room.");
        if (Person.Player.LocalPlayerInstance.IfExists() is { } local)
            GameEvents.UpdateDeathCamTarget.Broadcast(local);
        GameEvents.WinPanel.Broadcast(true);
    }

    private void OnLeftRoom()
    {
        if (ResultsHandler.instance.IfExists() is { gameOver: true })
            return;
        if (Person.Player.LocalPlayerInstance.IfExists() is { } local)
            GameEvents.UpdateDeathCamTarget.Broadcast(local);
        GameEvents.LosePanel.Broadcast(true);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        if (ResultsHandler.instance.IfExists() is { showingAds: true })
            return;
        SayIfLost(cause);
        Time.Scale = 1f;
        Time.FixedStep = 0.02f;
        ResultsHandler.instance.IfExists()?.FaderToMenu(false);
    }

    /// <summary>
    /// A battle that the server dropped ends in the menu; the player is told why, unless this game hung up itself.
    /// </summary>
    public static void SayIfLost(DisconnectCause cause)
    {
        if (cause != DisconnectCause.Requested)
            GlobalController.instance.IfExists()?.ShowLogUI(LostConnectionNotice);
    }
}
