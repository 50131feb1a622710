namespace Kettlebrawl.Battle;

/// <summary>Makes a pickup's picture hover and glint, so that it catches the eye among the scenery.</summary>
public sealed class PickupBob : Component
{
    /// <summary>World units of the hover.</summary>
    private const float Lift = 0.35f;

    /// <summary>Hovers a second.</summary>
    private const float Rate = 2.2f;

    private float phase;

    protected override void OnActivated() => phase = Rng.Cosmetic.Range(0f, MathF.Tau);

    protected override void OnAnimate()
    {
        float t = Time.Now * Rate + phase;
        Node.Place(Node.Parent!.Position + new Vector2(0f, 0.6f + Lift * MathF.Sin(t)), 0f);
        if (Node.FindChild("Halo") is { } halo)
            halo.LocalScale = new Vector2(1f + 0.12f * MathF.Sin(1.7f * t));
    }
}
