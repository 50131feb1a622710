/*
 * Builds the tables that the rest of the battle reads. RollCall waits until the expected fighters
 * are in the scene, registers them when offline, forms teams or pairs where the mode has them, and
 * then sets the local player and starts CheckHealthDict. Registration must come before the
 * grouping, because FormTeams and FormPairs sort the records in ListPlayerInfo. Later arrivals
 * take shorter ways in: AddNewPlayer puts a revived fighter back under its existing record, and
 * OnSpawnArcadeBoss enters a boss without one.
 */
namespace Kettlebrawl.Battle;

// Who is in the battle: the roll call at the start, the sides and the pairs, the line of each fighter, and the revived
// who come back under their old records.
public sealed partial class HealthDamageManager
{
    private IEnumerable<Wait> RollCall()
    {
        GA.EnterMap();
        yield return Wait.Seconds(RollCallDelay);

        int expected = ExpectedFighters(PlayIndex);
        if (IsBoardMode(PlayIndex))
            RealTimeResultUI.IfExists()?.Active = true;
        CollectTargets();
        // Waits for an exact match, so too many fighters hold the start just as too few do. The
        // tutorial goes on with whoever is there.
        while (!tutorial && targets.Count != expected)
        {
            yield return Wait.Seconds(RollCallInterval);
            CollectTargets();
        }

        yield return Wait.EndOfFrame;
        photonView ??= Node.Get<NetworkView>();
        yield return Wait.EndOfFrame;

        // In an online room nobody is registered here, so the grouping below works on whatever
        // records ListPlayerInfo already holds.
        if (!Realtime.InRoom)
            foreach (Target target in targets)
                Register(target);
        yield return Wait.EndOfFrame;

        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
            foreach (Wait step in FormTeams())
                yield return step;
        else if (PlayIndex == (int)EventModeData.PlayMode.DualShowdown)
            foreach (Wait step in FormPairs())
                yield return step;

        yield return Wait.EndOfFrame;
        GameEvents.AllTargets.Broadcast();
        // Has to follow the registration, since it searches for the record that InitPlayer flagged
        // as local.
        SetLocalPlayer();
        yield return Wait.EndOfFrame;
        Run(CheckHealthDict());
    }

    /// <summary>Only fighters in play count: templates and pooled objects are never active in the scene.</summary>
    private void CollectTargets()
    {
        // Each count starts from nothing; without the clear, repeated polls would add the same
        // fighters again and miss the expected number.
        targets.Clear();
        targets.AddRange(Scenes.FindAll<Target>());
    }

    /// <summary>
    /// Enters a fighter in all the tables: its record, the bots list that CheckBots reads,
    /// healthDict and the damage table. UpdateHealth ignores a target that is missing from
    /// healthDict, so without that entry its death would go unnoticed.
    /// </summary>
    private void Register(Target target)
    {
        Health health = target.health;
        AddPlayerInfo(health);
        if (target.type == TargetType.Bot)
            bots.Add(target);
        healthDict[target] = health;
        FillDamageDict(target);
    }

    private IEnumerable<Wait> FormTeams()
    {
        // Side 0 and fighters whose side cannot be read join the local team; any other side counts
        // as enemy.
        foreach (PlayerInfo info in ListPlayerInfo)
            (info.health?.current?.teamID is 0 or null ? PlayerTeamInfo : EnemyTeamInfo).Add(info);
        SetCounterTeamUI();
        yield return Wait.Seconds(PartnerStep);
        SetPartners(PlayerTeamInfo);
        yield return Wait.Seconds(PartnerStep);
        SetPartners(EnemyTeamInfo);
    }

    /// <summary>
    /// Groups the records by teamID, then moves the local side out, so that ListOtherTeam holds
    /// rivals alone. With sides 0, 0, 1, 1, 2, 2 and 0 as the local one, PlayerTeamInfo gets two
    /// records and ListOtherTeam keeps two pairs. The win check and the pair ranking both count on
    /// that split.
    /// </summary>
    private IEnumerable<Wait> FormPairs()
    {
        foreach (PlayerInfo info in ListPlayerInfo)
        {
            if (!ListOtherTeam.TryGetValue(info.teamID, out List<PlayerInfo>? pair))
                ListOtherTeam[info.teamID] = pair = [];
            pair.Add(info);
        }
        if (ListOtherTeam.Remove(ScoreData.PlayerTeam, out List<PlayerInfo>? own))
            PlayerTeamInfo.AddRange(own);
        yield return Wait.Seconds(PartnerStep);
        SetPartners(PlayerTeamInfo);
        yield return Wait.Seconds(PartnerStep);
        // Loops over a copy because a pair can be dropped from the dictionary during the waits.
        foreach (List<PlayerInfo> pair in ListOtherTeam.Values.ToList())
        {
            SetPartners(pair);
            yield return Wait.Seconds(PartnerStep);
        }
    }

    /// <summary>Until everyone is known: a lone fighter hears "allTargets", a crowd one "SpawnObjects" each.</summary>
    private void Announce()
    {
        // The allTargets flag lets the announcement through once. With no fighter yet, or a lone
        // one in the tutorial scene, it stays unset and a later call tries again.
        if (allTargets || Person.Player.LocalPlayerInstance.IfExists() is not { } local)
            return;
        if (healthDict.Count == 1 && UtilitySC.SceneName != UtilitySC.TutScene)
        {
            allTargets = true;
            currentPlayerTarg = local.Get<Target>();
            GameEvents.AllTargets.Broadcast();
        }
        else if (healthDict.Count >= 2)
        {
            allTargets = true;
            currentPlayerTarg = local.Get<Target>();
            // The copy keeps the loop intact if a listener changes healthDict.
            foreach (Target fighter in healthDict.Keys.ToList())
                GameEvents.SpawnObjects.Broadcast(fighter.Node);
        }
    }

