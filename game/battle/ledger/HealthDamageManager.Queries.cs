/*
 * Looks up fighters' records and picks nodes to aim at, and also holds the local player's aim and
 * blinks the arcade warning. The record lookups search ListPlayerInfo and return the shared
 * PlayerInfo objects, so a caller that changes one changes the match itself. Aiming works from two
 * sources: ListTargets, which OnAddTarget fills and GetClosestTarget prunes, and healthDict, which
 * holds the fighters still in play. The partner lookups give null until SetLocalPlayer has set
 * localPlayer.
 */
namespace Kettlebrawl.Battle;

// Who is who, and whom to aim at.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds for which a boss's arrival holds the player's aim.</summary>
    private const float AimHold = 2f;

    /// <summary>Seconds the arcade's red warning shows, and stays hidden, in each of its blinks.</summary>
    private const float WarnOn = 0.6f,
        WarnOff = 0.4f;

    /// <summary>
    /// Five blinks of 0.6 s shown and 0.4 s hidden make a warning of about 5 s.
    /// </summary>
    private const int WarnBlinks = 5;

    /// <summary>
    /// The running blink, kept so that a new warning can stop it before starting its own.
    /// </summary>
    private Sequence? warningBlink;

    /// <summary>
    /// Matches by pID first, because the id belongs to the record and outlasts a change of its
    /// Health. An id that no record carries gives null, without trying the reference.
    /// </summary>
    public PlayerInfo? GetPlayerInfo(Health? h)
    {
        if (h is null)
            return null;
        if (h.Exists() && !string.IsNullOrEmpty(h.pID))
            return ListPlayerInfo.Find(record => record.pID == h.pID);
        return ListPlayerInfo.Find(record => record.health == h);
    }

    public PlayerInfo? GetPlayerInfo(Target? t)
    {
        if (t is null)
            return null;
        if (t.health is { } h && h.Exists() && !string.IsNullOrEmpty(h.pID))
            return ListPlayerInfo.Find(record => record.pID == h.pID);
        // Reached when the target has no live health or no id yet; a record without health cannot
        // match here.
        return ListPlayerInfo.Find(record => record.health?.current == t);
    }

    public PlayerInfo? GetLocalPlayerInfo() => ListPlayerInfo.Find(record => record.isLocalPlayer);

    public PlayerInfo? GetPartnerPlayerInfo(PlayerInfo info) =>
        localPlayer is null
            ? null
            : ListPlayerInfo.Find(record => record.teamID == localPlayer.teamID && record != info);

    public PlayerInfo? GetLocalPartnerPlayerInfo() =>
        localPlayer is null
            ? null
            : ListPlayerInfo.Find(record => record.teamID == localPlayer.teamID && record != localPlayer);

    /// <summary>
    /// Returns the shared result list itself once a team board has filled it, but a fresh list
    /// before that, so callers should treat the result as read-only.
    /// </summary>
    public List<PlayerInfo> GetListPlayerInfo() =>
        PlayerResultTeamInfo.Count > 0
            ? PlayerResultTeamInfo
            : ListPlayerInfo.FindAll(record => record.teamID == ScoreData.PlayerTeam);

    public List<PlayerInfo> GetListEnemyInfo() =>
        ListPlayerInfo.FindAll(record => record.teamID > ScoreData.PlayerTeam);

    /// <summary>
    /// Leaves out the local player but counts living teammates along with the enemies.
    /// </summary>
    public int GetNumberPlayerAlive() => ListPlayerInfo.Count(record => !record.isLocalPlayer && !record.isDead);

    /// <summary>
    /// Counts the rival sides still in, not their fighters: CheckOtherTeamInfo removes a side when
    /// its last member falls.
    /// </summary>
    public int GetNumberTeamAlive() => ListOtherTeam.Count;

    /// <summary>Something that may be aimed at is ready.</summary>
    public void OnAddTarget(Node node)
    {
        if (node.Get<Health>() is not { health: > 0f } health || ListTargets.Contains(health))
            return;
        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3 && health.current is { type: TargetType.Player })
            return;
        ListTargets.Add(health);
    }

    /// <summary>The nearest living thing that the local player's quick shot may aim at.</summary>
    public Node? GetClosestTarget()
    {
        // The scene is searched only when the list has run empty. A Health found by both searches
        // is listed twice, which does not change which one is nearest.
        if (ListTargets.Count == 0)
        {
            ListTargets.AddRange(Scenes.FindAll<Health>());
            ListTargets.AddRange(Scenes.FindAll<Target>().Select(target => target.health).OfType<Health>());
        }
        bool arcade = PlayIndex == (int)EventModeData.PlayMode.Arcade;
        // Prunes before the emptiness check below, so MinBy never sees an empty list. Outside the
        // arcade a candidate must also be flagged isTarget.
        ListTargets.RemoveAll(health =>
            !health.Exists() || health.health <= 0f || health.pl is not null || (!arcade && !health.isTarget)
        );
        if (Person.Player.LocalPlayerInstance.IfExists() is not { } local || ListTargets.Count == 0)
            return null;
        Health nearest = ListTargets.MinBy(health => Vector2.Distance(health.Node.Position, local.Position))!;
        return nearest.CurrentTransform;
    }

    public Node? FindOtherTarget() => healthDict.Count < 2 ? null : healthDict.Keys.First().Node;

    public Node? FindOtherBotTarget(TargetType kind)
    {
        // Any other kind gives null, which equals no fighter's type, so the candidate list stays
        // empty and the method returns null.
        TargetType? wanted = kind switch
        {
            TargetType.Player => TargetType.Bot,
            TargetType.Bot => TargetType.Player,
            _ => null,
        };
        List<Target> candidates = [.. healthDict.Keys.Where(target => target.type == wanted)];
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)].Node;
    }

    public Target[] FindAllTarget(Target target) => [.. healthDict.Keys.Where(other => other != target)];

    public Target[] FindAllBotTarget() => [.. healthDict.Keys.Where(other => other.type == TargetType.Bot)];

    public List<Node> FindAllBotTransform() => [.. FindAllBotTarget().Select(bot => bot.Node)];

    /// <summary>Holds the local player's aim while a boss makes its entrance.</summary>
    public void DisableShoot()
    {
        if (LocalTarget() is not { } local || !local.HasGun())
            return;
        Run(HoldAim(local));
    }

    private static IEnumerable<Wait> HoldAim(Target local)
    {
        // Zeroes the joystick again on every frame, since one reset would last only until the next
        // input. The mount is read anew each time because it may be missing or replaced meanwhile.
        for (float held = 0f; held < AimHold; held += Time.Delta)
        {
            if (local.gunPos is { } mount)
                mount.joystick = Vector2.Zero;
            yield return Wait.Frame;
        }
    }

    /// <summary>The arcade's last seconds: a red blink, and its sound once a battle.</summary>
    public void WarningTime(bool isWarn, Action? sound)
    {
        if (isWarn)
        {
            // Without this stop, the old and the new blink would switch the same node against each
            // other.
            warningBlink?.Stop();
            if (sound is not null && !isWarningSound)
            {
                sound();
                isWarningSound = true;
            }
        }
        warningBlink = Run(Blink(isWarn));
    }

    private IEnumerable<Wait> Blink(bool isWarn)
    {
        if (redWarn is null)
            yield break;
        if (!isWarn)
        {
            redWarn.Active = false;
            yield break;
        }
        for (int i = 0; i < WarnBlinks; i++)
        {
            redWarn.Active = true;
            yield return Wait.Seconds(WarnOn);
            redWarn.Active = false;
            yield return Wait.Seconds(WarnOff);
        }
    }

    /// <summary>
    /// The value is taken off, so 30 turns 100 into 70 and a negative value heals. Nothing happens
    /// without a local target that has health.
    /// </summary>
    public void UpdatePlayerHealth(float value)
    {
        if (LocalTarget()?.health is { } health)
            health.health -= value;
    }
}
