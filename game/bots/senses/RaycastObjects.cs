namespace ArtificialIntelligence.Raycasting;

/// <summary>Short level rays from three heights on each side of a bot, that tell it when a wall calls for a jump.</summary>
public sealed class RaycastObjects : Component
{
    /// <summary>The left probe points, as built; the right ones mirror them.</summary>
    public static readonly Vector2[] defaultPoints = [new(-1.08f, -2.3f), new(-1.08f, -0.03f), new(-1.08f, 1.93f)];

    /// <summary>Units that each probe looks out.</summary>
    public float rayLength = 5f;

    public List<Node> leftPoints = [];
    public List<Node> rightPoints = [];
    public LayerMask obstacleMask = LayerMask.Of(Layers.Ground);
    public Bot? bot;

    protected override void OnCreated() => bot = Node.Get<Bot>();

    protected override void OnStart()
    {
        foreach (Vector2 point in defaultPoints)
        {
            leftPoints.Add(Node.Child("probe left", point));
            rightPoints.Add(Node.Child("probe right", point with { X = -point.X }));
        }
    }

    public bool LeftCollision() => leftPoints.Exists(point => Blocked(point, Vector2.Left));

    public bool RightCollision() => rightPoints.Exists(point => Blocked(point, Vector2.Right));

    /// <summary>Whether something on either side calls for a jump; the side walked to is looked at first.</summary>
    public void Check(out bool needJump, float direction)
    {
        needJump = false;
        if (leftPoints.Count == 0 || rightPoints.Count == 0)
            return;
        for (int i = 0; i < leftPoints.Count; i++)
        {
            bool first = direction > 0f ? Blocked(rightPoints[i], Vector2.Right) : Blocked(leftPoints[i], Vector2.Left);
            bool second =
                direction > 0f ? Blocked(leftPoints[i], Vector2.Left) : Blocked(rightPoints[i], Vector2.Right);
            if (first || second)
            {
                needJump = true;
                return;
            }
        }
    }

    // Pickups never block.
    private bool Blocked(Node point, Vector2 side) =>
        Physics.Ray(point.Position, side, rayLength, obstacleMask, triggers: false) is { Fraction: > 0f } hit
        && !hit.Node.Name.Contains("energy", StringComparison.Ordinal)
        && !hit.Node.Name.Contains("gem", StringComparison.Ordinal);
}
