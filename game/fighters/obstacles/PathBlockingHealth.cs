namespace Corvanth.Obstacle;

/// <summary>
/// A breakable thing that stands in the bots' way: it shows its whole look each time it comes back, and goes away when
/// it breaks.
/// </summary>
public abstract class PathBlockingHealth : BreakableHealth
{
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public SpriteRenderer? rend;

    /// <summary>It stays where the map put it, whatever hits it.</summary>
    public bool isFixed;

    protected override void OnCreated()
    {
        base.OnCreated();
        rend ??= Node.GetInChildren<SpriteRenderer>();
        // Its own body is the one hits push.
        if (bodyRB.Length == 0 && Node.Get<Body>() is { } own)
            bodyRB = [own];
        if (isFixed && Node.Get<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (normalSprite is not null && rend is not null)
            rend.Sprite = normalSprite;
    }

    /// <summary>Goes away.</summary>
    protected void Clear() => Node.Active = false;
}
