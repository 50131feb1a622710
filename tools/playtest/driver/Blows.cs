namespace Kettlebrawl.Playtest;

/// <summary>Hits forced the way every weapon deals them: booked with the ledger first, then taken by the health.</summary>
public static class Blows
{
    /// <summary>A lethal hit on <paramref name="victim"/> from <paramref name="killer"/>.</summary>
    public static void Fell(Target? killer, Target victim)
    {
        victim.health.SetDamageFrom(killer);
        float lethal = victim.health.health + 1f;
        HealthDamageManager.instance!.UpdateDamageAmount(killer, victim, lethal);
        victim.health.ApplyDamage(lethal);
    }
}
