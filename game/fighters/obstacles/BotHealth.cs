using NodeTrigger = ArtificialIntelligence.Path.NodeTrigger;

namespace Corvanth.Obstacle;

/// <summary>Something in the bots' way: it closes the path nodes under it until it is broken.</summary>
public sealed class BotHealth : BreakableHealth
{
    public Template? defaultHitEffect;
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public Sprite? crackSprite;

    /// <summary>Percent of the starting health at or below which it shows its crack.</summary>
    public float percentToCrack;

    public SpriteRenderer? rend;
    public bool isCustom;
    public bool isFixed;
    public List<NodeTrigger> triggers = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        rend ??= Node.GetInChildren<SpriteRenderer>();
        PathBlocks.Settle(this, isFixed);
    }

    protected override void OnStart()
    {
        base.OnStart();
        defaultHitEffect = LoadSpark(defaultHitEffect);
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
        if (crackSprite is not null && rend is not null && health <= startingHealth * percentToCrack / 100f)
            rend.Sprite = crackSprite;
    }

    protected override void ShowHit()
    {
        if (hitEffect is null && defaultHitEffect is not null)
            defaultHitEffect.Instantiate(Node.Position).Destroy(SparkLife);
    }

    protected override void Break() => Death();

    public void Death()
    {
        Shatter(
            files => type == ObjectHealth.ObjectType.other ? files.otherObjectDestroy : files.objectDestroy,
            endsArcadeBot: true
        );
        PathBlocks.Free(isCustom, triggers);
        Node.Active = false;
    }
}
