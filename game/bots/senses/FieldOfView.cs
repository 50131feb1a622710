namespace ArtificialIntelligence.Sight;

/// <summary>A bot's eyes: whether the line to a target is clear, and which way the target lies.</summary>
public sealed class FieldOfView : Component
{
    public Node? EyePoint;

    /// <summary>What can block the sight.</summary>
    public LayerMask obstacleMask = LayerMask.Of(Layers.Ground, Layers.Default);

    /// <summary>The last test's answer; the bot's gun clears it after each shot.</summary>
    public bool CanSeeTarget;

    public Node? _target;
    public Bot? bot;

    protected override void OnCreated()
    {
        EyePoint ??= Node;
        bot = Node.Get<Bot>();
    }

    public void CheckSight(Node? target)
    {
        _target = null;
        CanSeeTarget = false;
        if (target.Exists() && target.ActiveInScene && ClearLineOfSight(target))
        {
            _target = target;
            CanSeeTarget = true;
        }
    }

    public bool IsOnSight(Node? target)
    {
        CheckSight(target);
        return CanSeeTarget;
    }

    public bool ClearLineOfSight(Node target)
    {
        if (!target.ActiveInScene)
            return false;
        Node eye = EyePoint ?? Node;
        if (Physics.Line(eye.Position, target.Position, obstacleMask) is not { } hit)
            return true;
        Node blocker = hit.Node;
        // Part of the target, or of the bot itself. Not merely of the same tree: a plank and the wall before it
        // both hang under the arena.
        if (IsPartOf(hit, target) || IsPartOf(hit, Node) || hit.Fraction == 0f)
            return true;
        if (blocker.Tag == Tags.Player || blocker.Layer is Layers.EnemyBody or Layers.Body)
            return true;
        return (hit.Collider.Body?.Node ?? blocker).Get<Health>() is { isTarget: true };
    }

    private static bool IsPartOf(RayHit hit, Node thing) =>
        hit.Node.IsWithin(thing) || hit.Collider.Body?.Node.IsWithin(thing) == true;

    /// <summary>The way to a thing, zero for one that is out of play.</summary>
    public Vector2 NormalizedDirection(Node? target) =>
        target is null || !target.ActiveInScene ? Vector2.Zero : (target.Position - Node.Position).Normalized();

    /// <summary>The way to where a fighter is shot at.</summary>
    public Vector2 NormalizedDirection(Health target) =>
        !target.Node.ActiveInScene ? Vector2.Zero : (target.ShootPosition() - Node.Position).Normalized();
}
