using Corvanth.Upgrades;

namespace Kettlebrawl.Battle;

// An online duel: the lobby of the game's version, a room of two, and the set-up handshake. Each peer announces its
// hero and sends its upgrades; every receipt of upgrades is answered to all, and the master loads the arena for both
// at the second answer it hears. Any failure before that ends in a bot duel, or back on the friend screen.
public sealed partial class Launcher
{
    /// <summary>The lobby of random duels, and the lobby of friends' named rooms.</summary>
    public const string pvpLobby = "PVPLobby",
        pvfLobby = "PVFLobby";

    /// <summary>Seconds before the friend screen comes back after a room that cannot be asked for.</summary>
    private const float FriendGoneDelay = 3f;

    private static readonly RemoteCall<string, int> SetUpgradeSettingsCall = new(
        "SetUpgradeSettings",
        SentBy.Anyone,
        SendTo.AllBuffered
    );

    private static readonly RemoteCall SetReceivedCall = new("SetReceived", SentBy.Anyone, SendTo.AllBuffered);

    public AvatarManager? avatarManager;

    private Sequence? arenaLoad;

    /// <summary>This loading scene looks for an opponent; a room left before that was the last battle's.</summary>
    private bool searching;

    private static bool IsFriendBattle => Record.playIndex == (int)EventModeData.PlayMode.FriendVS;

    private static bool IsOnlineDuel => Record.playIndex == (int)EventModeData.PlayMode.PVP;

    private static string LobbyName => IsFriendBattle ? pvfLobby : pvpLobby;

    private static LevelSettings? GameSettings => GlobalController.instance.IfExists()?.gameSettings;

    /// <summary>Only players of one version meet: the settings' multiplayer text, then the game's version.</summary>
    public static string GameVersion => (GameSettings?.OverallMultiVersion ?? "") + GameSettingsMenu.ApplicationVersion;

    private void SetUpRoomCalls()
    {
        pView ??= Node.GetOrAdd<NetworkView>();
        avatarManager ??= Node.Get<AvatarManager>();
        pView.On(SetUpgradeSettingsCall, SetUpgradeSettings);
        pView.On(SetReceivedCall, SetReceived);
        Listen(RealtimeEvents.LobbyJoined, OnJoinedLobby);
        Listen(RealtimeEvents.JoinRandomRoomFailed, OnJoinRandomFailed);
        Listen(RealtimeEvents.JoinRoomFailed, _ => CreateOrJoinPrivateRoom());
        Listen(RealtimeEvents.RoomJoined, OnJoinedRoom);
        Listen(RealtimeEvents.PlayerJoined, _ => OnPlayerEnteredRoom());
        Listen(RealtimeEvents.RoomLeft, OnLeftRoom);
        Listen(RealtimeEvents.PlayerLeft, _ => OnPlayerLeftRoom());
    }

    private void Connect()
    {
        searching = true;
        if (!Realtime.IsConnected)
        {
            if (!Realtime.Connect(GameVersion))
                PlayBotFromPvP();
            return;
        }
        if (!Realtime.InLobby)
            Realtime.JoinLobby(LobbyName);
    }

    /// <summary>Room callbacks that arrive once the loading scene has gone are not its business.</summary>
    private static bool InLoadScene => Scenes.Active.Name == UtilitySC.LoadScene;

    private void OnConnected()
    {
        if (!InLoadScene)
        {
            LeaveRoomAndLobby();
            return;
        }
        if (afterTimeOutSingle || loaded || back)
            return;
        if (GameSettings is { } settings)
        {
            Realtime.KeepAliveSeconds =
                settings.photonTimeOut > 0f ? settings.photonTimeOut : Realtime.KeepAliveSeconds;
            if (settings.changeRate)
                SetRates(settings);
        }
        if (!Realtime.InLobby)
            Realtime.JoinLobby(LobbyName);
        else
            JoinBattleRoom();
    }

    /// <summary>How often this peer sends what it has queued, and how often it streams its fighter.</summary>
    private static void SetRates(LevelSettings settings)
    {
        if (settings.sendRate > 0)
            Realtime.SendRate = settings.sendRate;
        if (settings.sendRateOnSerialize > 0)
            Realtime.StreamRate = settings.sendRateOnSerialize;
    }

    private void OnJoinedLobby()
    {
        if (!InLoadScene)
            LeaveRoomAndLobby();
        else if (!afterTimeOutSingle && !loaded && !back)
            JoinBattleRoom();
    }

