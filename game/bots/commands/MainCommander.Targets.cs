namespace ArtificialIntelligence.Commands;

// The combat target: the one in the way, keeping or choosing a target, and walking to it or as near as a way leads.
public sealed partial class MainCommander
{
    /// <summary>How far a bot steps back from a combat target that it stands on top of, in units.</summary>
    private const float ElbowRoom = 4f;

    /// <summary>How near in x the place nearest to a target with no way to it a bot must stand to stay there, in units.</summary>
    private const float ApproachReach = 2f;

    /// <summary>
    /// A rival that stands in the bot's way within a punch is fought, whatever the bot is after. It cannot walk through
    /// the rival, and on its way to a gem, where it chooses no target, it would press against the rival and never shoot.
    /// A fighter nearer still stays the target.
    /// </summary>
    private void FightTheOneInTheWay()
    {
        if (bot is not { followingPath: true } walker || commandType == Command.CenterMapSearch)
            return;
        if (Targeting?.RivalInTheWay(walker.isPositiveMovement ? 1f : -1f, Bot.MeleeReach) is not { } rival)
            return;
        if (targetForCombat is { current: not null } fighter && fighter.IsFairGame())
        {
            if (fighter == rival || DistanceTo(fighter) <= DistanceTo(rival))
                return;
        }
        targetForCombat = rival;
    }

    /// <summary>Keeps or chooses the combat target and walks to it.</summary>
    public float CustomTargetSearching()
    {
        // Out of the dead zone, the run is over: the place it ran for is no goal any more.
        if (commandType == Command.CenterMapSearch)
            targetForMovement = null;
        commandType = Command.TargetSearch;
        if (pendingTargetsForCombat.Count > 0)
        {
            Health waiting;
            lock (pendingTargetsForCombat)
                waiting = pendingTargetsForCombat.Dequeue();
            if (
                waiting.Exists()
                && waiting.health > 0f
                && waiting.Node.ActiveInScene
                && !waiting.isInDeadZone
                && !PassedOver(waiting.Node)
                && !StaleBeside(waiting)
            )
            {
                if (!RaidCall.InSafeZone(waiting.Node.Position))
                    return 0.001f;
                lastStartedFollowingTime = Time.Now;
                currentFollowingRaycastTarget = waiting;
                targetForCombat = waiting;
            }
        }
        currentFollowingRaycastTarget = null;
        Health? before = targetForCombat;
        bool lost =
            !targetForCombat.Exists()
            || targetForCombat.health <= 0f
            || targetForCombat.isInDeadZone
            || !targetForCombat.Node.ActiveInScene
            || targetForCombat == bot
            || RaidCall.Divides(Node.Position, targetForCombat.Node.Position);
        bool noWay = !lost && PassedOver(targetForCombat!.Node);
        if (lost || noWay)
            targetForCombat = Targeting?.GetTargetForShoot(false);
        // No one else to fight: the bot keeps to a rival that it has no way to and goes as near as a way leads.
        if (targetForCombat is null && bot is not null && (noWay ? before : Targeting?.FirstPassedOver()) is { } far)
        {
            targetForCombat = far;
            targetForMovement = far.Node;
            Approach(bot, far);
            return 0f;
        }
        if (targetForCombat is null && before is not null && targetForMovement == before.Node)
            targetForMovement = null;
        if (targetForCombat is not null && bot is not null)
        {
            targetForMovement = targetForCombat.Node;
            Vector2 there = targetForCombat.Node.Position;
            // A target too near to walk to is too near to fight as well, since the gun's muzzle reaches past it. Two
            // bots that chase each other end so, and would stand there for good: each steps back from the other.
            if (Vector2.DistanceSquared(bot.Node.Position, there) <= Bot.sqrMoveThreshold)
                bot.TryToRunAway(targetForCombat.Node, ElbowRoom, 1f, false);
            else
                WalkToTarget(bot, targetForCombat);
        }
        return 0f;
    }

    /// <summary>
    /// Whether a waiting target was sighted in passing and now lies farther off than the rival the bot is after: the
    /// sighting waited out a long walk, such as the way up to a high island, and taking it would turn the bot back
    /// from a rival it has nearly reached, for one it has long left behind.
    /// </summary>
    private bool StaleBeside(Health waiting) =>
        targetForCombat is { current: not null } fighter
        && fighter != waiting
        && fighter.IsFairGame()
        && !fighter.isInDeadZone
        && DistanceTo(waiting) > DistanceTo(fighter);

    /// <summary>
    /// Walks to the combat target. Where no way leads to it, such as into the lake under whole ice, the bot passes it
    /// over for a while and chooses the next at its next step, unless it can fight it from where it stands: then it goes
    /// as near as a way leads.
    /// </summary>
    private void WalkToTarget(Bot walker, Health target) =>
        walker.FindPathToPoint(
            target.Node.Position,
            found =>
            {
                if (found)
                    return;
                if (CanFightFromHere(walker, target))
                    Approach(walker, target);
                else
                    Targeting?.PassOver(target.Node);
            },
            1f,
            false
        );

    /// <summary>
    /// Walks to the place nearest to a target that the bot has no way to, such as over a rival in the lake under whole
    /// ice, and fights it from there if it can. A bot on that ice shoots down through it, which cracks it, and once the
    /// ice under its feet is cracked through it stamps on it, and falls through.
    /// </summary>
    private static void Approach(Bot walker, Health target)
    {
        if (AINavMeshGenerator.instance?.NearestReachable(walker.Node.Position, target.Node.Position) is not { } near)
            return;
        // The place is a point of the graph, which may lie a little under a standing fighter's chest.
        Vector2 off = near - walker.Node.Position;
        if (MathF.Abs(off.X) > ApproachReach || MathF.Abs(off.Y) > FighterRig.StandingHeight)
            walker.FindPathToPoint(near, null, 1f, false);
        else if (walker.CheckGround() && CrackedThroughUnder(walker))
            walker.Jump(Vector2.UnitY, null, 1f);
    }

    /// <summary>Whether the bot stands on ice that is cracked through, which gives way at the next touch.</summary>
    private static bool CrackedThroughUnder(Bot walker)
    {
        Vector2 feet = walker.Node.Position - new Vector2(0f, FighterRig.StandingHeight);
        Rect probe = Rect.FromCorners(feet - new Vector2(0.5f, 0.6f), feet + new Vector2(0.5f, 0.2f));
        return Physics.OverlapBox(probe, LayerMask.Of(Layers.Platform), triggers: false) is { } floor
            && (floor.Body?.Node ?? floor.Node).Get<icebrick>() is { type: 0 };
    }

    /// <summary>A target in a gun's range and sight, or within a punch of an unarmed bot.</summary>
    private static bool CanFightFromHere(Bot walker, Health target)
    {
        if (!target.Exists() || !target.Node.ActiveInScene)
            return false;
        float distance = Vector2.Distance(walker.Node.Position, target.Node.Position);
        if (!walker.IsBotHasGun())
            return distance <= Bot.MeleeReach;
        return distance <= Bot.CanShootDistance && walker.sight?.ClearLineOfSight(target.Node) == true;
    }
}
