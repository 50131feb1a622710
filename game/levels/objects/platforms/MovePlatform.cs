namespace Kettlebrawl.Levels;

/// <summary>
/// Eases an object between two local positions: each leg starts imperceptibly and speeds up as it goes, and with
/// <see cref="back"/> the next leg follows.
/// </summary>
public class MovePlatform : Component
{
    /// <summary>How near an end counts as there, in units.</summary>
    public const float Arrived = 0.1f;

    public bool move;
    public bool back = true;
    public Vector2 minPos;
    public Vector2 maxPos;

    /// <summary>Seconds over which the easing factor grows from 0 to 1.</summary>
    public float time = 60f;

    protected override void OnActivated()
    {
        if (!move)
            return;
        Vector2 at = Node.LocalPosition;
        if (at.Y <= minPos.Y || at.X <= minPos.X)
            StartLeg(maxPos);
        if (at.Y >= maxPos.Y || at.X >= maxPos.X)
            StartLeg(minPos);
    }

    protected void StartLeg(Vector2 end) => Run(Leg(end));

    private IEnumerable<Wait> Leg(Vector2 end)
    {
        float elapsed = 0f;
        while (Vector2.Distance(Node.LocalPosition, end) > Arrived)
        {
            Vector2 at = Node.LocalPosition;
            Node.LocalPosition = at + (end - at) * Math.Clamp(elapsed / time, 0f, 1f);
            elapsed += Time.Delta;
            yield return Wait.EndOfFrame;
        }
        if (back)
            StartLeg(end == maxPos ? minPos : maxPos);
    }
}
