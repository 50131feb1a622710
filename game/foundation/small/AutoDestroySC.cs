namespace Kettlebrawl.Foundation;

/// <summary>Destroys its node two seconds after it is activated.</summary>
public sealed class AutoDestroySC : Component
{
    private const float Lifetime = 2f;

    protected override void OnActivated() => Node.Destroy(Lifetime);
}
