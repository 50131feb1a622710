namespace Kettlebrawl.Battle;

// The dispatch by play mode, the line-ups behind the count of players, and the choice of the arena.
public sealed partial class Launcher
{
    private static float ShortPause => Rng.Range(0.1f, 0.3f);

    private static float LongPause => Rng.Range(0f, 1f) + Rng.Range(0.5f, 1f);

    private static float DuelPause => Rng.Range(0f, 1f) + Rng.Range(0.1f, 0.5f);

    /// <summary>Seconds, at least, that the versus screen tells that an online duel goes on against a bot.</summary>
    private const float BotNoticeSeconds = 2.5f;

    private IEnumerable<Wait> LoadGame(int index)
    {
        Record.isFromPvp = false;
        Record.isFromPlayWithFriend = false;
        yield return Wait.Until(() => sceneReady);
        AudioManager.instance.IfExists()?.PlayLoadIconSound();
        yield return Wait.Seconds(IconTime);

        switch ((EventModeData.PlayMode)index)
        {
            case EventModeData.PlayMode.Arcade:
                SetBotUpgrades();
                yield return Wait.For(LoadArcade());
                break;
            case EventModeData.PlayMode.PVP:
                Record.isFromPvp = true;
                if (StaticSettings.botCount == 1 && Record.matchData.Count > 0)
                    PlayBotFromPvP();
                else
                    Connect();
                break;
            case EventModeData.PlayMode.TeamV3:
                SetBotUpgrades();
                yield return Wait.For(Load3v3Mode());
                break;
            case EventModeData.PlayMode.FriendVS:
                Record.isFromPlayWithFriend = true;
                ConnectFriend();
                break;
            case EventModeData.PlayMode.BattleRoyal:
                SetBotUpgrades();
                yield return Wait.For(LoadBattleRoyal());
                break;
            case EventModeData.PlayMode.DualShowdown:
                SetBotUpgrades();
                yield return Wait.For(LoadDualMode());
                break;
            default:
                SetBotUpgrades();
                avatarManager?.SetLevelID(index, false);
                yield return Wait.For(LoadSingle());
                break;
        }
    }

    private static void SetBotUpgrades() => UpgradesData.Instance.SetBotUpgrades();

    /// <summary>Three against three, counted to six; the tutorial's battle is on its own map.</summary>
    private IEnumerable<Wait> Load3v3Mode() => LoadTeams(ScoreData.instance.SetV3BotPlayers, 6, tutorialMap: true);

    /// <summary>Four pairs, counted to eight.</summary>
    private IEnumerable<Wait> LoadDualMode() => LoadTeams(ScoreData.instance.SetV8BotPlayers, 8, tutorialMap: false);

    /// <summary>The team modes: the line-up, then a count of the players, then the arena.</summary>
    private IEnumerable<Wait> LoadTeams(Func<Sequence> lineUp, int players, bool tutorialMap)
    {
        lineUp();
        SetLoadedEnemyText(0, players);
        yield return Wait.Until(() => ScoreData.isSetBot);
        for (int i = 1; i <= players; i++)
        {
            SetLoadedEnemyText(i, players);
            yield return Wait.Seconds(ShortPause);
        }
        if (back)
            yield break;
        string scene = ChooseScene(tutorialMap ? eventData.GetSummerMap : null);
        foreach (Wait step in Leave(scene, LongPause))
            yield return step;
    }

    private IEnumerable<Wait> LoadBattleRoyal()
    {
        SetLoadedEnemyText(1, 10);
        loaded = true;
        ScoreData.instance.SetV9BotPlayers();
        yield return Wait.Seconds(ShortPause);
        for (int i = 2; i <= 10; i++)
        {
            SetLoadedEnemyText(i, 10);
            yield return Wait.Seconds(ShortPause);
        }
        string scene = ChooseScene(eventData.GetSpringMap);
        foreach (Wait step in Leave(scene, LongPause))
            yield return step;
    }

    /// <summary>
    /// A duel against one bot; also the stand-in for an online duel when nobody could be found, which holds the
    /// versus screen for <paramref name="noticeSeconds"/> at least, so that the player can read who the opponent is.
    /// </summary>
    private IEnumerable<Wait> LoadSingle(float noticeSeconds = 0f)
    {
        if (back)
            yield break;
        float readUntil = Time.RealNow + noticeSeconds;
        ScoreData.instance.SetSingleBot();
        SetLoadedEnemyText(0, 0);
        yield return Wait.Until(() => ScoreData.isSetBot);
        avatarManager?.SetBotAvatarAsync(onlyOne: true, avatarManager.SetBotAvatar, delay: 0f);
        yield return Wait.Seconds(DuelPause);
        yield return Wait.Until(() => Time.RealNow >= readUntil);
        if (back)
            yield break;
        string scene = ChooseDuelScene();
        StaticSettings.GameHasBots = true;
        loaded = true;
        Disconnect();
        if (!UsesDebugMap)
            Record.isUseTimer = false;
        LoadArena(scene);
    }

