namespace ArtificialIntelligence.Targeting;

// Places on the map to walk to, rather than someone to shoot: where the candidates stand, or in a gem battle where
// the gems are carried or lie.
public sealed partial class TargetingSystem
{
    /// <summary>The place that <see cref="GetTargetForMove"/> chose last.</summary>
    public Node? targetPoint;

    /// <summary>The places to choose from, as <see cref="SetPoints"/> left them.</summary>
    public List<Node> ListPoints = [];

    /// <summary>The places already handed out, which the next choices pass over.</summary>
    public List<Node> ListReachedPoints = [];

    /// <summary>How many places stay unreached before the reached ones count as fresh again.</summary>
    private const int UnreachedKept = 4;

    /// <summary>The markers that <see cref="SetPoints"/> placed itself; each new set takes the last one's away.</summary>
    private readonly List<Node> placedPoints = [];

    /// <summary>
    /// A place to walk to: the nearest candidate while there are two at most, else a random place among them that was
    /// not handed out lately.
    /// </summary>
    public Node? GetTargetForMove()
    {
        AddTargetforShoot(false);
        if (targets.Count == 0)
            return null;
        if (PlayerGlobalSettings.Instance.afterTut)
            return GetTargetForShoot(false)?.Node;
        Node? closest = GetClosestTargetForShoot()?.Node;
        if (targets.Count <= 2 && closest is not null)
            return closest;
        SetPoints(targets);
        Rng.Reseed();
        Node? choice = ListPoints.Count > 0 ? Rng.Pick(ListPoints) : closest ?? GetTargetForShoot(false)?.Node;
        targetPoint = choice;
        if (ListReachedPoints.Count > ListPoints.Count - UnreachedKept)
            ListReachedPoints.Clear();
        if (choice is not null && ListReachedPoints.Contains(choice))
            choice = GetTargetForMove();
        if (choice is not null)
            ListReachedPoints.Add(choice);
        return choice;
    }

    /// <summary>
    /// The places where the candidates stand; in a gem battle only those who carry gems, or else the places by the gems.
    /// </summary>
    public void SetPoints(List<Health> candidates)
    {
        if (candidates.Count == 0)
            return;
        ListPoints.Clear();
        // Markers of an earlier set would pile up in the scene, one for each candidate at every choice.
        foreach (Node placed in placedPoints)
            placed.IfExists()?.Destroy();
        placedPoints.Clear();
        List<Health> used = isTargetGem ? candidates.FindAll(health => health.current is { gem: > 0 }) : candidates;
        if (isTargetGem && used.Count == 0)
        {
            ListPoints = [.. CharacterPosition.instance.IfExists()?.ListAroundGemPosition ?? []];
            return;
        }
        foreach (Health health in used)
        {
            Node point = Scenes.Active.Add("Move point", health.Node.Position);
            placedPoints.Add(point);
            ListPoints.Add(point);
        }
    }

    /// <summary>The place nearest to a point, the first of equally near ones; null without places.</summary>
    public Node? GetClosestPoint(Node point)
    {
        int nearest = Candidates.FirstMinimum(
            ListPoints.ConvertAll(place => Vector2.Distance(place.Position, point.Position))
        );
        return nearest >= 0 ? ListPoints[nearest] : null;
    }
}
