namespace Corvanth.Obstacle;

/// <summary>Something in the bots' way: it closes the path nodes under it until it is broken.</summary>
public sealed class BotHealth : PathBlockingHealth
{
    public Template? defaultHitEffect;
    public Sprite? crackSprite;

    /// <summary>Percent of the starting health at or below which it shows its crack.</summary>
    public float percentToCrack;

    protected override void OnStart()
    {
        base.OnStart();
        defaultHitEffect = LoadSpark(defaultHitEffect);
    }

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
        Clear();
    }
}