    private IEnumerable<Wait> LoadArcade()
    {
        Disconnect();
        StaticSettings.botCount = 0;
        yield return Wait.Seconds(Rng.Range(0.5f, 1f));
        StaticSettings.GameHasBots = true;
        loaded = true;
        fader.IfExists()?.FadeToLevel(UtilitySC.ArcadeScene);
    }

    private IEnumerable<Wait> Leave(string scene, float pause)
    {
        StaticSettings.GameHasBots = true;
        loaded = true;
        Disconnect();
        Rng.Reseed();
        yield return Wait.Seconds(pause);
        LoadArena(scene);
    }

    private void LoadArena(string scene) => fader.IfExists()?.FadeToLevel(UsesDebugMap ? DebugMap : scene);

    private static string[] SceneNames => GlobalController.instance.IfExists()?.gameSettings.pvpLevels.SceneNames ?? [];

    private static bool UsesDebugMap =>
        GlobalController.instance.IfExists() is { debugArcade: true, isFromMenu: true } game
        && !string.IsNullOrEmpty(game.debugMap);

    private static string DebugMap => GlobalController.instance!.debugMap;

    /// <summary>A board mode's arena: the picked map, else the play event's, else the tutorial's own.</summary>
    private string ChooseScene(Func<string>? tutorialScene)
    {
        string[] scenes = SceneNames;
        string scene = scenes.FirstOrDefault() ?? "";
        if (Record.mapIndex > 0 && Record.mapIndex <= scenes.Length)
            scene = scenes[Record.mapIndex - 1];
        else if (eventData.playEventData is not null)
            Record.lastLevel = scene = eventData.GetMapName();
        if (tutorialScene is not null && eventData.playEventData is not null && (!Record.isFinishedTut || IsDebugBuild))
            Record.lastLevel = scene = tutorialScene();
        return Playable(scene);
    }

    /// <summary>A duel's arena: the picked map, or one drawn once a match when the pick is random.</summary>
    private static string ChooseDuelScene()
    {
        string[] scenes = SceneNames;
        if (DuelMap(online: false) is int index)
            return Playable(scenes.ElementAtOrDefault(index) ?? "");
        return matchScene ??= Playable(scenes[Rng.Range(0, scenes.Length)]);
    }

    /// <summary>
    /// The index in the duel maps of the map that a duel is played on, never the play event's: the one picked on the
    /// map list, else the first. Null when the pick is random and an offline duel draws its own, once a match.
    /// </summary>
    public static int? DuelMap(bool online)
    {
        int count = SceneNames.Length;
        if (Record.mapIndex > 0 && Record.mapIndex <= count)
            return Record.mapIndex - 1;
        return Record.mapIndex == 0 && count > 0 && !online ? null : 0;
    }

    private static bool IsDebugBuild => GlobalController.instance.IfExists() is { debug: true };

    /// <summary>A scene that this build can load: the one asked for, else the first battle map that exists.</summary>
    private static string Playable(string scene)
    {
        if (Scenes.IsRegistered(scene))
            return scene;
        string? known = SceneNames.FirstOrDefault(Scenes.IsRegistered) ?? MapLoader.BattleScenes.FirstOrDefault();
        Log.Warning($"There is no battle scene \"{scene}\"; \"{known}\" stands in.");
        return known ?? scene;
    }

    /// <summary>
    /// Nobody to play online: a duel against a bot, which stays offline to the end of its match. The versus screen
    /// says so.
    /// </summary>
    public void PlayBotFromPvP()
    {
        Disconnect();
        StaticSettings.GameHasBots = true;
        StaticSettings.botCount = 1;
        Record.isFromPvp = true;
        avatarManager?.SetBotFromPvPDisconnect();
        SetBotUpgrades();
        loading?.Stop();
        loading = Run(LoadSingle(BotNoticeSeconds));
    }

    private static void Disconnect()
    {
        if (Realtime.IsConnected)
            Realtime.Disconnect();
    }

    // TODO: the private room of a friend battle; until then the friend screen is where it returns.
    private void ConnectFriend() => BackFriendScene();

    /// <summary>Back to the friend screen, once.</summary>
    private void BackFriendScene()
    {
        if (back)
            return;
        back = true;
        Disconnect();
        string scene = Scenes.IsRegistered(UtilitySC.FriendScene) ? UtilitySC.FriendScene : UtilitySC.MenuScene;
        fader.IfExists()?.FadeToLevel(scene);
    }
}
