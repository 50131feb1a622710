namespace Kettlebrawl.Weapons;

// From a trigger pull to the bullets in flight.
public sealed partial class GunController
{
    /// <summary>The shot's replay on every peer: the holder's view id, the aim and the seed.</summary>
    public static readonly RemoteCall<int, Vector2, int> FireNetworkCall = new("FireNetwork", SentBy.Owner);

    /// <summary>The fixed seed of a skill shot, the same on every peer.</summary>
    public const int SkillSeed = 100;

    /// <summary>Seconds for which a player's empty click may repeat the reload sound.</summary>
    private const float ReloadSoundWindow = 0.3f;

    /// <summary>Units to the side of the mount from which a tap shot checks its line of sight.</summary>
    private const float SightOffset = 5f;

    private const float ZeroAim = 1e-5f;

    /// <summary>
    /// Set for a shot at something within the gun's own length, such as a box at the feet or a rival a step away: the
    /// bullets start back at the chest, about which the gun turns, instead of the muzzle, so that they fly into it
    /// instead of starting past it.
    /// </summary>
    private bool pointBlank;

    private Vector2 PointBlankShift =>
        pointBlank && gp.Exists() ? gp.Node.Position - shootPoint.Position : Vector2.Zero;

    /// <summary>Set while this peer's own shot goes out, so that its copy of the call is not charged again.</summary>
    private bool paidRound;

    private bool IsHeldBy(GunPosition mount) => mount.gunRB.Exists() && mount.gunRB == rb;

    /// <summary>The aimed shot, when the gun stick is let go.</summary>
    public void OnFire()
    {
        if (!gp.Exists())
            return;
        AudioControl(true);
        pointBlank = false;
        FireNetwork(gp.joystick, Rng.Range(0, 100));
    }

    /// <summary>The quick shot, which picks its own target when the stick was not aimed.</summary>
    public void OnTapFire()
    {
        if (!gp.Exists())
            return;
        AudioControl(true);
        pointBlank = false;
        if (gp.joystick.LengthSquared() < 1e-10f && gp.targeting.Exists() && !AimAtTapTarget())
            return;
        FireNetwork(gp.joystick, Rng.Range(0, 100));
    }

    /// <summary>
    /// The shooter's side of a shot: it tests the magazine and the cooldown itself, then has every peer replay the
    /// same shot. Offline that is one call.
    /// </summary>
    public void FireNetwork(Vector2 joystick, int seed)
    {
        if (!gp.Exists())
            return;
        if (!Realtime.InRoom || gp.view is not { } view)
        {
            Fire(joystick, seed);
            return;
        }
        if (!TakeRound())
            return;
        paidRound = true;
        view.Send(FireNetworkCall, view.Id, joystick, seed);
        paidRound = false;
    }

    /// <summary>
    /// One trigger pull on this peer: magazine, cooldown, flash and bullets. In a room a shot that came over the
    /// network was paid for by its shooter, so every peer only replays it.
    /// </summary>
    public void Fire(Vector2 joystick, int seed)
    {
        bool replay = Realtime.InRoom && gp.IfExists()?.view is { } view && (!view.IsMine || paidRound);
        paidRound = false;
        if (replay || TakeRound())
            Replay(joystick, seed);
    }

    /// <summary>A shot that its shooter has already paid for, as every peer plays it.</summary>
    public void Replay(Vector2 joystick, int seed)
    {
        Flash();
        Bullet(joystick, seed);
    }

    /// <summary>Tests and spends one round; false when the magazine or the cooldown says no.</summary>
    private bool TakeRound()
    {
        if (MagazineBlocks())
            return false;
        if (!canShoot && !isUseSkill)
            return false;
        canShoot = false;
        if (gp.Exists() && gp.bulletLoad > 0 && !isUseSkill)
            gp.bulletLoad--;
        return true;
    }

    private bool MagazineBlocks()
    {
        if (!gp.Exists() || gp.bulletLoad > 0 || isUseSkill || !handler.Exists() || IsTutorial || UtilitySC.isMenu)
            return false;
        if (gp.type == CharacterType.Player && gp.reloadTime < ReloadSoundWindow)
        {
            gp.reloadTime = 0f;
            GunSounds.Manager?.PlayGunReloaded();
        }
        return true;
    }

