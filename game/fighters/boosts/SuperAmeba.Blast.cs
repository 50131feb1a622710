namespace Corvanth.Boosts;

// The burst: every damageable of the prey's side within the blast circle is hurt once.
public sealed partial class SuperAmeba
{
    /// <summary>The push given to whatever the burst kills.</summary>
    private const float BlastDeathForce = 250f;

    private readonly List<Collider> overlaps = [];

    public void Exp()
    {
        if (isExplouded)
            return;
        exp?.Play();
        isExplouded = true;
        alive = false;
        if (main is not null)
            main.Node.Active = false;
        if (rb is not null)
            rb.Velocity = Vector2.Zero;
        BoostSounds.Play(Node, "explosions/small");
        if (explosionCol is not null)
        {
            explosionCol.Enabled = true;
            foreach (IDamageable victim in Victims(explosionCol))
                Blast(victim);
        }
        After(explosionTime, DisableCollider);
    }

    /// <summary>The same as a burst, for templates that end it otherwise.</summary>
    public void Death() => Exp();

    public void DisableCollider()
    {
        isExplouded = false;
        if (explosionCol is not null)
            explosionCol.Enabled = false;
        Node.Active = false;
    }

    private List<IDamageable> Victims(CircleCollider blast)
    {
        float reach = blast.Radius * MathF.Abs(Node.WorldScale.X);
        Physics.OverlapCircleAll(blast.Node.Position, reach, layerToExplode, overlaps);
        List<IDamageable> victims = [];
        foreach (Collider collider in overlaps)
        {
            if (collider.Node.GetInParents<IDamageable>() is { } victim && victim != this && !victims.Contains(victim))
                victims.Add(victim);
        }
        return victims;
    }

    /// <summary>
    /// One victim's hit. Online only the master deals it, resolved once so that every peer takes the same amount.
    /// </summary>
    private void Blast(IDamageable victim)
    {
        if (victim.CurrentHealthUser is not { } user)
            return;
        float damage = data.amebaDamage;
        if (!Realtime.InRoom || !victim.Alive)
        {
            hdm.IfExists()?.UpdateDamageAmount(null, user, damage);
            victim.TakeDamage(damage, null, BlastDeathForce);
            return;
        }
        if (!Realtime.IsMaster || victim.ThisPhotonView is not { } view)
            return;
        damage = victim.DamageHealth.ResolveDamage(damage, false);
        if (pView is { } ledger)
            ledger.Send(CollisionEffectsController.LedgerCall, -2, view.Id, damage);
        view.Send(CollisionEffectsController.TakeDamageCall, damage, Vector2.Zero, Vector2.Zero, BlastDeathForce, -1);
    }
}
