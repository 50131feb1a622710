/*
 * Turns a fist's contact with a fighter into damage, a sound and effect, a chance of a dropped gun
 * and a pause before the next punch. OnContact filters the touch and has Hurt deal the damage;
 * offline PunchVictim then finishes the punch at once, while online PunchNetwork does so when its
 * remote call arrives. Reaching the end of either sets cooldown, which closes OnContact until
 * OnUpdate has counted out the pause. Online, damage to a living victim and gun drops go out from
 * the master alone.
 */
namespace Kettlebrawl.Weapons;

/// <summary>A fist that hurts the fighter it strikes while its owner aims with no gun in hand.</summary>
public sealed class Knuckle : Component
{
    private static readonly RemoteCall<int> PunchNetworkCall = new("PunchNetwork", SentBy.Owner);
    private static readonly RemoteCall<int, Vector2> PunchedCall = new("Punched", SentBy.Owner);
    private static readonly RemoteCall<int, int, float> LedgerCall = new("UpdateDamageAmountNetwork", SentBy.Master);
    private static readonly RemoteCall<float, Vector2, Vector2, float, int> TakeDamageCall = new(
        "TakeDamageNetwork",
        SentBy.Master
    );
    private static readonly RemoteCall<bool> DropGunOnPunchCall = new("DropGunOnPunch", SentBy.Master);

    /// <summary>Size of the fist's own collider when the template gives none.</summary>
    private static readonly Vector2 FistSize = new(0.65f, 1.4f);

    public Collider? punchCollider;
    /// <summary>
    /// The puncher's own Target, not the victim's: damage is credited to it, and Hurt compares
    /// against it to skip blows on oneself.
    /// </summary>
    public Target? shootedUnit;
    public GunPosition? gp;
    public NetworkView? view;
    public Animator? anim;
    public bool cooldown;
    public float time;
    public HealthDamageManager? hdm;

    /// <summary>The boxer's bonus, added to every punch.</summary>
    public float extraDamage;

    private static LevelSettings Settings => GlobalController.instance.gameSettings;

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(PunchNetworkCall, PunchNetwork);
    }

    protected override void OnStart()
    {
        hdm = HealthDamageManager.instance.IfExists();
        gp = Node.Owner.Get<GunPosition>();
        shootedUnit = Node.Owner.Get<Target>();
        if (Node.Parent is { } parent)
            Node.Layer = parent.Layer;
        // A collider set beforehand, as MeleeCon does with its ball, wins over one found on the
        // node; the capsule is the last resort.
        punchCollider ??= Node.Get<Collider>() ?? Node.Add(new CapsuleCollider { Size = FistSize });
    }

    /// <summary>
    /// Replaces the bonus instead of adding to it: two calls with 5 leave 5, and 0 removes it.
    /// </summary>
    public void AddBoxerDamage(float value) => extraDamage = value;

    protected override void OnUpdate()
    {
        if (!cooldown)
            return;
        time += Time.Delta;
        // The pause ends on the first frame that reaches the limit: with a limit of 0.5 and frames
        // of 0.2, that is the third, at 0.6.
        if (time < Settings.meleeCooldown)
            return;
        cooldown = false;
        time = 0f;
    }

    protected override void OnContact(Contact contact)
    {
        if (cooldown || !gp.Exists() || gp.joystick == Vector2.Zero || gp.hasGun || gp.gunRB.Exists())
            return;
        Node struck = contact.Other.Node;
        // The tag may sit on the struck node or one level up, so a limb directly under a tagged
        // node counts too.
        bool fighter = struck.Tag == Tags.Player || struck.Parent?.Tag == Tags.Player;
        if (!fighter || struck.Owner.Get<GunPosition>() is not { } victimMount)
            return;
        Hurt(struck, contact);
        if (!Realtime.InRoom)
        {
            PunchVictim(victimMount);
            return;
        }
        view?.Send(PunchNetworkCall, view.Id);
        if (gp.player?.photonView is { } puncherView)
            puncherView.Send(PunchedCall, puncherView.Id, gp.joystick);
    }

    /// <summary>The punch damage, booked and applied; online only the master deals it to a living victim.</summary>
    private void Hurt(Node struck, Contact contact)
    {
        if (
            CollisionEffectsController.FindDamageable(struck) is not { } victim
            || victim.CurrentHealthUser == shootedUnit
        )
            return;
        float damage = Settings.punchDamage + extraDamage;
        victim.SetDamageFrom(shootedUnit);
        if (!Realtime.InRoom || !victim.Alive)
        {
            if (Settings.layerMask.bodyLayerMask.Contains(struck.Layer))
                hdm.IfExists()?.UpdateDamageAmount(shootedUnit, victim.CurrentHealthUser, damage);
            victim.TakeDamage(damage, contact, Settings.punchDeathForce);
            return;
        }
        // Other peers may see the same contact, so they stop here and the damage is not counted
        // once per peer.
        if (!Realtime.IsMaster)
            return;
        if (hdm.IfExists()?.photonView is { } ledger && victim.ThisPhotonView is { } victimView)
        {
            int dealer = gp?.view?.Id ?? -2;
            ledger.Send(LedgerCall, dealer, victimView.Id, damage);
        }
        if (victim.ThisPhotonView is { } target)
        {
            // The struck body travels as its index in BodyRB; -1 means that there was no body or
            // that it is not in that array.
            int bodyIndex = contact.Other.Body is { } body ? Array.IndexOf(victim.BodyRB, body) : -1;
            target.Send(TakeDamageCall, damage, contact.Point, contact.Normal, Settings.punchDeathForce, bodyIndex);
        }
    }

    /// <summary>Offline, the struck fighter is stopped and may lose its grip.</summary>
    private void PunchVictim(GunPosition victim)
    {
        // With playIndex 0 the punch ends with the damage Hurt has dealt: no stop, sound, gun roll
        // or cooldown.
        if (PlayerGlobalSettings.Instance.playIndex == 0)
            return;
        if (victim.gpHealth.IfExists() is Fighter fighter)
        {
            fighter.ChestRB().Stop();
            fighter.AfterPunch();
        }
        PlayPunch();
        RollGunDrop(victim);
        cooldown = true;
    }

    /// <summary>Online the puncher's own peer carries it on through the other fighter.</summary>
    public void PunchNetwork(int viewID)
    {
        if (!gp.Exists())
            return;
        if (gp.player.IfExists() is { } puncher)
        {
            puncher.ChestRB().Velocity = gp.joystick * Settings.punchForce;
            puncher.AfterPunch();
        }
        PlayPunch();
        RollGunDrop(gp);
        cooldown = true;
    }

    private void PlayPunch()
    {
        GunSounds.Manager?.RandomPunch();
        if (
            Settings.punchEffect is { } effect
            && ObjectPooler.instance.IfExists()?.GetPooledObject(effect, Node.Position) is { } shown
        )
            shown.Active = true;
    }

    private static void RollGunDrop(GunPosition mount)
    {
        // The roll runs from 0 to 100, so a dropChance of 30 passes on 0 to 29, and 0 never
        // passes.
        if (Settings.dropChance <= Rng.Range(0, 101))
            return;
        if (!Realtime.InRoom)
            mount.DropGunOnPunch(false);
        else if (Realtime.IsMaster)
            mount.view?.Send(DropGunOnPunchCall, false);
    }
}
