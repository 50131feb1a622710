using NodeTrigger = ArtificialIntelligence.Path.NodeTrigger;

namespace Corvanth.Obstacle;

/// <summary>A rock that cracks twice on its way to breaking, and blocks the bots' paths until it does.</summary>
public sealed class RockHealth : Health
{
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public Sprite? crackSprite1;
    public Sprite? crackSprite2;

    /// <summary>Health at or below which each crack shows.</summary>
    public float healthToCrack1;
    public float healthToCrack2;

    public SpriteRenderer? rend;
    public float startingHealth;
    public bool isCustom;
    public bool isFixed;
    public List<NodeTrigger> triggers = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        photonView ??= Node.Get<NetworkView>() ?? Node.GetInParents<NetworkView>();
        rend ??= Node.GetInChildren<SpriteRenderer>();
        startingHealth = health;
        if (bodyRB.Length == 0 && Node.Get<Body>() is { } own)
            bodyRB = [own];
        if (isFixed && Node.Get<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
        ShowCracks();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (normalSprite is not null && rend is not null)
            rend.Sprite = normalSprite;
        SetHealth(startingHealth);
        alive = true;
        After(0.5f, () => GameEvents.OnAddTarget.Broadcast(Node));
    }

    protected override void OnTrigger(Contact contact) => PathBlocks.Note(this, isCustom, triggers, contact);

    private void ShowCracks()
    {
        if (rend is null)
            return;
        if (crackSprite1 is not null && health <= healthToCrack1)
            rend.Sprite = crackSprite1;
        if (crackSprite2 is not null && health <= healthToCrack2)
            rend.Sprite = crackSprite2;
    }

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        TakeDamageBase(damageTaken, false);
        AfterHit();
    }

    public override void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    )
    {
        ApplyDamage(damageTaken);
        AfterHit();
    }

    private void AfterHit()
    {
        ShowCracks();
        if (health > 0f || !alive)
            return;
        Death();
        alive = false;
        if (DamageFrom is { } breaker && breaker.Node == Player.LocalPlayerInstance)
            ObjectHealth.SetObjectDestroyStatistic();
    }

    public void Death()
    {
        if (Camera.Sees(Node.Position) && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.otherObjectDestroy);
        if (deathEffect is not null)
            deathEffect.Instantiate(Node.Position).Destroy(3f);
        PathBlocks.Free(isCustom, triggers);
        Node.Active = false;
    }
}

/// <summary>The path nodes that an obstacle covers, so that bots walk round it until it breaks.</summary>
internal static class PathBlocks
{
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
