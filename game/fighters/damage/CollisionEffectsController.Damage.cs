/*
 * Turns a touch into damage. Both ApplyDamage overloads run Hit, which finds the damageable,
 * checks that the attacker may hurt it, gets the numbers from ComputeDamage and passes them to
 * Dispatch. Outside a room, or on a victim no longer alive, the damage is applied directly;
 * otherwise only the master resolves it and sends it out through network views. ApplyDamageMirror
 * delivers by the same two routes but works out its own flat amount. Both paths clear canDamage,
 * and AllowDamage sets it again after damageCooldown.
 */
namespace Kettlebrawl.Fighters;

// Who a contact hurts, by how much, and how the hit is booked and dealt offline and online.
public partial class CollisionEffectsController
{
    public void ApplyDamage(Collider other) => Hit(other, null);

    public void ApplyDamage(Contact collision) => Hit(collision.Other, collision);

    private void Hit(Collider other, Contact? collision)
    {
        SelectAudioEffect(other, collision);
        Node struck = other.Node;
        if (FindDamageable(struck) is not { } victim)
            return;
        Target? attacker = GetDamageFrom();
        Target? victimId = victim.CurrentHealthUser.IfExists();
        // An attacker can't hurt itself unless noTarget is set. With no attacker, a bare collider
        // still does damage, but a contact does so only if the victim has a user, since two nulls
        // compare equal.
        bool go = collision is null
            ? attacker is null || attacker != victimId || noTarget
            : attacker != victimId || noTarget;
        if (go && ComputeDamage(struck, attacker, victimId, victim) is { } hit)
            Dispatch(victim, struck, attacker, victimId, hit.Damage, hit.DeathForce, collision);
        // The cooldown starts even when the hit was refused above, but not when nothing damageable
        // was found.
        if (damageCooldown > 0f && Node.ActiveInScene)
        {
            canDamage = false;
            After(damageCooldown, AllowDamage);
        }
    }

    /// <summary>
    /// The damageable behind a collider: its owner's, such as a fighter's for any of its limbs, else its parent's, else
    /// its own.
    /// </summary>
    public static IDamageable? FindDamageable(Node struck) =>
        struck.Owner.Get<IDamageable>() ?? struck.Parent?.Get<IDamageable>() ?? struck.Get<IDamageable>();

    /// <summary>
    /// Later steps overwrite or scale earlier ones, so their order matters. With attack 10,
    /// damageRate 6 and a distance of 3 (if NearestDistance is no larger), the hit is 20; a head
    /// doubles it to 40, and a two-bullet gun deals 20 per bullet, before any power is added.
    /// </summary>
    private (float Damage, float DeathForce)? ComputeDamage(Node struck, Target? a, Target? v, IDamageable victim)
    {
        float f = effectsList.deathForce;
        // Counts of zero or one both give 1, so the division at the end is always defined.
        int split = a?.gunPos is { } mount && mount.GetBulletNumbers() >= 2 ? mount.GetBulletNumbers() : 1;
        float d = effectsList.damage + extraDamage;
        // A victim without a user is hit with startAttack instead of attack. NearestDistance caps
        // the gain at close range.
        if (a is not null && v is null)
            d =
                a.startAttack
                * damageRate
                / MathF.Max(Vector2.Distance(a.Node.Position, struck.Position), NearestDistance);
        if (a is not null && v is not null)
        {
            d = a.attack * damageRate / MathF.Max(Vector2.Distance(a.Node.Position, v.Node.Position), NearestDistance);
            if (struck.Name.Contains("head", StringComparison.Ordinal))
            {
                ShowHeadShot(struck);
                d *= 2f;
            }
        }
        // This replaces the amount so far, head doubling included, and measures from this node
        // rather than from the attacker.
        if (
            Node.Name.Contains("Crab", StringComparison.Ordinal)
            && victim.CurrentTransform is { } place
            && a is not null
        )
        {
            d = v is not null
                ? a.attack * damageRate / MathF.Max(Vector2.Distance(Node.Position, place.Position), NearestDistance)
                : a.startAttack;
        }
        ChargeSkill(a, v);
        victim.SetDamageFrom(a);
        // A struck fighter that already has a live aim is turned towards its attacker.
        if (a is not null && struck.Owner.Get<GunPosition>()?.targeting is { targetShoot.current: not null } aiming)
            aiming.targetShoot = a.health;
        if (a is not null)
        {
            // Power comes after the head doubling, so a head shot doesn't double it, but a super
            // bullet's factor and the split do apply to it.
            d += a.GetPower();
            if (v is not null)
            {
                a.numberOfAttackes++;
                if (v.bot is { } bot && a.health is { } attackerHealth)
                    bot.commander.IfExists()?.ForceNewTarget(attackerHealth);
            }
        }
        if (isSuperBullet)
        {
            f = MathF.Max(f, SuperDeathForce);
            d = d == 0f ? SuperFlatDamage : d * 4f;
        }
        return (d / split, f);
    }

