/*
 * Runs the danger zone's two polling loops, which end once the circle is no longer active.
 * DamageTarget gathers the fighters, starts CheckSafeObjects beside itself, then hurts whoever
 * stands beyond the outer radius; in a room TickOnline does so through the master.
 * CheckSafeObjects deals no damage and only updates the isInDeadZone mark of each watched Health
 * against the inner radius. Both wait for started and give up a frame after each fighter they
 * handle, so a fighter may vanish mid-pass.
 */
namespace Kettlebrawl.Battle;

// The damage ticks outside the outer radius and the dead-zone marks outside the inner one.
public sealed partial class RaidCall
{
    /// <summary>The chance that a bot out of the player's sight escapes a tick, in matches of bots against the player.</summary>
    private const float UnseenEscape = 0.5f;

    private IEnumerable<Wait> DamageTarget()
    {
        yield return Wait.Seconds(3f);
        yield return Wait.Until(() => started);
        // Filling stops at the first non-empty search, so a fighter that appears later is not
        // added here.
        while (targets.Count == 0 && Circle.ActiveInScene)
        {
            targets.AddRange(Scenes.FindAll<Target>());
            if (targets.Count == 0)
                yield return Wait.Seconds(1f);
        }
        Run(CheckSafeObjects());
        HealthDamageManager? ledger = HealthDamageManager.instance;
        yield return Wait.Seconds(2f);

        while (Circle.ActiveInScene)
        {
            targets.RemoveAll(fighter =>
                !fighter.Exists() || !fighter.Node.ActiveInScene || fighter.TargetHealth() <= 0f
            );
            // Radius and centre are read once a pass: a fighter is judged by where it stood then,
            // even if its tick comes frames later.
            float outer = OuterRadius;
            Vector2 center = Circle.Position;
            List<Target> outsiders =
            [
                .. targets.Where(fighter => Vector2.Distance(center, fighter.Node.Position) > outer),
            ];
            bool autobots = TargetingSystem.AutoBots();
            foreach (Target fighter in outsiders)
            {
                if (!fighter.Exists())
                    continue;
                if (fighter.bot is { } bot)
                    bot.isInDeadZone = true;
                // The roll comes last, so only an off-camera bot makes it, and in a room its
                // result goes unused.
                bool escapes =
                    autobots
                    && fighter.bot is not null
                    && !fighter.health.isInCamera
                    && Rng.Range(0f, 1f) < UnseenEscape;
                if (Realtime.InRoom)
                    TickOnline(ledger, fighter);
                else if (!escapes)
                {
                    ledger.IfExists()?.UpdateDamageAmount(null, fighter, TickDamage);
                    fighter.health.Damage(TickDamage, true);
                }
                yield return Wait.Frame;
            }
            // With no one outside, the next look is 3 seconds away, so a fighter who steps out
            // just after a pass goes unhurt that long.
            yield return Wait.Seconds(outsiders.Count > 0 ? 1f : 3f);
        }
    }

    /// <summary>In a room the master alone deals a tick, to every peer alike, and books it.</summary>
    private static void TickOnline(HealthDamageManager? ledger, Target fighter)
    {
        if (!Realtime.IsMaster || fighter.health.photonView is not { } victim)
            return;
        // A missing ledger skips only the booking; the damage below is still sent.
        if (ledger.IfExists()?.photonView is { } book)
            book.Send(CollisionEffectsController.LedgerCall, -2, victim.Id, TickDamage);
        victim.Send(CollisionEffectsController.TakeDamageCall, TickDamage, Vector2.Zero, Vector2.Zero, 0f, -1);
    }

    private IEnumerable<Wait> CheckSafeObjects()
    {
        yield return Wait.Until(() => started);
        List<Health> watched = [];
        while (watched.Count == 0 && Circle.ActiveInScene)
        {
            watched.AddRange(Scenes.FindAll<Health>().Where(health => health.isTarget));
            if (watched.Count == 0)
                yield return Wait.Seconds(1f);
        }
        yield return Wait.Seconds(2f);

        while (Circle.ActiveInScene)
        {
            watched.RemoveAll(health => !health.Exists() || !health.IsRunning || health.health <= 0f);
            float inner = InnerRadius;
            bool anyMarked = false;
            foreach (Health health in watched.ToList())
            {
                if (!health.Exists())
                    continue;
                health.isInDeadZone = Vector2.Distance(centerPoint, health.Node.Position) > inner;
                anyMarked |= health.isInDeadZone;
                yield return Wait.Frame;
            }
            // A marked health whose current is null leaves the watch, so this loop no longer
            // clears its mark.
            watched.RemoveAll(health => health.isInDeadZone && health.current is null);
            yield return Wait.Seconds(anyMarked ? 1f : 2f);
        }
    }
}
