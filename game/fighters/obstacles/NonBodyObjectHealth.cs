namespace Corvanth.Obstacle;

/// <summary>A breakable thing with no body parts of its own: a hit shows a spark, the last one clears it away.</summary>
public sealed class NonBodyObjectHealth : Health
{
    public Template? defaultHitEffect;
    public float startingHealth;

    protected override void OnCreated()
    {
        base.OnCreated();
        photonView ??= Node.Get<NetworkView>() ?? Node.GetInParents<NetworkView>();
        startingHealth = health;
    }

    protected override void OnStart()
    {
        base.OnStart();
        defaultHitEffect ??= UtilitySC.LoadResource<Template>("defaultHitEffect") ?? FighterEffects.Hit;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        SetHealth(startingHealth);
        alive = true;
        After(0.5f, () => GameEvents.OnAddTarget.Broadcast(Node));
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
        if (health <= 0f && alive)
        {
            DeathCustom();
            alive = false;
            if (DamageFrom is { } breaker && breaker.Node == Player.LocalPlayerInstance)
                ObjectHealth.SetObjectDestroyStatistic();
        }
        else if (health > 0f && defaultHitEffect is not null)
        {
            defaultHitEffect.Instantiate(Node.Position).Destroy(1f);
        }
    }

    private void DeathCustom()
    {
        if (Camera.Sees(Node.Position) && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.objectDestroy);
        if (deathEffect is not null)
            deathEffect.Instantiate(Node.Position).Destroy(3f);
        if (
            PlayerGlobalSettings.Instance.playIndex == 0
            && arcadeBotType is { type: ArcadeBotType.ArcadeType.ArcadeBot }
        )
            GameEvents.DestroyArcadeBot.Broadcast(Node);
        Node.Active = false;
    }
}
