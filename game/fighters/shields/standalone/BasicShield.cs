namespace Corvanth.Shields;

/// <summary>A plain bubble: it only shows that its fighter is guarded, and glows out at its end.</summary>
public sealed class BasicShield : SelfContainedShield
{
    public Node? mainEffect;
    public ParticleEmitter? glowMain;

    protected override Node? MainVisual => mainEffect;

    protected override void SetVisuals(bool on)
    {
        base.SetVisuals(on);
        if (hitEffect is not null)
            hitEffect.Node.Active = on;
    }
}
