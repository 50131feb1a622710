namespace Kettlebrawl.Fighters;

/// <summary>What a damage dealer's hit does: its damage and push, and the effects and sounds of its impacts.</summary>
public sealed class ImpactEffectsList
{
    public float damage;

    /// <summary>The push given to a body that the hit kills.</summary>
    public float deathForce;

    public Template? wallImpact;
    public bool makeWallChild;
    public bool wallImpactRotate = true;
    public Template? bodyImpact;
    public bool makeBodyChild;
    public bool bodyImpactRotate = true;
    public bool flipBodyImpactEffect;
    public Template? obstacleImpact;
    public bool makeObstacleChild;
    public bool obstacleImpactRotate = true;

    /// <summary>Which family of impact sounds it uses; none is silent.</summary>
    public DamagebleType? damagebleType;

    public WeaponType type;
    public TrapsType trapsType;
    public bool playAudio = true;

    public float GetDamage() => damage;
}
