namespace Corvanth.HealthSystem;

/// <summary>The damage that a shock or thorns shield deals to a body that touches it.</summary>
public static class ShieldDamage
{
    /// <summary>
    /// Offline the hit is taken on the spot. Online every peer sees the touch, so only the master client sends the
    /// hit, and it counts once.
    /// </summary>
    public static void Deal(Health victim, Collider touched, float damage, float deathForce)
    {
        if (!Realtime.InRoom)
        {
            victim.TakeDamage(damage, null, deathForce);
            return;
        }
        if (!Realtime.HasAuthority || victim.photonView is not { } view)
            return;
        int index = victim.bodyRB.Length == 0 ? -1 : Array.IndexOf(victim.bodyRB, touched.Node.Get<Body>());
        view.Send(CollisionEffectsController.TakeDamageCall, damage, Vector2.Zero, Vector2.Zero, deathForce, index);
    }
}
