namespace Kettlebrawl.Fighters;

/// <summary>
/// The flat hit of a hazard or an arcade enemy's touch: the base damage of its impact settings, credited to whoever
/// last hurt the victim, booked and applied as any other hit. Fighters take the same flat hit as anything else.
/// </summary>
public abstract class FlatDamage : Component
{
    /// <summary>After a hit, wait <see cref="delayTime"/> before hitting again; otherwise every touch hits.</summary>
    public bool damageDelay;

    public float delayTime = 0.5f;
    public required ImpactEffectsList effectsList;
    public HealthDamageManager? hdm;
    public bool canDamage = true;
    public bool isTutorial;

    /// <summary>Units at which a hit deals exactly the attack; kept for the kinds that scale with distance.</summary>
    public float damageRate = 100f;

    public bool isSuperBullet;

    protected override void OnCreated()
    {
        hdm = HealthDamageManager.instance.IfExists();
        isTutorial = Scenes.Active.Name.Contains(UtilitySC.TutScene);
        damageRate = GlobalController.instance.gameSettings.damageRateDistance;
    }

    public static bool CheckBody(Node node) => Layers.Bodies.Contains(node.Layer);

    /// <summary>The contact form: the damageable on the touched thing's root, its parent or itself.</summary>
    public void ApplyDamage(Node other)
    {
        if (CollisionEffectsController.FindDamageable(other) is { } victim)
            ApplyDamage(victim);
    }

    /// <summary>The flat hit.</summary>
    public void ApplyDamage(IDamageable victim)
    {
        if (victim.CurrentTransform is null)
            return;
        Target? dealer = victim.DamageFrom;
        if (damageDelay)
        {
            canDamage = false;
            Reschedule(delayTime, AllowDamage);
        }
        float d = effectsList.damage;
        if (!Realtime.InRoom || !victim.Alive)
        {
            hdm?.UpdateDamageAmount(dealer, victim.CurrentHealthUser, d);
            victim.TakeDamage(d, null, effectsList.deathForce);
            return;
        }
        if (!Realtime.IsMaster || victim.ThisPhotonView is not { } view)
            return;
        float resolved = victim.DamageHealth.ResolveDamage(d, false);
        if (hdm?.photonView is { } ledger)
            ledger.Send(CollisionEffectsController.LedgerCall, dealer?.health.photonView?.Id ?? -2, view.Id, resolved);
        view.Send(
            CollisionEffectsController.TakeDamageCall,
            resolved,
            Vector2.Zero,
            Vector2.Zero,
            effectsList.deathForce,
            -1
        );
    }

    private void AllowDamage() => canDamage = true;

    /// <summary>The damageable on the touched collider's object, else on its parent.</summary>
    protected static IDamageable? Near(Node other) => other.Get<IDamageable>() ?? other.Parent?.Get<IDamageable>();
}

/// <summary>A damaging zone, or a bullet of a level or an arcade enemy that goes out when it meets a body or the ground.</summary>
public sealed class DamageTriggerSC : FlatDamage
{
    public bool isBullet;

    protected override void OnActivated() => canDamage = true;

    protected override void OnDeactivated() => StopSequences();

    protected override void OnTrigger(Contact contact) => Touch(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Touch(contact.Other);

    protected override void OnContact(Contact contact) => Touch(contact.Other);

    protected override void OnContactStay(Contact contact) => Touch(contact.Other);

    private void Touch(Collider other)
    {
        if (Near(other.Node) is { } victim && canDamage && victim.CurrentTransform is { } place)
            ApplyDamage(place);
        if (isBullet && (CheckBody(other.Node) || other.IsWalkable || other.IsObstacle))
            Node.Active = false;
    }
}
