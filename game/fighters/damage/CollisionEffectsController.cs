namespace Kettlebrawl.Fighters;

/// <summary>Deals damage to what it touches.</summary>
// TODO: resolving a hit, its effects and its sounds.
public class CollisionEffectsController : Component
{
    public required ImpactEffectsList effectsList;
    public float damageCooldown;
    public float startDamageDelay;
    public float extraDamage;
    public float lifeTimeMod;
    public float crabSpeedMod;
    public bool canDamage = true;
    public bool noTarget;
    public bool isSuperBullet;
    public Target? shootedUnit;
    public Target? attackUnit;
    public Node? targetTransform;
    public ExplosionCon? explosionCon;

    public void ApplyDamage(Contact collision) { }

    public void ApplyDamage(Collider other) { }
}
