namespace Kettlebrawl.Weapons;

/// <summary>A mark on a wall that fades out after a while.</summary>
public sealed class BulletHole : Component
{
    public SpriteRenderer? rend;
    public required Sprite[] spr;

    /// <summary>Seconds before the fade starts, and seconds that it lasts.</summary>
    public float delay = 1f;

    public float fadeTime = 0.5f;
    public Color startColor;

    protected override void OnCreated()
    {
        rend = Node.Get<SpriteRenderer>();
        startColor = rend?.Color ?? Color.White;
    }

    protected override void OnActivated()
    {
        if (rend is null || spr.Length == 0)
            return;
        // A mark is only looked at: its dice are the looks', so a shot at a wall leaves the rules' dice as they were.
        rend.Sprite = spr[Rng.Cosmetic.Range(0, spr.Length)];
        rend.Color = startColor;
        Node.Rotation = Rng.Cosmetic.Range(0f, 360f);
        Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        yield return Wait.Seconds(delay);
        for (float faded = 0f; faded < 1f; faded += Time.Delta / MathF.Max(fadeTime, 1e-4f))
        {
            rend!.Color = startColor with { A = startColor.A - faded };
            yield return Wait.Frame;
        }
        rend!.Color = startColor with { A = 0f };
    }
}
