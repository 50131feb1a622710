/*
 * Turns sightings, hits, new items and lost pickups into what the commander goes after next.
 * Fighters, boxes, gems and energy items take one path: a public method turns away what is already
 * queued, passed over or untimely, then runs a coroutine that waits briefly and decides. The usual
 * outcome is an entry in pendingTargetsForCombat or pendingGems, which are changed here under a
 * lock on the queue itself, but the bot may also run away or ignore the event. A lost pickup is
 * handled at once by forgetting the remembered one, and for a gun a chase may follow.
 */
namespace ArtificialIntelligence.Commands;

public sealed partial class MainCommander
{
    /// <summary>
    /// Chances are compared with Rng.Value: at 0.4, about two in five such meetings end in running
    /// away.
    /// </summary>
    private const float OffScreenRunAwayChance = 0.4f;
    private const float BushKeepChanceSighting = 0.8f;
    private const float BushKeepChanceGem = 0.3f;

    /// <summary>
    /// False when teams are not checked or either side has no Target, so such a health is treated
    /// as an opponent.
    /// </summary>
    private bool OnTeam(Health health) =>
        checkTeam && health.current is { } other && bot?.current is { } own && other.teamID == own.teamID;

    private float DistanceTo(Health health) => Vector2.Distance(Node.Position, health.Node.Position);

    /// <summary>The bot's trigger saw a health it may fight.</summary>
    public void SetNewTarget(Health h)
    {
        if (
            commandType == Command.CenterMapSearch
            || h == targetForCombat
            || pendingTargetsForCombat.Contains(h)
            || PassedOver(h.Node)
            || !Ready
        )
            return;
        Run(Sighted(h));
    }

    /// <summary>
    /// Decides on a sighted health at the frame's end; the order matters, since team mates, bushes
    /// and off-screen bots are settled before anything is queued.
    /// </summary>
    private IEnumerable<Wait> Sighted(Health h)
    {
        yield return Wait.EndOfFrame;
        if (bot is null || !h.Exists())
            yield break;
        if (bot.current is { } own)
        {
            if (h.IsFighter() && OnTeam(h))
            {
                bot.TryToRunAway(h.Node, 10f, 1.3f, true);
                yield break;
            }
            // A bot busy with a bush ignores about four sightings in five; otherwise only a
            // fighter, not a box, makes it give up its bush lock.
            if (own.busyOnFindingBush && Rng.Value < BushKeepChanceSighting)
                yield break;
            if (h.IsFighter())
                own.ReleaseHiddenBushLock();
        }
        // Applies only between two bots that are both off camera.
        if (
            h.bot.Exists()
            && !bot.isInCamera
            && !h.bot.isInCamera
            && TargetingSystem.AutoBots()
            && Rng.Value < OffScreenRunAwayChance
        )
        {
            bot.TryToRunAway(h.Node, 10f, 3f, false);
            yield break;
        }
        if (h.IsBox() && targetForCombat is { current: { } fighter } && bot.current is { } self)
        {
            // A bot well ahead in energy keeps to a near fighter instead of turning to a box. With
            // a margin of 3 against a fighter of energy 6, a bot of energy 9 ignores the box,
            // while one of 8 goes on to consider it.
            int margin = Rng.Range(3, 5);
            if (self.energy >= fighter.energy + margin && DistanceTo(targetForCombat) < NearRange)
                yield break;
        }
        // Asked again after the wait, because another sighting of the same health may have queued
        // it meanwhile.
        if (pendingTargetsForCombat.Contains(h))
            yield break;
        if (pendingTargetsForCombat.Count > 0 && h.IsFighter())
        {
            // A fighter displaces the boxes waiting ahead of it, up to the first queued fighter.
            // From box, box, fighter, box, the last two stay and the new fighter joins behind
            // them.
            while (pendingTargetsForCombat.Count > 0 && pendingTargetsForCombat.Peek().IsBox())
            {
                lock (pendingTargetsForCombat)
                    pendingTargetsForCombat.Dequeue();
            }
        }
        if (h.isInDeadZone || !h.Node.ActiveInScene)
            yield break;
        // Between two boxes the nearer becomes the target directly, without passing through the
        // queue.
        if (h.IsBox() && targetForCombat.IsBox())
        {
            if (DistanceTo(h) < DistanceTo(targetForCombat))
                targetForCombat = h;
            yield break;
        }
        lock (pendingTargetsForCombat)
            pendingTargetsForCombat.Enqueue(h);
    }

    /// <summary>The bot was hit by a fighter.</summary>
    public void ForceNewTarget(Health? h)
    {
        if (
            commandType == Command.CenterMapSearch
            || h is not { isTarget: true }
            || !h.Exists()
            || !h.Node.ActiveInScene
            || !h.IsFighter()
            || bot is null
            || pendingTargetsForCombat.Contains(h)
            || !Ready
        )
            return;
        Run(Attacked(h));
    }