    /// <summary>
    /// Call once per fighter. Each call makes a new record with a new id and writes that id into
    /// the Health, so a second call would leave two records for one fighter. A revived one goes
    /// through AddNewPlayer instead.
    /// </summary>
    public void AddPlayerInfo(Health h)
    {
        var info = new PlayerInfo();
        info.InitPlayer(h);
        ListPlayerInfo.Add(info);
        // The clock pill may have counted the fighters before this one was known.
        statType.IfExists()?.UpdateStatUI();
    }

    /// <summary>Opens a fighter's line in the damage table.</summary>
    public void FillDamageDict(Target targ)
    {
        // Replaces an existing line, so a revived fighter starts again with no damage and no last
        // hitter. The key list needs its own check for duplicates, as a list would accept them.
        damageAmount[targ] = new DamageStruct();
        if (!damageAmountKeys.Contains(targ))
            damageAmountKeys.Add(targ);
    }

    /// <summary>A revived fighter comes back into play under its old record.</summary>
    public void AddNewPlayer(PlayerInfo info)
    {
        try
        {
            // The record must already point at the revived Health, because everything below is
            // keyed by that Health's current target.
            Health health = info.health!;
            Target target = health.current!;
            healthDict[target] = health;
            FillDamageDict(target);
            target.UpdateDiamond(false);
            target.UpdateEnergy(false);
            target.UpdateKill();
            ListRealTimeRevive.Remove(info);
            // Partners are set again so that the teammates' partnerTarget leads to the node the
            // record holds now. A rival pair may already be out of ListOtherTeam, hence the
            // TryGetValue; modes without sides skip this for rivals.
            if (info.teamID == ScoreData.PlayerTeam)
                SetPartners(PlayerTeamInfo);
            else if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
                SetPartners(EnemyTeamInfo);
            else if (
                PlayIndex == (int)EventModeData.PlayMode.DualShowdown
                && ListOtherTeam.TryGetValue(info.teamID, out List<PlayerInfo>? pair)
            )
                SetPartners(pair);
            Run(AddNewTargetForShoot(info));
        }
        catch (Exception failure) when (failure is NullReferenceException or InvalidOperationException)
        {
            Log.Warning($"A revived fighter could not rejoin: {failure.Message}");
        }
    }

    /// <summary>Lets every fighter's aim know of the revived one, one fighter at a time.</summary>
    private IEnumerable<Wait> AddNewTargetForShoot(PlayerInfo info)
    {
        // The flag works as a lock: a second revive waits here until the first has gone round
        // every aim. It is released on the last line, and a path that left without doing so would
        // block all later revives.
        while (isCheckingTarget)
            yield return Wait.Frame;
        isCheckingTarget = true;
        if (info.health?.current is { } revived && !targets.Contains(revived))
            targets.Add(revived);
        List<Health> everyone = Scenes.FindAll<Health>();
        foreach (Target target in targets.ToList())
        {
            // Checked on each turn because a fighter can vanish during the 0.4 s waits. Six
            // fighters with an aim take about 2.4 s in all.
            if (target.Exists() && target.gunPos?.targeting is { } aim)
            {
                aim.AddReviveTargetFull(everyone);
                yield return Wait.Seconds(0.4f);
            }
        }
        yield return Wait.EndOfFrame;
        isCheckingTarget = false;
    }

    /// <summary>
    /// The boss gets a place in healthDict and the damage table but no PlayerInfo, so it takes no
    /// part in the standings. Its healthDict entry is what lets UpdateHealth end the arcade when it
    /// dies.
    /// </summary>
    public void OnSpawnArcadeBoss(Node boss)
    {
        if (boss.Get<Target>() is not { } target || boss.Get<Health>() is not { } health)
            return;
        if (target.type == TargetType.Bot)
            bots.Add(target);
        healthDict[target] = health;
        FillDamageDict(target);
    }

    /// <summary>Each fighter of the list takes the last other member as its partner, whose bullets it lets through.</summary>
    public static void SetPartners(List<PlayerInfo> team)
    {
        // Later matches overwrite earlier ones. In a team of A, B and C, A and B end with C while
        // C ends with B. A member whose health is gone neither gets a partner nor becomes one.
        foreach (PlayerInfo a in team)
        foreach (PlayerInfo b in team)
            if (a != b && a.health.Exists() && b.health.Exists())
                a.health.partnerTarget = b.health.Node;
    }

    /// <summary>
    /// Stops at the shorter of slots and members, so spare slots keep what they show and extra
    /// members get none.
    /// </summary>
    public void SetCounterTeamUI()
    {
        for (int i = 0; i < LeftTeamUI.Length && i < PlayerTeamInfo.Count; i++)
            LeftTeamUI[i].SetPlayerInfo(PlayerTeamInfo[i]);
        for (int i = 0; i < RightTeamUI.Length && i < EnemyTeamInfo.Count; i++)
            RightTeamUI[i].SetPlayerInfo(EnemyTeamInfo[i]);
    }

    public void SetLocalPlayer()
    {
        localPlayer = GetLocalPlayerInfo();
        // Without a local record or its health, the camera fields keep their former values.
        if (localPlayer?.health is not { } health)
            return;
        camTransform = health.Node;
        currentCamTarget = health.current;
    }
}