    /// <summary>The seeded part of a shot.</summary>
    public void Bullet(Vector2 joystick, int seed)
    {
        if (gp.Exists() && gp.gpHealth.Exists() && gp.gpHealth.isInCamera)
            GunSounds.Shoot(shootAudio);
        if (impulse.Exists() && gp.Exists() && gp.type == CharacterType.Player)
            impulse.Generate();
        Rng.Seed(seed);
        if (gp.Exists() && gp.type == CharacterType.Bot)
            RollBotSkill();
        Run(ShootBullet(joystick));
    }

    private void RollBotSkill()
    {
        if (Rng.Value >= 0.4f || bulletOriginScale.X == 0f || !gp!.isCanUseSkill)
            return;
        if (botSkillTime < 0.5f)
            isUseSkill = true;
        if (gp.gpHealth.Exists() && gp.gpHealth.isInCamera)
            GunSounds.Ui(GunSounds.Files?.transformAudio);
    }

    /// <summary>Emits the shot's bullets a few hundredths of a second apart; a skill shot emits each one twice.</summary>
    public IEnumerable<Wait> ShootBullet(Vector2 joystick)
    {
        BusyOnShoot = true;
        bool skill = isUseSkill;
        int n = GetBulletNumbers();
        if (skill && gp.Exists() && gp.type == CharacterType.Player && gp.gpHealth.Exists() && gp.gpHealth.isTutorial)
            n *= 2;
        if (gp.Exists() && gp.gpHealth.Exists())
            gp.gpHealth.lastShootingTime = Clock.Now;
        float rotation = Aim(joystick) is { } dir ? dir.Angle() : 0f;
        Vector2[] starts = StartsAtPull(n);
        for (int i = 0; i < n; i++)
        {
            if (!EmitOne(joystick, rotation, starts, i, skill))
                yield break;
            yield return Wait.Seconds(Rng.Range(0.01f, 0.03f));
            if (!skill)
                continue;
            yield return Wait.Seconds(Rng.Range(0.01f, 0.05f));
            if (!EmitOne(joystick, rotation, starts, i, skill))
                yield break;
        }
        if (skill)
        {
            isUseSkill = false;
            gp.IfExists()?.CanUseSkill(false);
            energy = 0;
        }
        yield return Wait.Seconds(0.05f);
        tapShot = false;
        pointBlank = false;
        BusyOnShoot = false;
    }

    /// <summary>
    /// Where each bullet of the shot starts, as seen from the holder at the trigger pull: the first entry is the
    /// muzzle, the rest the bullets' own points. A bullet emitted a few hundredths of a second later starts there,
    /// carried along with the holder, even when the gun has meanwhile swung level or the hands have turned round
    /// (a target gone through a portal lets go of the aim), so that no bullet of the shot leaves from behind.
    /// </summary>
    private Vector2[] StartsAtPull(int n)
    {
        Vector2 holder = HolderPosition;
        Vector2 shift = PointBlankShift;
        var starts = new Vector2[n + 1];
        starts[0] = shootPoint.Position + shift - holder;
        for (int i = 0; i < n; i++)
            starts[i + 1] = StartPoint(PatternIndex(i)) + shift - holder;
        return starts;
    }

    private Vector2 HolderPosition => gp.Exists() ? gp.Node.Position : Vector2.Zero;

    private int PatternIndex(int i) => bulletCtrl == bulletControl.TwoLines ? i + 1 : i;

    /// <summary>Takes one bullet from the pool and sets it up; without one the shot ends and the gun cools down.</summary>
    private bool EmitOne(Vector2 joystick, float rotation, Vector2[] starts, int i, bool skill)
    {
        if (asset.bullet is not { } template || ObjectPooler.instance.IfExists() is not { } pool)
            return NoBullet();
        Vector2 holder = HolderPosition;
        if (pool.GetPooledBullet(template, holder + starts[0], rotation).bullet is not { } bullet)
            return NoBullet();
        int index = PatternIndex(i);
        SetBulletProps(bullet, joystick, holder + starts[i + 1], listAngle[index % listAngle.Length], skill);
        return true;
    }

    private bool NoBullet()
    {
        BusyOnShoot = false;
        CoolDown();
        return false;
    }

    /// <summary>A pattern that asks for more points than the gun has goes round them again.</summary>
    private Vector2 StartPoint(int index) =>
        startPoints.Count == 0 ? shootPoint.Position : startPoints[index % startPoints.Count].Position;

    private static Vector2? Aim(Vector2 joystick) => joystick.Length() < ZeroAim ? null : Vector2.Normalize(joystick);

