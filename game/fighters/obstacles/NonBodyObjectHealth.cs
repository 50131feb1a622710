namespace Corvanth.Obstacle;

/// <summary>A breakable thing with no body parts of its own: a hit shows a spark, the last one clears it away.</summary>
public sealed class NonBodyObjectHealth : BreakableHealth
{
    public Template? defaultHitEffect;

    protected override void OnStart()
    {
        base.OnStart();
        defaultHitEffect = LoadSpark(defaultHitEffect);
    }

    protected override void ShowHit() => defaultHitEffect?.Instantiate(Node.Position).Destroy(SparkLife);

    protected override void Break()
    {
        Shatter(files => files.objectDestroy, endsArcadeBot: true);
        Node.Active = false;
    }
}
