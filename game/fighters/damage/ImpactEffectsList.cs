namespace Kettlebrawl.Fighters;

// TODO: the damage, the death force and the sounds.
/// <summary>What a damage dealer's impacts do and look like.</summary>
public sealed class ImpactEffectsList
{
    public Template? wallImpact;
    public Template? bodyImpact;
    public Template? obstacleImpact;
}
