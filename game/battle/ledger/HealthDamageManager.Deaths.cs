namespace Kettlebrawl.Battle;

// What a death does to its record: the count, the revive, the spectator camera and the last-standing rule.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds before the watch for unreported deaths begins.</summary>
    private const float WatchDelay = 0.5f;

    /// <summary>Seconds between two switches of the spectator camera.</summary>
    private const float CameraCooldown = 2f;

    /// <summary>The weight that makes the camera turn to a fighter.</summary>
    private const float FollowWeight = 10f;

    /// <summary>Seconds between the re-hidings of the controls of a dead player.</summary>
    private const float DeadControlsInterval = 0.5f;

    /// <summary>Seconds between the two sweeps of a pair's revive countdowns.</summary>
    private const float ReviveSweepGap = 0.2f;

    private static bool ReviveOn => PlayEvent is { ReviveTime: > 0f };

    /// <summary>The death of one life: counted, and handed on to the revive or to the spectator camera.</summary>
    public void CheckRevivePlayer(Health health)
    {
        try
        {
            PlayerInfo? record = GetPlayerInfo(health);
            localPlayer = GetLocalPlayerInfo();
            AddDeathCount(health);
            if (!ListDeathPlayer.Contains(health))
                ListDeathPlayer.Add(health);
            if (health.current is { } dead)
                healthDict.Remove(dead);
            statType.IfExists()?.UpdateStatUI();

            if (record is not null)
            {
                record.SetDead();
                CheckDualTeamInfo(record);
                if (ListRealTimeRevive.Contains(record))
                    return;
                ListRealTimeRevive.Add(record);
                if (health.current is { } victim)
                    CountKill(victim);
            }

            if (ReviveOn)
                HandOverToRevive(health, record);
            else
                WatchWithoutRevive(health, record);
            statType.IfExists()?.UpdateStatUI();
        }
        catch (Exception failure) when (failure is NullReferenceException or InvalidOperationException)
        {
            Log.Warning($"A death could not be booked: {failure.Message}");
        }
    }

    private void HandOverToRevive(Health health, PlayerInfo? record)
    {
        if (PlayIndex != (int)EventModeData.PlayMode.DualShowdown)
        {
            record ??= health.current is { } target ? GetPlayerInfo(target) : null;
            if (record is not null)
                MultiplayerManager.instance.IfExists()?.RevivePlayer(record);
            return;
        }
        if (record is { isLocalPlayer: true })
            WatchPartner(record);
    }

    /// <summary>The local player of a pair watches its partner while that one stands.</summary>
    private bool WatchPartner(PlayerInfo record)
    {
        if (GetPartnerPlayerInfo(record) is not { isDead: false } partner)
            return false;
        SetPlayerCamTarget(partner);
        DeathGameUI.IfExists()?.Active = true;
        ShowControls(false);
        return true;
    }

    private void WatchWithoutRevive(Health health, PlayerInfo? record)
    {
        if (PlayIndex == (int)EventModeData.PlayMode.DualShowdown)
        {
            if (record is not { isLocalPlayer: true } || WatchPartner(record) || finished)
                return;
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(health.Node);
            Run(ShowMatchBoard());
            return;
        }
        if (PlayIndex != (int)EventModeData.PlayMode.BattleRoyal)
            return;

        localPlayer = GetLocalPlayerInfo();
        if (record is { isLocalPlayer: true })
        {
            ShowControls(false);
            DeathGameUI.IfExists()?.Active = true;
        }
        if (localPlayer is { isDead: true })
        {
            ShowControls(false);
            if (record is not null)
                Run(CheckTargetCamera(record));
            Run(CheckLocalPlayerDead());
        }
        if (health.current is { } dead)
            healthDict.Remove(dead);
        if (!finished && healthDict.Count <= 1)
        {
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(health.Node);
            Run(ShowMatchBoard());
        }
    }

    /// <summary>Catches fighters whose health ran out without a report, one a frame.</summary>
    private IEnumerable<Wait> CheckHealthDict()
    {
        for (float waited = 0f; waited < WatchDelay && !finished; waited += Time.Delta)
            yield return Wait.Frame;
        while (!finished)
        {
            PlayerInfo? unreported = ListPlayerInfo.Find(record =>
                !record.isDead && record.health.Exists() && record.health.health <= 0f
            );
            if (unreported?.health is { } health)
                CheckRevivePlayer(health);
            yield return Wait.Frame;
        }
    }

    public void AddRevivePlayer(RevivePlayerSC revive) => ListRevivePlayers.Add(revive);

    public void RemoveAllRevivePlayer()
    {
        foreach (RevivePlayerSC revive in ListRevivePlayers)
            revive.IfExists()?.Node.Destroy();
    }

    /// <summary>A pair that is out comes back no more; a second sweep catches a countdown begun meanwhile.</summary>
    public IEnumerable<Wait> CheckDestroyPlayerRevive(int teamID)
    {
        DestroyRevives(teamID);
        yield return Wait.Seconds(ReviveSweepGap);
        DestroyRevives(teamID);
    }

    private void DestroyRevives(int teamID)
    {
        foreach (RevivePlayerSC revive in ListRevivePlayers)
            if (revive.Exists() && revive.teamID == teamID)
                revive.Node.Destroy();
    }

    public void SetPlayerCamTarget(PlayerInfo info)
    {
        if (CameraGroupSetup.instance.IfExists() is not { } director || info.health is not { } health)
            return;
        if (camTransform.Exists())
            director.AddTargetCameraPosition(camTransform);
        camTransform = health.Node;
        currentCamTarget = health.current;
        director.SetCameraViewNewTarget(camTransform, FollowWeight);
        director.CheckTargetSameWeight(camTransform);
    }

    /// <summary>The free-for-all spectator: follows the killer, then whoever leads, re-picking when its subject falls.</summary>
    private IEnumerable<Wait> CheckTargetCamera(PlayerInfo dead)
    {
        while (isSetCam || currentCamTarget is { } subject && subject.Exists() && subject.TargetHealth() > 0f)
            yield return Wait.Frame;

        Target? killer = dead.health?.DamageFrom;
        Target? next = killer.Exists() && killer.TargetHealth() > 0f ? killer : Leader();
        if (next is not null)
        {
            camTransform = next.Node;
            currentCamTarget = next;
            if (CameraGroupSetup.instance.IfExists() is { } director)
            {
                director.SetCameraViewNewTarget(camTransform, FollowWeight);
                director.CheckTargetSameWeight(camTransform);
            }
        }
        isSetCam = true;
        yield return Wait.Seconds(CameraCooldown);
        isSetCam = false;
    }

    /// <summary>The fighter in play with the most gems and kills.</summary>
    private Target? Leader()
    {
        if (healthDict.Count == 0)
            return null;
        int best = healthDict.Keys.Max(target => GetPlayerInfo(target)?.GetRankedValue() ?? 0);
        return healthDict.Keys.FirstOrDefault(target => (GetPlayerInfo(target)?.GetRankedValue() ?? 0) == best);
    }

    private IEnumerable<Wait> CheckLocalPlayerDead()
    {
        while (GetLocalPlayerInfo() is { isDead: true })
        {
            ShowControls(false);
            yield return Wait.Seconds(DeadControlsInterval);
        }
    }

    /// <summary>The spectator's button: follow the first living team-mate.</summary>
    public void SwitchCam()
    {
        if (PlayIndex is not (int)EventModeData.PlayMode.TeamV3 and not (int)EventModeData.PlayMode.DualShowdown)
            return;
        PlayerInfo? mate = ListPlayerInfo.Find(record =>
            record.teamID == ScoreData.PlayerTeam && record.health is { alive: true, health: > 0f }
        );
        if (mate is not null && mate.health?.current != currentCamTarget)
            SetPlayerCamTarget(mate);
    }
}
