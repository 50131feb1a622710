/*
 * Turns a clip's event into a released object. The slot, 0 for the attack and 1 or 2 for the
 * skills, picks the entry in each per-action array of weaponData. Release takes a copy from the
 * pool, prepares and aims it, and for a body bullet starts Follow, which carries the wielder
 * along. While Follow runs, the following flag tells OnUpdate to leave the body's offset alone.
 */
namespace Corvanth.WeaponItems;

// Releasing an action's object at its clip's event: where, on which layer, which way, and on whose behalf.
public partial class ItemWeaponCon
{
    private bool following;

    /// <summary>The attack's release event.</summary>
    public void InstantWeaponAttack() => Release(0);

    /// <summary>A skill's release event: skill 0 or 1.</summary>
    public void InstantWeaponSkill(int index) => Release(index + 1);

    private void Release(int slot)
    {
        // An action with no template in its slot releases nothing and plays no release sound.
        if (weaponData is not { } data || attackPoint is null || At(data.bulletObjects, slot) is not { } template)
            return;
        ItemRig.PlaySound(At(data.WeaponSounds, slot), ItemData.SoundType.BulletSound, Node);
        Vector2 at = attackPoint.Position;
        if (data.OffsetPosition.Length > 0)
            at += At(data.OffsetPosition, slot);
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(template, at) is not { } released)
            return;
        ItemRig.SetBulletLayer(released, Node.Layer);
        // The ghost is dressed before it is activated below, so it doesn't appear with empty or
        // earlier sprites.
        if (At(data.isBodyBullet, slot) && released.Get<SetBodyParts>() is { } parts)
            parts.SetBody(body);
        float speed = At(data.BulletSpeeds, slot);
        Body? flight = released.Get<Body>();
        switch (At(data.BulletDirections, slot))
        {
            // Returns early: the object gets no velocity, no follower and no bullet unit.
            case ItemData.BulletDirection.None:
                released.Active = true;
                return;
            case ItemData.BulletDirection.Forward:
                // Normalised so that speed alone sets the pace: up (0, 2) with speed 20 gives (0,
                // 20).
                Vector2 up = Vector2.Normalize(attackPoint.Up);
                released.Rotation = up.Angle();
                released.Active = true;
                flight?.Velocity = up * speed;
                break;
            case ItemData.BulletDirection.Joystick:
                // Along the aim, or the facing without one: never backwards when the wielder faces left.
                Vector2 velocity = ItemRig.AimAlong(
                    released,
                    gunPos?.joystick ?? Vector2.Zero,
                    FacesLeft,
                    At(data.isFlipBullet, slot),
                    speed
                );
                released.Active = true;
                flight?.Velocity = velocity;
                break;
            case ItemData.BulletDirection.Custom:
                break;
        }
        // Started after the velocity is set, since Follow copies it to the wielder.
        if (At(data.isBodyBullet, slot))
            Run(Follow(released));
        ItemRig.SetBulletUnit(released, health?.current, gunPos?.otherTarget);
    }

    /// <summary>The wielder rides a body bullet while it flies.</summary>
    private IEnumerable<Wait> Follow(Node released)
    {
        following = true;
        // Ends when the object is destroyed or goes back inactive to the pool.
        while (released.Exists() && released.ActiveInScene)
        {
            Node.Position = released.Position;
            if (rbody is not null)
                rbody.Velocity = released.Get<Body>()?.Velocity ?? Vector2.Zero;
            yield return Wait.Frame;
        }
        following = false;
        Wielder?.bodyTransform.LocalPosition = Vector2.Zero;
    }
}
