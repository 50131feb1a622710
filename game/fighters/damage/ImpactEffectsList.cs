namespace Kettlebrawl.Fighters;

/// <summary>What a damage dealer's hit does.</summary>
// TODO: how the effects are placed, and the sounds.
public sealed class ImpactEffectsList
{
    public Template? wallImpact;
    public Template? bodyImpact;
    public Template? obstacleImpact;
    public float damage;
    public float deathForce;
    public DamagebleType? damagebleType;
    public WeaponType type;
    public TrapsType trapsType;
    public bool playAudio = true;
}
