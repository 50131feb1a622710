namespace Kettlebrawl.Foundation;

/// <summary>Returns an effect to the pool two seconds after it was shown.</summary>
public sealed class OnDisablePoolerMessage : Component
{
    /// <summary>Seconds from its activation to its return.</summary>
    public float lifetime = 2f;

    private float shownAt;

    protected override void OnActivated() => shownAt = Time.Now;

    protected override void OnUpdate()
    {
        if (Time.Now - shownAt >= lifetime)
            DisableEffect();
    }

    private void DisableEffect() => Node.Active = false;
}
