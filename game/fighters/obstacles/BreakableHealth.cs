namespace Corvanth.Obstacle;

/// <summary>
/// What every simple breakable thing does with a hit: it is whole again each time it comes back and bots hear of it a
/// moment later; a hit that leaves it standing shows on it, the one that empties it breaks it, once, and counts for
/// the player who broke it.
/// </summary>
public abstract class BreakableHealth : Health
{
    /// <summary>Seconds after activation before bots hear of it.</summary>
    private const float AnnounceDelay = 0.5f;

    /// <summary>Seconds that a hit's spark stays.</summary>
    protected const float SparkLife = 1f;

    /// <summary>Seconds that the debris of a break stays.</summary>
    private const float DebrisLife = 3f;

    /// <summary>The health it starts with, and gets back each time it returns.</summary>
    public float startingHealth;

    protected override void OnCreated()
    {
        base.OnCreated();
        photonView ??= Node.Get<NetworkView>() ?? Node.GetInParents<NetworkView>();
        startingHealth = health;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        SetHealth(startingHealth);
        alive = true;
        After(AnnounceDelay, () => GameEvents.OnAddTarget.Broadcast(Node));
    }

    public sealed override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        TakeDamageBase(damageTaken, false);
        AfterHit();
    }

    public sealed override void TakeDamageNetwork(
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
        ShowWear();
        if (health <= 0f && alive)
        {
            Break();
            alive = false;
            if (DamageFrom is { } breaker && breaker.Node == Player.LocalPlayerInstance)
                ObjectHealth.SetObjectDestroyStatistic();
        }
        else if (health > 0f)
            ShowHit();
    }

    /// <summary>How worn it looks after a hit, such as its cracks.</summary>
    protected virtual void ShowWear() { }

    /// <summary>What a hit that leaves it standing shows.</summary>
    protected virtual void ShowHit() { }

    /// <summary>What it does when it breaks; <see cref="Shatter"/> makes the sound and the debris.</summary>
    protected abstract void Break();

    /// <summary>The sound of the break where the camera sees it, the debris, and, for an arcade bot, its end.</summary>
    protected void Shatter(Func<AudioFiles, SoundClip?> sound, bool endsArcadeBot)
    {
        if (Camera.Sees(Node.Position) && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(sound(audio.audioFiles));
        if (deathEffect is not null)
            deathEffect.Instantiate(Node.Position).Destroy(DebrisLife);
        if (
            endsArcadeBot
            && PlayerGlobalSettings.Instance.playIndex == 0
            && arcadeBotType is { type: ArcadeBotType.ArcadeType.ArcadeBot }
        )
            GameEvents.DestroyArcadeBot.Broadcast(Node);
    }

    /// <summary>The spark of a hit, from the shared effect when none was set.</summary>
    protected static Template? LoadSpark(Template? set) =>
        set ?? UtilitySC.LoadResource<Template>("defaultHitEffect") ?? FighterEffects.Hit;
}
