namespace Kettlebrawl.Levels;

/// <summary>Hovers over a target and bobs, pointing down at it: the tutorial's "hit this next".</summary>
public sealed class ArrowMarker : Component
{
    /// <summary>World units of the bob.</summary>
    private const float Bob = 0.8f;

    /// <summary>Bobs a second, in radians.</summary>
    private const float Rate = 6f;

    public Node? target;

    /// <summary>Units over the target's own position.</summary>
    public float height;

    protected override void OnLateUpdate()
    {
        if (!target.Exists() || !target!.ActiveInScene)
        {
            Node.Active = false;
            return;
        }
        Node.Place(target!.Position + new Vector2(0f, height + Bob * MathF.Sin(Time.Now * Rate)), 0f);
    }
}