    /// <summary>Sets up one pooled bullet for its flight.</summary>
    public void SetBulletProps(
        CollisionEffectsController bullet,
        Vector2 joystick,
        Vector2 startPos,
        float angle,
        bool isSuper
    )
    {
        Node node = bullet.Node;
        node.Place(startPos, Aim(joystick) is { } dir ? dir.Angle() : 0f);
        node.Active = true;
        ArmOwner(bullet, isSuper);

        float speed = asset.bulletSpeed > 0f ? asset.bulletSpeed : FallbackSpeed;
        float lifetime = asset.bulletSpeed > 0f ? asset.bulletDistance / asset.bulletSpeed : 1f;
        if (upgrades is { currentTier: >= 1 } up)
        {
            bullet.extraDamage += up.damage;
            bullet.lifeTimeMod += up.bulletLifeTime / up.currentTier;
            bullet.crabSpeedMod = up.crabSpeed;
            speed += up.bulletSpeed;
        }
        if (isBulletSpread)
            node.Rotation += angle;
        SetBulletLayer(bullet);
        if (node.Get<Collider>() is { } bulletCol)
            SetIgnoreCollision(bullet, bulletCol);
        if (node.Get<Body>() is { } body)
            body.Velocity = speed * node.Right;
        RestartClocks(node, lifetime);
        node.Get<ExplosionCon>()?.CatchInABox();
        After(asset.cooldownTime, CoolDown);
        SetBulletSize(node, isSuper);
    }

    private void ArmOwner(CollisionEffectsController bullet, bool isSuper)
    {
        Target? user = gp.IfExists()?.user.IfExists();
        bullet.shootedUnit = bullet.attackUnit = user;
        bullet.targetTransform = gp.IfExists()?.otherTarget;
        if (user.IfExists()?.player.Exists() == true)
            bullet.isSuperBullet = isSuper;
    }

    /// <summary>
    /// Lifetime and fuse were scheduled when the bullet woke, before this shot's values and upgrades were known, so
    /// they start again from now.
    /// </summary>
    private void RestartClocks(Node bullet, float lifetime)
    {
        bool bomb = bulletCtrl is bulletControl.GravityBomb or bulletControl.GravitySpread;
        if (bullet.Get<BulletDestroy>() is { } bd)
        {
            if (bomb)
                bd.StopClock();
            else
            {
                bd.Enabled = true;
                bd.Restart(lifetime);
            }
        }
        bullet.Get<ExplosionCon>()?.RestartFuse();
    }

    private void CoolDown() => canShoot = true;

    private void SetBulletSize(Node bullet, bool isSuper)
    {
        if (bulletOriginScale == Vector2.Zero)
        {
            // The template's own size, which a skill shot grows from even before the first ordinary shot.
            bulletOriginScale = asset.bullet?.Prototype.LocalScale ?? bullet.LocalScale;
            if (!isSuper)
                return;
        }
        if (bulletOriginScale.X > 2f)
            bulletOriginScale = new Vector2(2f);
        if (!isSuper)
        {
            bullet.LocalScale = bulletOriginScale;
            return;
        }
        float grow = bulletCtrl is bulletControl.Line or bulletControl.GravityBomb or bulletControl.BigLine ? 2f : 1.4f;
        bullet.LocalScale = bulletOriginScale.X >= 2f ? bulletOriginScale : bulletOriginScale * grow;
    }

    /// <summary>Puts the bullet on its shooter's side.</summary>
    public void SetBulletLayer(CollisionEffectsController bullet)
    {
        if (!gp.Exists() || bullet.Node.Get<ExplosionCon>() is { explodeAllBodies: true })
            return;
        LayerSetup layers = Settings.layerMask;
        int holder = gp.Node.Layer;
        int? layer = holder switch
        {
            _ when holder == layers.bodyLayer => layers.playerBulletLayer,
            _ when holder == layers.enemyBodyLayer => layers.enemyBulletLayer,
            _ when holder == layers.secondBodyLayer => layers.secondPlayerBulletLayer,
            _ when holder == layers.secondEnemyBodyLayer => layers.secondEnemyBulletLayer,
            Layers.Boss => layers.enemyBulletLayer,
            _ => null,
        };
        bullet.Node.SetLayerOfTree(layer ?? bullet.Node.Layer);
    }

