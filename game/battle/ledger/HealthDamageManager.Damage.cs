namespace Kettlebrawl.Battle;

// Booking hits, counting kills and deaths, and the statistics the fighters report.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds for which a hit makes its dealer the victim's last hitter.</summary>
    private const float LastHitMemory = 5f;

    /// <summary>Rows of the kill feed shown at once.</summary>
    private const int KillFeedRows = 2;

    /// <summary>Sent by the master to every peer, itself included, before the victim's own hit call.</summary>
    private static readonly RemoteCall<int, int, float> DamageCall = new("UpdateDamageAmountNetwork", SentBy.Master);

    /// <summary>The view id that stands for no dealer.</summary>
    private const int NoDealer = -2;

    private readonly List<realTimeKillSC> ListRealTimeKill = [];

    /// <summary>
    /// Books a hit before the victim's health takes it. Whether the hit kills is the health's to say, after its shields
    /// and reductions; the kill is counted when the death is dealt with.
    /// </summary>
    public void UpdateDamageAmount(Target? damageDealer, Target? damageTaker, float damage)
    {
        if (finished || !damageTaker.Exists() || !healthDict.TryGetValue(damageTaker, out Health? entry))
            return;
        Health? own = damageTaker.Node.Get<Health>();
        if (!damageDealer.Exists())
            damageDealer = null;

        if (entry.health - damage <= 0f)
        {
            CheckIfDeathByTrap(damageDealer, damageTaker);
            damage = Math.Max(entry.health, 0f);
            if (PlayerGlobalSettings.Instance.afterTut && !finished && own is { health: <= 0f })
            {
                finished = true;
                GameEvents.UpdateDeathCamTarget.Broadcast(damageTaker.Node);
                (damageTaker.bot is not null ? GameEvents.WinPanel : GameEvents.LosePanel).Broadcast(true);
            }
        }

        if (damageAmount.TryGetValue(damageTaker, out DamageStruct line))
        {
            line.lastDealer = damageDealer;
            damageAmount[damageTaker] = line;
        }

        if (damageDealer is null)
        {
            DamageAmountWithoutDealer(damageTaker, damage);
            return;
        }

        if (damageAmount.TryGetValue(damageDealer, out DamageStruct dealer))
        {
            dealer.damageDealt += damage;
            damageAmount[damageDealer] = dealer;
        }
        if (!damageAmount.TryGetValue(damageTaker, out DamageStruct taker))
            return;

        if (!firstBlood)
        {
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(AudioManager.instance.audioFiles.firstBlood);
            firstBlood = true;
        }

        taker.lastPlayerHit = damageDealer;
        taker.lastHitRoutine?.Stop();
        taker.lastHitRoutine = Run(UpdateLastPlayerHit(damageTaker));
        damageAmount[damageTaker] = taker;
    }

    /// <summary>A hit that the master dealt, named by views.</summary>
    public void UpdateDamageAmountNetwork(int dealerID, int takerID, float damage)
    {
        Target? dealer = dealerID == NoDealer ? null : NetworkView.Find<Target>(dealerID);
        UpdateDamageAmount(dealer, NetworkView.Find<Target>(takerID), damage);
    }

    /// <summary>The master's way to book a hit on every peer.</summary>
    public void SendDamage(Target? dealer, Target taker, float damage)
    {
        if (photonView is null || taker.Node.Get<NetworkView>() is not { } takerView)
        {
            UpdateDamageAmount(dealer, taker, damage);
            return;
        }
        int dealerId = dealer?.Node.Get<NetworkView>()?.Id ?? NoDealer;
        photonView.Send(DamageCall, dealerId, takerView.Id, damage);
    }

    private IEnumerable<Wait> UpdateLastPlayerHit(Target damageTaker)
    {
        yield return Wait.Seconds(LastHitMemory);
        if (!damageAmount.TryGetValue(damageTaker, out DamageStruct line))
            yield break;
        line.lastPlayerHit = null;
        line.lastHitRoutine = null;
        damageAmount[damageTaker] = line;
    }

    /// <summary>Credits the map's damage to the last hitter, or else shares it among everyone else.</summary>
    public void DamageAmountWithoutDealer(Target taker, float damage)
    {
        if (damageAmount.TryGetValue(taker, out DamageStruct line) && line.lastPlayerHit.Exists())
        {
            Target hitter = line.lastPlayerHit;
            if (damageAmount.TryGetValue(hitter, out DamageStruct credited))
            {
                credited.damageDealt += damage;
                damageAmount[hitter] = credited;
            }
            return;
        }
        int count = damageAmountKeys.Count;
        if (count < 2)
            return;
        float share = damage / (count - 1);
        foreach (Target key in damageAmountKeys)
        {
            if (key == taker || !damageAmount.TryGetValue(key, out DamageStruct other))
                continue;
            other.damageDealt += share;
            damageAmount[key] = other;
        }
    }

    public void CheckIfDeathByTrap(Target? shooter, Target prey)
    {
        if (Corvanth.Offers.CustomOffer.instance.IfExists() is not { IsRunOneMoreOffer: false })
            return;
        currentPlayerTarg ??= Person.Player.LocalPlayerInstance.IfExists()?.Get<Target>();
        if (shooter is null && prey == currentPlayerTarg)
            PlayFabStats.instance?.IncrementLocalStat(StatName.killedInAir, 1, false);
    }

    /// <summary>The dealer of the hit that killed this fighter, if that hit had one.</summary>
    private Target? KillerOf(Target dead) =>
        damageAmount.TryGetValue(dead, out DamageStruct line) && line.lastDealer.Exists() ? line.lastDealer : null;

    /// <summary>Counts the kill of a death, once: the caller deals with each death once a life.</summary>
    private void CountKill(Target dead)
    {
        if (KillerOf(dead) is not { } killer)
            return;
        AddKillCount(killer.health);
        AddKillResult(killer.health, dead.health);
    }

    public void AddKillCount(Health killer)
    {
        PlayerInfo? info = ListPlayerInfo.Find(record => record.health == killer);
        if (info is null)
            return;
        info.killCount++;
        killer.current?.UpdateKill();
        if (IsBoardMode(PlayIndex))
            Run(CheckRealTimeResult(killer));
    }

    public void AddDeathCount(Health health)
    {
        PlayerInfo? info = ListPlayerInfo.Find(record => record.health == health);
        if (info is not null)
            info.deathCount++;
        statType.IfExists()?.UpdateStatUI();
    }

    /// <summary>A line of the kill feed, which keeps its last two kills.</summary>
    public void AddKillResult(Health killer, Health taker)
    {
        if (!IsBoardMode(PlayIndex) || killRowTemplate is null || realtimeKillTran is null)
            return;
        if (ListRealTimeKill.Exists(row => row.killer == killer.Node && row.taker == taker.Node))
            return;
        PlayerInfo? killerInfo = GetPlayerInfo(killer);
        PlayerInfo? takerInfo = GetPlayerInfo(taker);
        if (killerInfo is null || takerInfo is null)
            return;
        ListRealTimeKill.RemoveAll(row => !row.Exists());
        if (ListRealTimeKill.Count >= KillFeedRows)
        {
            ListRealTimeKill[0].Node.Destroy();
            ListRealTimeKill.RemoveAt(0);
        }
        realTimeKillSC row = killRowTemplate.Instantiate(realtimeKillTran).Require<realTimeKillSC>();
        row.Init(killerInfo, takerInfo);
        (row.killer, row.taker) = (killer.Node, taker.Node);
        ListRealTimeKill.Add(row);
    }

    /// <summary>A fighter's health has run out.</summary>
    public void DeathTarget(Node node)
    {
        if (node.Owner.Get<Health>() is not { current: { } target } health)
            return;
        UpdateHealth(target);
        if (tutorial)
            GameEvents.KillTarget.Broadcast(health.Node);
        foreach (Target fighter in healthDict.Keys.ToList())
            fighter.gunPos?.targeting?.AddTargetforShoot(false);
    }

    public void UpdatePower(Target targ) => GetPlayerInfo(targ)?.UpdatePower(targ.power);

    public void UpdateGemCollect(Target targ)
    {
        if (GetPlayerInfo(targ) is { } info)
            info.gem = targ.gem;
        statType.IfExists()?.UpdateStatUI();
    }

    /// <summary>Healing that the local player's own fighter received.</summary>
    public void UpdatePlayerDataHealth(float value)
    {
        localPlayer = GetLocalPlayerInfo();
        localPlayer?.UpdateHealNumber(value);
    }

    public void UpdatePlayerDamageAttackData(Target targ, float value)
    {
        localPlayer = GetLocalPlayerInfo();
        if (localPlayer is not null && targ == LocalTarget())
            localPlayer.UpdateDamageAttack(value);
    }

    public float GetCurrentPlayerDamage() =>
        LocalTarget() is { } local && damageAmount.TryGetValue(local, out DamageStruct line) ? line.damageDealt : -1f;

    public float GetCurrentPlayerHealth() =>
        LocalTarget() is { } local && healthDict.TryGetValue(local, out Health? health)
            ? health.GetCurrentHealth()
            : -1f;

    private Target? LocalTarget()
    {
        if (!currentPlayerTarg.Exists())
            currentPlayerTarg = Person.Player.LocalPlayerInstance.IfExists()?.Get<Target>();
        return currentPlayerTarg;
    }
}
