using NodeTrigger = ArtificialIntelligence.Path.NodeTrigger;

namespace Corvanth.Obstacle;

/// <summary>
/// A breakable thing that stands in the bots' way: it shows its whole look each time it comes back, closes the path
/// nodes under it, and opens them again when it breaks.
/// </summary>
public abstract class PathBlockingHealth : BreakableHealth
{
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public SpriteRenderer? rend;

    /// <summary>It notes the path nodes it covers, so that bots walk round it until it breaks.</summary>
    public bool isCustom;

    /// <summary>It stays where the map put it, whatever hits it.</summary>
    public bool isFixed;

    public List<NodeTrigger> triggers = [];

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

    protected override void OnTrigger(Contact contact)
    {
        if (!StaticSettings.GameHasBots || !isCustom || contact.Other.Layer != Layers.NodeTrigger)
            return;
        if (contact.Other.Node.Get<NodeTrigger>() is { } node && !triggers.Contains(node))
            triggers.Add(node);
    }

    /// <summary>Opens the path nodes it covered and goes away.</summary>
    protected void Clear()
    {
        if (StaticSettings.GameHasBots && isCustom)
        {
            foreach (NodeTrigger trigger in triggers)
                trigger.SetWalkable(true);
        }
        Node.Active = false;
    }
}
