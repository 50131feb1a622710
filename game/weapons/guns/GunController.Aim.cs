namespace Kettlebrawl.Weapons;

// Where a shot goes: a quick shot's own target, a bot's aim, point blank and the line of sight.
public sealed partial class GunController
{
    /// <summary>Units to the side of the mount from which a tap shot checks its line of sight.</summary>
    private const float SightOffset = 5f;

    private const float ZeroAim = 1e-5f;

    /// <summary>
    /// Set for a shot at something within the gun's own length, such as a box at the feet or a rival a step away: the
    /// bullets start back at the chest, about which the gun turns, instead of the muzzle, so that they fly into it
    /// instead of starting past it.
    /// </summary>
    private bool pointBlank;

    /// <summary>Units by which a shot that the barrel takes into a box starts inside it.</summary>
    private const float IntoTheBox = 0.1f;

    /// <summary>
    /// Back to the chest at point blank; but where the barrel reaches into a standing box before anything else, the
    /// shot starts just inside the box: a bullet meets it at once, and a grenade is held in it until it bursts, where
    /// one fired from the chest outside would bounce off the box's side back at the shooter.
    /// </summary>
    private Vector2 PointBlankShift
    {
        get
        {
            if (!pointBlank || !gp.Exists())
                return Vector2.Zero;
            Vector2 chest = gp.Node.Position;
            return (BoxInTheBarrel(chest) ?? chest) - shootPoint.Position;
        }
    }

    private Vector2? BoxInTheBarrel(Vector2 chest)
    {
        Vector2 barrel = shootPoint.Position - chest;
        if (Aim(barrel) is not { } along)
            return null;
        Health? own = gp!.gpHealth.IfExists();
        Vector2? inside = null;
        foreach (RayHit hit in Physics.RayAll(chest, along, barrel.Length(), bulletMask, PointBlankHits, false))
        {
            Health? struck = GunPosition.GetHealth(hit.Node);
            if (struck is not null && struck == own)
                continue;
            if (hit.Node.Layer == Layers.Breakable && struck is ObjectHealth { health: > 0f })
                inside = hit.Point + along * IntoTheBox;
            break;
        }
        PointBlankHits.Clear();
        return inside;
    }

    private static Vector2? Aim(Vector2 joystick) => joystick.Length() < ZeroAim ? null : Vector2.Normalize(joystick);

    /// <summary>
    /// Turns a tap shot toward its own target; false when there is nobody to shoot at. The gun turns about the chest,
    /// so it is turned at once along the way from the chest, hands and all, and the shot then leaves the muzzle where
    /// that puts it. Aimed from the muzzle where the gun happened to hang, a target below the chest would turn the hands
    /// round to the other side, and the muzzle with them, off the line that the shot was aimed along.
    /// </summary>
    private bool AimAtTapTarget()
    {
        GunPosition mount = gp!;
        mount.otherTarget = mount.targeting!.GetTargetForTapShoot()
            ?? HealthDamageManager.instance.IfExists()?.GetClosestTarget();
        if (!mount.otherTarget.Exists())
            return false;
        Vector2 point = GunPosition.OffsetForShoot(ThroughLineOfSight(mount, mount.otherTarget));
        Vector2 chest = mount.Node.Position;
        if (Aim(point - chest) is { } way)
            mount.BotJoystick(way);
        Vector2 toAim = TapAim(point, chest);
        mount.joystick = mount.rawJoystick = Aim(toAim) ?? Vector2.Zero;
        tapShot = true;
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

    private static readonly List<RayHit> SightHits = [];

    /// <summary>
    /// The target's position, or the aim guide's end when a wall stands between. The shooter's own body is in nobody's
    /// way: the look at a box right under the chest starts inside it.
    /// </summary>
    private Vector2 ThroughLineOfSight(GunPosition mount, Node target)
    {
        Vector2 t = GunPosition.OffsetForShoot(target.Position);
        Vector2 g = mount.Node.Position;
        // The look starts beside the shooter, never beyond a target that stands closer than that.
        float beside = MathF.Min(SightOffset, MathF.Abs(t.X - g.X));
        var origin = new Vector2(t.X < g.X ? g.X - beside : g.X + beside, g.Y);
        Vector2 along = new(t.X - origin.X, t.Y - g.Y);
        if (along.Length() < ZeroAim)
            return target.Position;
        Health? own = mount.gpHealth.IfExists();
        bool walled = false;
        foreach (RayHit hit in Physics.RayAll(origin, Vector2.Normalize(along), along.Length(), bulletMask, SightHits))
        {
            Health? health = GunPosition.GetHealth(hit.Node);
            if (own is not null && health == own)
                continue;
            walled = health is null && hit.Node.Owner != target.Owner;
            break;
        }
        SightHits.Clear();
        return walled && aim.Exists() && aim.endPoint.Exists() ? aim.endPoint.Position : target.Position;
    }
}