    /// <summary>The head-shot mark, when the pool has one; the hit counts double either way.</summary>
    private static void ShowHeadShot(Node struck)
    {
        if (GlobalController.instance.gameSettings.headShotEffect is not { } effect)
            return;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(effect, struck.Position) is not { } mark)
            return;
        mark.Active = true;
        mark.Destroy(HeadShotMarkLife);
    }

    /// <summary>Seconds that a head-shot mark stays.</summary>
    private const float HeadShotMarkLife = 4f;

    /// <summary>What a hit of a swung item adds to each of its skills' charges.</summary>
    private const float ItemHitAmount = 4f;

    private void ChargeSkill(Target? a, Target? v)
    {
        // Hitting something without a user charges skills only when playIndex is 0.
        bool counts = v is not null || PlayerGlobalSettings.Instance.playIndex == 0;
        if (isTutorial || isSuperBullet || !counts || a?.player is not { } shooter || a.gunPos is not { hasGun: true })
            return;
        // Only the local player's own shots charge skills on this machine.
        if (shooter.Node != Player.LocalPlayerInstance.IfExists())
            return;
        if (shooter.Node.Get<CustomWeaponController>() is { HoldsSwungItem: true } hands)
            hands.ChargeItemSkills(ItemHitAmount);
        else
            Scenes.Find<SkillControllerSC>()?.SetSkillEnergy();
    }

    private void Dispatch(IDamageable victim, Node struck, Target? a, Target? v, float d, float f, Contact? collision)
    {
        if (!Realtime.InRoom || !victim.Alive)
        {
            // The tally is booked before the damage is dealt.
            if (CheckBody(struck))
                hdm.IfExists()?.UpdateDamageAmount(a, v, d);
            victim.TakeDamage(d, collision, f);
            return;
        }
        if (!Realtime.IsMaster || !hdm.Exists())
            return;
        // The master resolves the hit once, random floor and all, so that both peers lose the same amount.
        d = victim.DamageHealth.ResolveDamage(d, false);
        // The ledger gets the resolved amount, with -2 standing for an attacker that has no view.
        if (hdm.photonView is { } ledger && victim.ThisPhotonView is { } victimView)
            ledger.Send(LedgerCall, a?.health?.photonView?.Id ?? -2, victimView.Id, d);
        if (victim.ThisPhotonView is not { } target)
            return;
        if (collision is { } hit)
        {
            // The struck body travels as its index in BodyRB; -1 means none was matched.
            int index = hit.Other.Body is { } body ? Array.IndexOf(victim.BodyRB, body) : -1;
            target.Send(TakeDamageCall, d, hit.Point, hit.Normal, f, index);
        }
        else
        {
            Vector2 p = struck.Position;
            // Normalizing a zero-length vector would give NaN, so a point at the origin sends a
            // zero normal.
            target.Send(TakeDamageCall, d, p, p.Length() > 1e-5f ? Vector2.Normalize(p) : Vector2.Zero, f, -1);
        }
    }

    /// <summary>
    /// A bullet caught by a mirror shield hurts the shield's wearer with its flat damage, as an ordinary hit that the
    /// shield then takes; the bullet itself flies back.
    /// </summary>
    public void ApplyDamageMirror(Body other)
    {
        if (FindDamageable(other.Node) is not { } victim)
            return;
        Target? attacker = GetDamageFrom();
        // The wearer's own bullet is ignored unless noTarget is set.
        if (attacker != victim.CurrentHealthUser.IfExists() || noTarget)
        {
            victim.SetDamageFrom(attacker);
            // The flat damage never falls below 1, and distance, head and power play no part.
            float d = MathF.Max(effectsList.damage + extraDamage, 1f);
            float f = effectsList.deathForce;
            int index = victim.BodyRB.Length == 0 ? -1 : Array.IndexOf(victim.BodyRB, other);
            if (!Realtime.InRoom || !victim.Alive)
            {
                if (CheckBody(other.Node))
                    hdm.IfExists()?.UpdateDamageAmount(attacker, victim.CurrentHealthUser.IfExists(), d);
                victim.TakeDamage(d, null, f);
            }
            else if (Realtime.IsMaster && hdm.Exists() && victim.ThisPhotonView is { } target)
            {
                d = victim.DamageHealth.ResolveDamage(d, false);
                if (hdm.photonView is { } ledger)
                    ledger.Send(LedgerCall, attacker?.health?.photonView?.Id ?? -2, target.Id, d);
                target.Send(TakeDamageCall, d, Vector2.Zero, Vector2.Zero, f, index);
            }
        }
        // Unlike in Hit, this is cleared whether or not a cooldown is set.
        canDamage = false;
        if (damageCooldown > 0f && Node.ActiveInScene)
            After(damageCooldown, AllowDamage);
    }

    private void AllowDamage() => canDamage = true;
}