    private static void LeaveRoomAndLobby()
    {
        if (Realtime.InRoom)
            Realtime.LeaveRoom();
        if (Realtime.InLobby)
            Realtime.LeaveLobby();
    }

    /// <summary>A random room of two, unless the player was sent to a friend's room by its name.</summary>
    private static void JoinBattleRoom()
    {
        if (string.IsNullOrEmpty(Record.roomID))
            Realtime.JoinRandomRoom();
        else
            Realtime.JoinRoom(Record.roomID);
    }

    private static void OnJoinRandomFailed() => Realtime.CreateRoom(name: null, visible: true);

    private void CreateOrJoinPrivateRoom()
    {
        if (string.IsNullOrEmpty(Record.roomID) || !Realtime.JoinOrCreateRoom(Record.roomID, visible: false))
        {
            GlobalController.instance.IfExists()?.ShowLogUI("Your friend exited the game");
            Run(BackFriendSceneLater());
        }
    }

    private IEnumerable<Wait> BackFriendSceneLater()
    {
        yield return Wait.Seconds(FriendGoneDelay);
        BackFriendScene();
    }

    private void OnJoinedRoom()
    {
        StaticSettings.GameHasBots = false;
        joined = true;
        upgradesReceived = 0;
        avatarManager?.Announce();
        if (Realtime.PlayerCount == MaxPlayersPerRoom)
            SetMPSettings();
        pView?.Send(SetUpgradeSettingsCall, UpgradesData.Instance.localPlayer.ToJson(), Realtime.LocalActor);
    }

    private static void OnPlayerEnteredRoom()
    {
        if (Realtime.IsMaster)
            SetMPSettings();
    }

    private static void SetMPSettings() => Realtime.CloseRoom();

    /// <summary>The actor number in the call is the sender's claim; the server's stamp says who sent it.</summary>
    private void SetUpgradeSettings(string json, int claimedActor)
    {
        if (!Realtime.Sender.IsLocal)
            UpgradesData.Instance.otherPlayer = UpgradesList.FromJson(json);
        pView?.Send(SetReceivedCall);
    }

    private void SetReceived()
    {
        AppDebug.Log("received pvp signal");
        Record.isFromPvp = true;
        StaticSettings.GameHasBots = false;
        upgradesReceived++;
        if (upgradesReceived == 2 && Realtime.IsMaster)
            arenaLoad = Run(LoadOnlineArena());
    }

    /// <summary>The master's count of the players, then the room's arena, loaded for both.</summary>
    private IEnumerable<Wait> LoadOnlineArena()
    {
        yield return Wait.Seconds(GameSettings?.delayBeforeSceneLoad ?? 0f);
        SetLoadedEnemyText(1, 2);
        yield return Wait.Seconds(DuelPause);
        SetLoadedEnemyText(2, 2);
        yield return Wait.Seconds(DuelPause);
        if (loaded || back)
            yield break;
        loaded = true;
        StaticSettings.GameHasBots = false;
        string scene = SceneNames.ElementAtOrDefault(DuelMap(online: true) ?? 0) ?? "";
        fader.IfExists()?.FadeToLevel(Playable(scene), multi: true, multiRestart: false);
    }

    private void OnLeftRoom()
    {
        if (loaded || back)
            return;
        if (IsOnlineDuel && searching)
            Connect();
        else if (IsFriendBattle && joined)
        {
            Record.ResetPlayWithFriend();
            BackFriendScene();
        }
    }

    /// <summary>
    /// The other player gave up before the arena: the room is left. A friend battle is over; a random duel looks
    /// for another opponent, with a fresh handshake.
    /// </summary>
    private void OnPlayerLeftRoom()
    {
        if (loaded || back)
            return;
        arenaLoad?.Stop();
        arenaLoad = null;
        upgradesReceived = 0;
        joined = false;
        if (Realtime.InRoom)
        {
            SetMPSettings();
            Realtime.LeaveRoom();
        }
        if (IsFriendBattle)
            Record.ResetPlayWithFriend();
        else
            avatarManager?.ForgetRoom();
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        if (loaded || back)
            return;
        // TODO: clear the invitation's and the shared link's flags here once friends can invite each other.
        if (IsOnlineDuel)
        {
            loaded = true;
            PlayBotFromPvP();
        }
        else if (IsFriendBattle)
        {
            loaded = true;
            Record.ResetPlayWithFriend();
            BackFriendScene();
        }
    }
}
