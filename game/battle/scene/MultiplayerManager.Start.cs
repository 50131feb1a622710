namespace Kettlebrawl.Battle;

// The countdown, the handshake of an online start, and the start of play.
public sealed partial class MultiplayerManager
{
    /// <summary>Seconds between the filling of the pool and the countdown.</summary>
    private const float PoolLead = 1f;

    /// <summary>Seconds of the team tip, and of the READY call before FIGHT.</summary>
    private const float TipLength = 2.2f,
        ReadyLength = 2.1f;

    /// <summary>Waits for the camera's intro and the pool, counts down, and starts play. Runs once.</summary>
    public IEnumerable<Wait> StartTimer()
    {
        if (isStart)
            yield break;
        isStart = true;
        ShowControls(false);
        yield return Wait.Until(() =>
            sceneLoaded && CameraGroupSetup.instance.IfExists() is { gameReady: true } && ObjectPooler.instance.Exists()
        );

        ObjectPooler.instance.CreatePoolItems();
        yield return Wait.Seconds(PoolLead);
        SettleTheHeap();

        if (!skipCounter)
        {
            CounterAnim.IfExists()?.Node.Active = true;
            if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
            {
                CounterAnim?.Play(Countdown.Tips);
                AudioManager.PlayGameStartEffect("tips");
                yield return Wait.Seconds(TipLength);
                CounterAnim?.Play(Countdown.Ready);
                AudioManager.PlayGameStartEffect("ready");
            }
            else
            {
                CounterAnim?.Play(Countdown.Ready);
                AudioManager.PlayGameStartEffect("ready");
            }
            yield return Wait.Seconds(ReadyLength);
            CounterAnim?.Play(Countdown.Fight);
            Person.Player.LocalPlayerInstance.IfExists()?.Get<Health>()?.PlayHeroVoice(AudioFiles.VoiceType.StartGame);
        }

        TimerUI.IfExists()?.Active = true;
        raycaster.IfExists()?.Active = true;
        radarSC.IfExists()?.CheckRadar();

        if (Realtime.InRoom)
            pview?.Send(LoadedCall, Realtime.LocalActor);
        else
            StartGame();
    }

    /// <summary>
    /// Everything that the load built, the arena, the fighters and the pool, lives as long as the battle. Left young, it
    /// would all be copied by the first collection that the battle's own garbage calls for, some tens of milliseconds
    /// in the middle of a fight; collected now, before the countdown, it is old and the battle's collections are short.
    /// </summary>
    private static void SettleTheHeap() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    /// <summary>Starts the countdown; the arcade's story dialog calls this when it closes.</summary>
    public void StartGameTimer() => Run(StartTimer());

    /// <summary>The actor in the call is only the sender's claim: the server's stamp says who has loaded.</summary>
    private void OnLoaded(int claimedActor)
    {
        if (Realtime.Sender.IsMaster)
            p1Loaded = true;
        else
            p2Loaded = true;
        if (Realtime.IsMaster && p1Loaded && p2Loaded)
            pview?.Send(StartGameCall);
    }

    /// <summary>Play begins: spawners, hazards, bots and clocks hear of it.</summary>
    public void StartGame()
    {
        instantiating?.Invoke();
        foreach (Bot mate in ListPlayerBot)
            if (mate.Exists())
                mate.gunPos?.targeting?.OnPlayerBotInstantiating();

        inputBlocker.IfExists()?.Active = false;
        raycaster.IfExists()?.Active = true;
        GameEvents.StartSpawn.Broadcast();
        GameEvents.OnStartGame.Broadcast(Node);

        AudioManager.instance.IfExists()?.ReturnArcadeSound();
        AudioManager.DisableMusic(false);
        ShowControls(true);
        StaticSettings.IsGameStarted = true;

        if (Realtime.InRoom && Realtime.PlayerCount < 2)
            Realtime.LeaveRoom();

        if (HealthDamageManager.instance.IfExists() is { } ledger)
            foreach (Target fighter in ledger.healthDict.Keys)
                if (fighter.Exists())
                    foreach (SpriteRenderer look in Looks(fighter.Node))
                        look.Color = Color.White;
    }
}