    /// <summary>
    /// Handles a hit after AttackerDelay, by which time the attacker may be gone, so its existence
    /// is checked again.
    /// </summary>
    private IEnumerable<Wait> Attacked(Health h)
    {
        yield return Wait.Seconds(AttackerDelay);
        if (bot is null || !h.Exists())
            yield break;
        if (bot.current is { } own)
        {
            if (OnTeam(h))
            {
                bot.TryToRunAway(h.Node, 10f, 1.3f, true);
                yield break;
            }
            if (own.busyOnFindingBush)
                yield break;
            own.ReleaseHiddenBushLock();
        }
        // Comes before the check for the current target, so the bot is asked to move off even when
        // the one it already fights hits it.
        bot.TryToRunAway(h.Node, 6f, 1.3f, bot.OnAlert());
        if (h == targetForCombat)
            yield break;
        float d = DistanceTo(h);
        // A current fighter is kept unless the attacker is nearer and outside the dead zone: with
        // the target 8 units away, an attacker at 5 may replace it, one at 9 may not.
        if (targetForCombat is { current: not null } fighter && !(d < DistanceTo(fighter) && !h.isInDeadZone))
            yield break;
        // A bot after a gem queues the attacker but keeps what it follows and its pending gems.
        if (isTargetGem && AfterAGem)
        {
            lock (pendingTargetsForCombat)
            {
                if (!pendingTargetsForCombat.Contains(h))
                {
                    bot.StopWalking();
                    pendingTargetsForCombat.Enqueue(h);
                }
            }
            yield break;
        }
        ClearFollowing();
        if (d <= NearRange)
        {
            lock (pendingGems)
                pendingGems.Clear();
        }
        if (!pendingTargetsForCombat.Contains(h))
        {
            lock (pendingTargetsForCombat)
            {
                bot.StopWalking();
                pendingTargetsForCombat.Enqueue(h);
            }
        }
    }

    /// <summary>The bot's trigger saw a gem or an energy item.</summary>
    public void SetGemPos(Node item, bool isGem)
    {
        if (pendingGems.Contains(item) || PassedOver(item) || !Ready)
            return;
        Run(GemSighted(item, isGem));
    }

    /// <summary>
    /// An energy item is dropped while an enemy is around; a gem is taken regardless, and clears
    /// the combat targets first unless the bot is already after one.
    /// </summary>
    private IEnumerable<Wait> GemSighted(Node item, bool isGem)
    {
        yield return Wait.EndOfFrame;
        if (!isGem)
        {
            if (Targeting is { } targeting && targeting.HasEnemyAround())
                yield break;
            lock (pendingGems)
                pendingGems.Enqueue(item);
        }
        else if (AfterAGem)
        {
            lock (pendingGems)
                pendingGems.Enqueue(item);
        }
        else
        {
            ClearAllTargets(() =>
            {
                lock (pendingGems)
                    pendingGems.Enqueue(item);
            });
        }
    }

    /// <summary>A gem or energy item appeared near the bot.</summary>
    public void ForceNewGem(Node item, bool isGem)
    {
        if (commandType == Command.CenterMapSearch || pendingGems.Contains(item) || PassedOver(item) || !Ready)
            return;
        Run(GemSpawned(item, isGem));
    }

    private IEnumerable<Wait> GemSpawned(Node item, bool isGem)
    {
        yield return Wait.EndOfFrame;
        if (bot?.current is { } own)
        {
            if (own.busyOnFindingBush && Rng.Value < BushKeepChanceGem)
                yield break;
            if (!isGem && Targeting is { } targeting && targeting.HasEnemyAround())
                yield break;
        }
        if (item == currentFollowingRaycastGem || !item.Exists() || !RaidCall.InSafeZone(item.Position))
            yield break;
        currentFollowingRaycastTarget = null;
        lastStartedFollowingTime = 0f;
        if (isGem && !AfterAGem)
        {
            ClearAllTargets(() =>
            {
                lock (pendingGems)
                {
                    bot?.StopWalking();
                    pendingGems.Enqueue(item);
                }
            });
            yield break;
        }
        // A gem being followed is kept and the new item waits behind it; anything else is let go.
        if (!IsGem(currentFollowingRaycastGem))
        {
            currentFollowingRaycastGem = null;
            lastStartedFollowingRaycastGemTime = 0f;
        }
        lock (pendingGems)
        {
            bot?.StopWalking();
            pendingGems.Enqueue(item);
        }
    }

    /// <summary>A player took the gun the bot was after.</summary>
    public void WeaponGopStop(Target target)
    {
        hashedGun = null;
        // The chase goes after whomever the targeting picks, who need not be the player that took
        // the gun.
        if (
            bot is not null
            && Vector2.Distance(bot.Node.Position, target.Node.Position) <= distance
            && target.HasGun()
            && !bot.IsBotHasGun()
        )
            TargetSearchingMelee();
    }

    public void BoostGopStop() => hashedBoost = null;

    public void ShieldGopStop() => hashedShield = null;

    public void FirstAidKitGopStop() => hashedFirstAidKit = null;

    /// <summary>Chases the chosen target without a gun.</summary>
    public void TargetSearchingMelee()
    {
        commandType = Command.TargetSearch;
        // Without a result this clears the combat target, yet the command stays TargetSearch and
        // targetForMovement keeps its old value.
        targetForCombat = Targeting?.GetTargetForShoot(false);
        if (targetForCombat is not null && bot is not null)
        {
            targetForMovement = targetForCombat.Node;
            bot.FindPathToPoint(targetForCombat.Node.Position, null, 1f, false);
        }
    }
}
