namespace Kettlebrawl.Engine;

/// <summary>The weighted things that a camera frames.</summary>
public sealed class TargetGroup : Component
{
    public List<GroupMember> Members { get; init; } = [];

    /// <summary>
    /// The box to show, or null when nothing has weight. The heaviest members are held whole; a lighter one counts as
    /// that much smaller and nearer to the weighted middle, so changing a weight moves the picture smoothly.
    /// </summary>
    public Rect? Frame()
    {
        Vector2 sum = Vector2.Zero;
        float total = 0f;
        float heaviest = 0f;
        foreach (GroupMember member in Members)
        {
            if (PositionOf(member) is not { } position)
                continue;
            sum += position * member.weight;
            total += member.weight;
            heaviest = MathF.Max(heaviest, member.weight);
        }
        if (total == 0f)
            return null;

        Vector2 middle = sum / total;
        Rect frame = Rect.Around(middle, Vector2.Zero);
        foreach (GroupMember member in Members)
        {
            float share = member.weight / heaviest;
            if (PositionOf(member) is { } position)
                frame = frame.Union(
                    Rect.Around(Mathf.Lerp(middle, position, share), new Vector2(2f * member.radius * share))
                );
        }
        return frame;
    }

    private static Vector2? PositionOf(GroupMember member) =>
        member.weight > 0f ? member.target.IfExists()?.Position : null;
}