    /// <summary>A bullet never touches its own shooter, nor, in the team modes, the shooter's partner.</summary>
    public void SetIgnoreCollision(CollisionEffectsController bullet, Collider bulletCol)
    {
        if (!gp.Exists())
            return;
        List<Collider> bulletColliders = bullet.Node.GetAllInChildren<Collider>(includeInactive: true);
        foreach (Collider own in gp.Node.GetAllInChildren<Collider>(includeInactive: true))
        {
            own.Ignore(bulletCol);
            foreach (Collider part in bulletColliders)
                own.Ignore(part);
        }
        int mode = PlayerGlobalSettings.Instance.playIndex;
        if ((mode == 3 || mode == 6) && gp.gpHealth.IfExists()?.partnerTarget.IfExists() is { } partner)
        {
            foreach (Collider theirs in partner.GetAllInChildren<Collider>(includeInactive: true))
                theirs.Ignore(bulletCol);
        }
    }

    /// <summary>Turns a tap shot toward its own target; false when there is nobody to shoot at.</summary>
    private bool AimAtTapTarget()
    {
        GunPosition mount = gp!;
        mount.otherTarget = mount.targeting!.GetTargetForTapShoot()
            ?? HealthDamageManager.instance.IfExists()?.GetClosestTarget();
        if (!mount.otherTarget.Exists())
            return false;
        Vector2 aimPoint = ThroughLineOfSight(mount, mount.otherTarget);
        Vector2 toAim = TapAim(GunPosition.OffsetForShoot(aimPoint), mount.Node.Position);
        mount.joystick = mount.rawJoystick = toAim.Length() < ZeroAim ? Vector2.Zero : Vector2.Normalize(toAim);
        if (mount.joystick.X < 0f && !mount.flip)
            mount.SetFlippedGunHands();
        else if (mount.joystick.X > 0f && mount.flip)
            mount.SetNormalGunHands();
        tapShot = true;
        if (mount.joystick != Vector2.Zero)
            Node.Rotation = Mathf.LerpAngle(Node.Rotation, mount.joystick.Angle(), Time.Delta);
        return true;
    }

    /// <summary>
    /// The way a bot aims at its target each frame: from the gun's grip, along which the bullets fly; from the chest,
    /// as the player's quick shot does, when the target stands within the gun's length, and then the next shots start
    /// at point blank. Not from the muzzle: that swings out a gun's length with the aim itself, so a bot aiming from it
    /// frame after frame would chase its own aim up and down.
    /// </summary>
    public Vector2 AimAt(Node target, Vector2 chest)
    {
        Vector2 point = GunPosition.OffsetForShoot(target.Position);
        Vector2 way = TapAim(point, chest);
        return pointBlank ? way : point - Node.Position;
    }

    /// <summary>
    /// The way from the muzzle to a point; but from the chest, about which the gun turns, when the point lies within
    /// the gun's length, where the muzzle's way would turn back at the shooter.
    /// </summary>
    private Vector2 TapAim(Vector2 point, Vector2 chest)
    {
        Vector2 fromMuzzle = point - shootPoint.Position;
        Vector2 fromChest = point - chest;
        bool withinReach =
            fromChest.LengthSquared() <= (shootPoint.Position - chest).LengthSquared()
            || Vector2.Dot(fromMuzzle, fromChest) <= 0f;
        pointBlank = withinReach;
        return withinReach ? fromChest : fromMuzzle;
    }

    /// <summary>The target's position, or the aim guide's end when a wall stands between.</summary>
    private Vector2 ThroughLineOfSight(GunPosition mount, Node target)
    {
        Vector2 t = GunPosition.OffsetForShoot(target.Position);
        Vector2 g = mount.Node.Position;
        // The look starts beside the shooter, never beyond a target that stands closer than that.
        float beside = MathF.Min(SightOffset, MathF.Abs(t.X - g.X));
        var origin = new Vector2(t.X < g.X ? g.X - beside : g.X + beside, g.Y);
        Vector2 along = new(t.X - origin.X, t.Y - g.Y);
        if (
            along.Length() < ZeroAim
            || Physics.Ray(origin, Vector2.Normalize(along), along.Length(), bulletMask) is not { } hit
        )
            return target.Position;
        Health? health = GunPosition.GetHealth(hit.Node);
        bool blocker = health is null || health.current == mount.gpHealth.IfExists()?.current;
        if (blocker && hit.Node.Owner != target.Owner && aim.Exists() && aim.endPoint.Exists())
            return aim.endPoint.Position;
        return target.Position;
    }
}
