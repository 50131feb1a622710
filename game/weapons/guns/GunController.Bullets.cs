/*
 * EmitOne hands each pooled bullet to SetBulletProps, which readies it in a fixed order. The
 * bullet is placed and turned before its velocity is taken from its facing, and its layer and
 * ignored colliders are set before it moves. Owner, partner and side come from the mount in gp,
 * while speed, lifetime and cooldown come from asset, with upgrades on top. The template's size is
 * kept in bulletOriginScale across shots, and canShoot opens again through the scheduled CoolDown.
 */
namespace Kettlebrawl.Weapons;

// One pooled bullet made ready for its flight: place, owner, speed, side, size and clocks.
public sealed partial class GunController
{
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
        // Lifetime is range over speed: a distance of 30 at speed 15 gives 2 seconds. Without a
        // positive speed it is one second at FallbackSpeed. The upgrade's extra speed comes later
        // and doesn't shorten it, so an upgraded bullet reaches farther.
        float lifetime = asset.bulletSpeed > 0f ? asset.bulletDistance / asset.bulletSpeed : 1f;
        if (upgrades is { currentTier: >= 1 } up)
        {
            bullet.extraDamage += up.damage;
            bullet.lifeTimeMod += up.bulletLifeTime / up.currentTier;
            bullet.crabSpeedMod = up.crabSpeed;
            speed += up.bulletSpeed;
        }
        // The spread must turn the node before the velocity is read from node.Right, or the bullet
        // would fly along the unspread aim.
        if (isBulletSpread)
            node.Rotation += angle;
        SetBulletLayer(bullet);
        if (node.Get<Collider>() is { } bulletCol)
            SetIgnoreCollision(bullet, bulletCol);
        if (node.Get<Body>() is { } body)
            body.Velocity = speed * node.Right;
        RestartClocks(node, lifetime);
        node.Get<ExplosionCon>()?.CatchInABox();
        // TakeRound closed canShoot at the trigger pull; this opens it cooldownTime after the
        // bullet is set up.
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
            // A gravity bullet isn't ended by its lifetime; its clock is stopped and only the
            // fuse, if it has one, starts again below.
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

    /// <summary>
    /// NoBullet calls this directly too, so a shot that gets no bullet doesn't leave the gun
    /// locked.
    /// </summary>
    private void CoolDown() => canShoot = true;

    private void SetBulletSize(Node bullet, bool isSuper)
    {
        // Zero means that no size has been stored yet. RollBotSkill reads the same field and rolls
        // no skill while its X is zero.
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
            // The size is written for ordinary shots too, since a pooled bullet may still have the
            // larger size of a skill shot.
            bullet.LocalScale = bulletOriginScale;
            return;
        }
        // A template of 0.5 grows to 1 for the three doubled patterns and to 0.7 for the others;
        // one already at 2 stays there.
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
        // The layers come from settings, so they are compared in order rather than matched as
        // constants. A boss shares the enemies' bullet layer, and a holder on an unlisted layer
        // leaves the bullet on its own.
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
}
