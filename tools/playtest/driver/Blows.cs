namespace Kettlebrawl.Playtest;

/// <summary>Hits forced the way every weapon deals them: booked with the ledger first, then taken by the health.</summary>
public static class Blows
{
    /// <summary>A lethal hit from <paramref name="killer"/>; false when the victim is gone or down already.</summary>
    public static bool Fell(Target? killer, Target victim)
    {
        if (!victim.Exists() || victim.health.health <= 0f)
            return false;
        victim.health.SetDamageFrom(killer);
        float lethal = victim.health.health + 1f;
        HealthDamageManager.instance!.UpdateDamageAmount(killer, victim, lethal);
        victim.health.ApplyDamage(lethal);
        return true;
    }
}
