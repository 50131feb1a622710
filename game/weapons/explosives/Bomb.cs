/*
 * Each activation starts a fuse; when it runs out, a pooled impact effect is shown and each
 * distinct damageable inside the circle is hurt once. The circle collider gives the query its
 * centre and radius, and stays on from the blast until the node is put away. Activating the node
 * again arms it afresh.
 */
namespace Kettlebrawl.Weapons;

/// <summary>A timed bomb: after its fuse it deals its flat damage to everything inside its circle.</summary>
public sealed class Bomb : Component
{
    public float timeBeforeTheExplosion = 2f;

    /// <summary>Seconds that the blast circle stays before the bomb is put away.</summary>
    public float explosionTime = 0.3f;

    public required ImpactEffectsList effectsList;
    public required CircleCollider explosionCol;
    public LayerMask layerToExplode = Layers.Bodies;

    private readonly List<Collider> found = [];
    private readonly List<IDamageable> victims = [];

    protected override void OnActivated()
    {
        explosionCol.Enabled = false;
        Run(Fuse());
    }

    private IEnumerable<Wait> Fuse()
    {
        yield return Wait.Seconds(timeBeforeTheExplosion);
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(effectsList.bodyImpact, Node.Position) is { } shown)
            shown.Active = true;
        Blast();
    }

    private void Blast()
    {
        explosionCol.Enabled = true;
        Vector2 centre = explosionCol.Node.ToWorld(explosionCol.Offset);
        // The bomb's horizontal scale stretches the radius, taken without its sign so that a
        // mirrored bomb still reaches: radius 3 at scale -2 gives 6.
        Physics.OverlapCircleAll(centre, explosionCol.Radius * MathF.Abs(Node.WorldScale.X), layerToExplode, found);
        victims.Clear();
        foreach (Collider collider in found)
        {
            // The collider may sit on a child of its damageable, so the parent is tried too, but
            // nothing higher. Victims are gathered before any is hurt, so several colliders on one
            // count once.
            IDamageable? victim = collider.Node.Get<IDamageable>() ?? collider.Node.Parent?.Get<IDamageable>();
            if (victim is not null && !victims.Contains(victim))
                victims.Add(victim);
        }
        foreach (IDamageable victim in victims)
            Hurt(victim);
        After(explosionTime, DisableCollider);
    }

    private void Hurt(IDamageable victim)
    {
        float damage = effectsList.damage;
        Target? dealer = victim.DamageFrom.IfExists();
        HealthDamageManager? ledger = HealthDamageManager.instance.IfExists();
        // Outside a room, or for a victim no longer alive, damage is a direct call. Otherwise only
        // the master goes on, so that clients don't each deal it.
        if (!Realtime.InRoom || !victim.Alive)
        {
            ledger?.UpdateDamageAmount(dealer, victim.CurrentHealthUser, damage);
            victim.TakeDamage(damage, null, effectsList.deathForce);
            return;
        }
        if (!Realtime.IsMaster || victim.ThisPhotonView is not { } target)
            return;
        // The dealer's id falls back to -2 when no dealer or view is known.
        if (ledger?.photonView is { } book)
            book.Send(CollisionEffectsController.LedgerCall, dealer?.health?.photonView?.Id ?? -2, target.Id, damage);
        target.Send(
            CollisionEffectsController.TakeDamageCall,
            damage,
            Vector2.Zero,
            Vector2.Zero,
            effectsList.deathForce,
            -1
        );
    }

    public void DisableCollider()
    {
        explosionCol.Enabled = false;
        Node.Active = false;
    }
}
