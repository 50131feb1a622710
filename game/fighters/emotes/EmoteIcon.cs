namespace Kettlebrawl.Fighters;

/// <summary>An emote's bubble: it follows its fighter, grows in, stays a while, shrinks away and hides.</summary>
public sealed class EmoteIcon : Component
{
    public Node? player;
    public Vector2 offset;

    /// <summary>Seconds to grow and to shrink.</summary>
    public float animTime = 0.2f;

    /// <summary>Seconds fully shown.</summary>
    public float emoteLiveTime = 2.5f;

    protected override void OnUpdate()
    {
        if (player.IfExists() is { } followed)
            Node.Position = followed.Position + offset;
    }

    protected override void OnActivated()
    {
        OnUpdate();
        Run(Show());
    }

    protected override void OnDeactivated() => Node.LocalScale = Vector2.Zero;

    private IEnumerable<Wait> Show()
    {
        for (float p = 0f; p < 1f; )
        {
            p += Time.Delta / animTime;
            Node.LocalScale = new Vector2(Mathf.Clamp01(p));
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(emoteLiveTime);
        for (float p = 0f; p < 1f; )
        {
            p += Time.Delta / animTime;
            Node.LocalScale = new Vector2(1f - Mathf.Clamp01(p));
            yield return Wait.Frame;
        }
        Node.Active = false;
        Enabled = false;
    }
}
