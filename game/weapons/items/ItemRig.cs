namespace Corvanth.WeaponItems;

/// <summary>
/// What a fighter needs to hold weapon items: a hold point in the gun hand's fist and an attack point out along the
/// item, an animator on the body that plays the items' clips, and the relay of their events.
/// </summary>
public static class ItemRig
{
    /// <summary>The node under the body whose turn the item clips key: the arm reaches along its right axis.</summary>
    public const string PoseName = "itemPose";

    /// <summary>Units from the fist out to where an item's strike is released.</summary>
    public const float Reach = 2.8f;

    /// <summary>The forearm that holds the item: the one that holds a gun.</summary>
    public const string HoldingArm = "arm2";

    /// <summary>Gives a fighter its item points and animator; the controllers come after, in the template.</summary>
    public static void AddTo(Node root)
    {
        Node body = root.FindChild("body") ?? root;
        Node shoulder = body.FindChild("arm1") ?? body;
        Node pose = body.Child(PoseName, shoulder.LocalPosition + new Vector2(0f, FighterRig.LimbSize.Y / 2f));
        pose.LocalRotation = 0f;
        if (body.Find(HoldingArm, includeInactive: true) is { } forearm)
        {
            float fist = -FighterRig.LimbSize.Y / 2f;
            // A forearm hangs along its down axis: the item points that way, and the attack point faces out.
            forearm.Child("hold", new Vector2(0f, fist)).LocalRotation = -90f;
            forearm.Child("attack", new Vector2(0f, fist - Reach)).LocalRotation = 180f;
        }
        body.Add(new Animator { Machine = ItemMotion.Default() });
        body.Add(new PlayAnimacerClip());
    }

    /// <summary>
    /// Takes an item into the hand: the fighter's animator plays the item's own controller, and the item's picture
    /// replaces whatever the hand held.
    /// </summary>
    public static Node? TakeInHand(Animator? anim, StateMachine? controller, Node? held, Node? hold, Template picture)
    {
        if (anim is not null && controller is not null)
        {
            anim.Machine = controller;
            anim.Enabled = true;
        }
        held.IfExists()?.Destroy();
        return hold is null ? null : picture.Instantiate(hold);
    }

    /// <summary>The hold and attack points among the direct children of an arm: a later match replaces an earlier.</summary>
    public static void FindPoints(Node? arm, ref Node? hold, ref Node? attack)
    {
        if (arm is null || (hold is not null && attack is null))
            return;
        foreach (Node child in arm.Children)
        {
            if (child.Name.Contains("hold", StringComparison.Ordinal))
                hold = child;
            if (child.Name.Contains("attack", StringComparison.Ordinal))
                attack = child;
        }
    }

    /// <summary>The bullet layer of a wielder's side; a blast that hurts everyone keeps its own.</summary>
    public static void SetBulletLayer(Node released, int wielderLayer)
    {
        if (released.Get<CollisionEffectsController>() is { explosionCon.explodeAllBodies: true })
            return;
        LayerSetup layers = GlobalController.instance.gameSettings.layerMask;
        int layer =
            wielderLayer == layers.bodyLayer ? layers.playerBulletLayer
            : wielderLayer == layers.enemyBodyLayer ? layers.enemyBulletLayer
            : wielderLayer == layers.secondBodyLayer ? layers.secondPlayerBulletLayer
            : wielderLayer == layers.secondEnemyBodyLayer ? layers.secondEnemyBulletLayer
            : wielderLayer == Layers.Boss ? layers.enemyBulletLayer
            : Layers.Default;
        released.Layer = layer;
        foreach (Node child in released.Children)
            child.Layer = layer;
    }

    /// <summary>Every damage dealer in the released object hurts on the wielder's behalf.</summary>
    public static void SetBulletUnit(Node released, Target? wielder, Node? otherTarget)
    {
        foreach (CollisionEffectsController dealer in released.GetAllInChildren<CollisionEffectsController>())
        {
            dealer.shootedUnit = wielder;
            dealer.attackUnit = wielder;
            dealer.targetTransform = otherTarget;
        }
    }

    /// <summary>
    /// Sends a released object along the aim, or along the facing when there is no aim, turned to its flight. A
    /// mirrored object faces left by its scale rather than flying upside down.
    /// </summary>
    public static Vector2 AimAlong(Node released, Vector2 aim, bool facingLeft, bool mirror, float speed)
    {
        Vector2 dir = aim.Length() >= 1e-5f ? Vector2.Normalize(aim) : new Vector2(facingLeft ? -1f : 1f, 0f);
        bool mirrored = mirror && facingLeft;
        Vector2 scale = released.LocalScale;
        released.LocalScale = scale with { X = mirrored ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        released.Rotation = (mirrored ? -dir : dir).Angle();
        return dir * speed;
    }

    /// <summary>Plays a clip on the effects channel when the action's sound is of that kind.</summary>
    public static void PlaySound(ItemData.WeaponSound? sound, ItemData.SoundType when, Node at)
    {
        if (sound is { clip: { } clip } && sound.type == when && Camera.Sees(at.Position))
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);
    }

    /// <summary>An effect where an object is released; it puts itself away.</summary>
    public static void ShowEffect(Template? effect, Vector2 at)
    {
        if (effect is not null && ObjectPooler.instance.IfExists()?.GetPooledObject(effect, at) is { } shown)
            shown.Active = true;
    }
}
