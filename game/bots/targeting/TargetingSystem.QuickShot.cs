namespace ArtificialIntelligence.Targeting;

// What the local player's quick shot aims at: an energy box close by, else a fighter close by, else the nearest one.
public sealed partial class TargetingSystem
{
    /// <summary>For the player's quick shot: an energy box close by, else the first fair candidate.</summary>
    public Node? GetTargetForTapShoot()
    {
        targets = allTargets.FindAll(health => health.IsFairGame());
        Node? player = Player.LocalPlayerInstance.IfExists();
        if (player is not null)
        {
            localPlayerHealth = player.Get<Health>();
            if (localPlayerHealth.Exists())
            {
                targets.Remove(localPlayerHealth);
                int team = localPlayerHealth.current?.teamID ?? 0;
                if (checkTeam)
                    targets.RemoveAll(health => health.IsOnTeam(team));
            }
        }
        if (targets.Count == 0)
            return null;
        if (targets.Count == 1)
            return targets[0].Node;

        Node from = player ?? Node;
        List<float> distances = targets.ConvertAll(health => Vector2.Distance(health.Node.Position, from.Position));
        List<float> close = distances.FindAll(distance => distance <= TapShotReach);
        Health? pick = close.Count > 0 ? GetNewCloseTarget(distances, close, from) : null;
        pick ??= targets[Candidates.FirstMinimum(distances)];
        return pick.Node == player ? null : pick.Node;
    }

    private Health? GetNewCloseTarget(List<float> all, List<float> close, Node from)
    {
        List<Health> collected = Collect(all, close);
        List<Health> boxes = collected.FindAll(health => health.IsEnergyBox());
        if (boxes.Count == 1)
            return boxes[0];
        if (boxes.Count > 1)
            return boxes[Candidates.FirstMinimum(boxes.ConvertAll(box => box.DistanceTo(from)))];
        return collected.Find(health => health.health > 0f && health.isTarget);
    }
}
