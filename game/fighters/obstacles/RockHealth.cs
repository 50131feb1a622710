using NodeTrigger = ArtificialIntelligence.Path.NodeTrigger;

namespace Corvanth.Obstacle;

/// <summary>A rock that cracks twice on its way to breaking, and blocks the bots' paths until it does.</summary>
public sealed class RockHealth : BreakableHealth
{
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public Sprite? crackSprite1;
    public Sprite? crackSprite2;

    /// <summary>Health at or below which each crack shows.</summary>
    public float healthToCrack1;
    public float healthToCrack2;

    public SpriteRenderer? rend;
    public bool isCustom;
    public bool isFixed;
    public List<NodeTrigger> triggers = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        rend ??= Node.GetInChildren<SpriteRenderer>();
        PathBlocks.Settle(this, isFixed);
        ShowWear();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (normalSprite is not null && rend is not null)
            rend.Sprite = normalSprite;
    }

    protected override void OnTrigger(Contact contact) => PathBlocks.Note(this, isCustom, triggers, contact);

    protected override void ShowWear()
    {
        if (rend is null)
            return;
        if (crackSprite1 is not null && health <= healthToCrack1)
            rend.Sprite = crackSprite1;
        if (crackSprite2 is not null && health <= healthToCrack2)
            rend.Sprite = crackSprite2;
    }

    protected override void Break() => Death();

    public void Death()
    {
        Shatter(files => files.otherObjectDestroy, endsArcadeBot: false);
        PathBlocks.Free(isCustom, triggers);
        Node.Active = false;
    }
}

/// <summary>The path nodes that an obstacle covers, so that bots walk round it until it breaks.</summary>
internal static class PathBlocks
{
    /// <summary>Its own body is the one hits push, and a fixed one stays where the map put it.</summary>
    public static void Settle(Health obstacle, bool isFixed)
    {
        if (obstacle.bodyRB.Length == 0 && obstacle.Node.Get<Body>() is { } own)
            obstacle.bodyRB = [own];
        if (isFixed && obstacle.Node.Get<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
    }

    public static void Note(Health obstacle, bool isCustom, List<NodeTrigger> triggers, Contact contact)
    {
        if (!StaticSettings.GameHasBots || !isCustom || contact.Other.Layer != Layers.NodeTrigger)
            return;
        if (contact.Other.Node.Get<NodeTrigger>() is { } node && !triggers.Contains(node))
            triggers.Add(node);
    }

    public static void Free(bool isCustom, List<NodeTrigger> triggers)
    {
        if (!StaticSettings.GameHasBots || !isCustom)
            return;
        foreach (NodeTrigger trigger in triggers)
            trigger.SetWalkable(true);
    }
}
