using NodeTrigger = ArtificialIntelligence.Path.NodeTrigger;

namespace Corvanth.Obstacle;

/// <summary>Something in the bots' way: it closes the path nodes under it until it is broken.</summary>
public sealed class BotHealth : Health
{
    public Template? defaultHitEffect;
    public ObjectHealth.ObjectType type = ObjectHealth.ObjectType.other;
    public Sprite? normalSprite;
    public Sprite? crackSprite;
    public float percentToCrack;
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
    }

    protected override void OnStart()
    {
        base.OnStart();
        defaultHitEffect ??= UtilitySC.LoadResource<Template>("defaultHitEffect") ?? FighterEffects.Hit;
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
        if (crackSprite is not null && rend is not null && health <= startingHealth * percentToCrack / 100f)
            rend.Sprite = crackSprite;
        if (health <= 0f && alive)
        {
            Death();
            alive = false;
            if (DamageFrom is { } breaker && breaker.Node == Player.LocalPlayerInstance)
                ObjectHealth.SetObjectDestroyStatistic();
        }
        else if (health > 0f && hitEffect is null && defaultHitEffect is not null)
        {
            defaultHitEffect.Instantiate(Node.Position).Destroy(1f);
        }
    }

    public void Death()
    {
        if (Camera.Sees(Node.Position) && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(
                type == ObjectHealth.ObjectType.other
                    ? audio.audioFiles.otherObjectDestroy
                    : audio.audioFiles.objectDestroy
            );
        if (deathEffect is not null)
            deathEffect.Instantiate(Node.Position).Destroy(3f);
        if (
            PlayerGlobalSettings.Instance.playIndex == 0
            && arcadeBotType is { type: ArcadeBotType.ArcadeType.ArcadeBot }
        )
            GameEvents.DestroyArcadeBot.Broadcast(Node);
        PathBlocks.Free(isCustom, triggers);
        Node.Active = false;
    }
}
