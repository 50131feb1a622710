namespace Kettlebrawl.Weapons;

// Taking, dropping and putting away a gun, and the bots' re-arming.
public sealed partial class GunPosition
{
    /// <summary>The push, in impulse units, that sends a dropped gun away toward the facing side.</summary>
    private const float DropImpulse = 10f;

    /// <summary>Gravity on a gun that lies about or falls.</summary>
    private const float LooseGravity = 3f;

    /// <summary>Rounds a bot gets with a new gun, whatever its magazine; reloading refills only up to the magazine.</summary>
    private const int BotRounds = 5;

    /// <summary>Takes a gun by its body, dropping whatever was held.</summary>
    public void GetGun(Body gun)
    {
        GunController? controller = gun.Node.Get<GunController>();
        if (RefusedInArcade(controller))
            return;
        if (hasGun)
            DropGun();
        if (melee)
            meleeCon.IfExists()?.StopMelee();

        gunRB = gun;
        gunRBController = controller;
        if (gun.Node.Get<DistanceJoint>() is { } joint)
            joint.Enabled = false;
        gun.GravityScale = 0f;
        gun.Kind = BodyKind.Kinematic;
        gun.Velocity = Vector2.Zero;
        gun.AngularVelocity = 0f;
        controller?.SetResting(false);
        gunScale = gun.Node.LocalScale;
        gun.Node.SetParent(Node, keepWorldPlace: true);

        WeaponType kind = controller?.asset.weaponType ?? WeaponType.None;
        if (IsLocalPlayer)
            WeaponBoxSC.Instance.IfExists()?.OnHoldWeapon(kind);
        if (type == CharacterType.Player && !UtilitySC.isTutorial && customController.Exists())
        {
            customController.OnHoldCustomWeapon(kind);
            if (!isFirstTakeGun)
            {
                customController.OnEnableWeapon(kind);
                isFirstTakeGun = true;
            }
        }
        twoHands = gun.Node.Tag == Tags.TwoHandGun;
        if (twoHands)
            SetTwoHandGun();
        if (gpHealth.Exists() && gpHealth.isInCamera)
            GunSounds.Effect(GunSounds.Files?.takeGunAudio);

        hasGun = true;
        EventManager.OnRaisedGun(gun.Node);
        if (controller is not null && user.Exists())
            EventManager.OnTargetGetGun(controller, user);
        controller?.SetAim(true);
        totalBullet = bulletLoad = controller?.asset.bulletLoad ?? 0;
        if (type == CharacterType.Player)
            controller?.SetFireAction();
        else
            bulletLoad = BotRounds;
        OrientGun(joystick);
    }

    private bool IsLocalPlayer => type == CharacterType.Player && Node == Player.LocalPlayerInstance.IfExists();

    /// <summary>In the arcade a boss keeps its gun, and a player with a boss gun keeps that.</summary>
    private bool RefusedInArcade(GunController? offered)
    {
        if (PlayerGlobalSettings.Instance.playIndex != 0 || !gunRB.Exists())
            return false;
        bool holdsBossGun = GetGunController() is { isBossGun: true };
        return type == CharacterType.Bot ? hasGun || !holdsBossGun : holdsBossGun;
    }

    private void SetTwoHandGun()
    {
        dJoint = gunRB?.Node.Get<DistanceJoint>();
        if (dJoint is not null)
        {
            dJoint.Enabled = true;
            dJoint.Connected = chest;
            dJoint.ConnectedAnchor = gunDefaultPosition;
        }
        flip = type switch
        {
            CharacterType.Player when player.Exists() => player.flip,
            CharacterType.Bot when bot.Exists() => bot.flip,
            _ => false,
        };
        armsRB = [leftArm, rightArm];
    }

    /// <summary>Lets go of the gun, which falls away toward the side the fighter faces.</summary>
    public void DropGun()
    {
        if (gunRB.Exists())
        {
            Node gun = gunRB.Node;
            gun.SetParent(null, keepWorldPlace: true);
            GunController? controller = GetGunController();
            controller?.SetAim(false);
            if (gun.Get<DistanceJoint>() is { } joint)
                joint.Enabled = false;
            gun.LocalScale = Vector2.One;
            gun.Rotation = 0f;
            gunRB.Kind = BodyKind.Dynamic;
            gunRB.GravityScale = LooseGravity;
            gunRB.Wake();
            controller?.SetResting(true);
            if (type == CharacterType.Player)
                controller?.ReleaseOnFire();
            gunRB.AddImpulse(new Vector2(flip ? -DropImpulse : DropImpulse, 0f));
            controller?.LetGo();
            gunRB = null;
            gunRBController = null;
            if (IsLocalPlayer)
                WeaponBoxSC.Instance.IfExists()?.OnHoldWeapon(WeaponType.None);
            if (type == CharacterType.Player && !UtilitySC.isTutorial && customController.Exists())
                customController.OnHoldCustomWeapon(WeaponType.None);
        }
        SetAfterGunState();
    }

    /// <summary>Puts the gun away for a weapon item.</summary>
    public void DropGunInBox()
    {
        if (Realtime.InRoom && view is not null)
            view.Send(DropGunBoxCall);
        else
            DropGunBox();
    }

    public void DropGunBox()
    {
        if (gpHealth.Exists() && !gpHealth.alive)
            return;
        if (gunRB.Exists())
        {
            Node gun = gunRB.Node;
            GunController? controller = GetGunController();
            controller?.SetAim(false);
            if (gun.Get<DistanceJoint>() is { } joint)
                joint.Enabled = false;
            gun.LocalScale = Vector2.Zero;
            gun.SetParent(null, keepWorldPlace: true);
            gunRB.GravityScale = 0f;
            gunRB.Wake();
            if (type == CharacterType.Player)
                controller?.ReleaseOnFire();
            gunRB = null;
            gunRBController = null;
            gun.Destroy(1f);
        }
        SetAfterGunState();
    }

    /// <summary>A punch never knocks a gun out of a fighter's hands.</summary>
    public void DropGunOnPunch(bool release) { }

    /// <summary>A weapon item is in hand: its arms become the posed ones.</summary>
    public void SetCustomeWeapon(bool ishasWeapon)
    {
        armsRB = [leftArm, rightArm];
        ListArmPos.Clear();
        foreach (Node? arm in armsRB)
        {
            if (arm is not null)
                ListArmPos.Add(arm.LocalPosition);
        }
    }

    public void ChangeGunScalePos(float value)
    {
        if (gunRB.Exists())
            gunRB.Node.LocalScale = gunRB.Node.LocalScale with { X = gunRB.Node.LocalScale.X * value };
        if (dJoint?.ConnectedAnchor is { } anchor)
            dJoint.ConnectedAnchor = anchor with { X = anchor.X * value };
    }

    /// <summary>A bot without a gun summons the one its record names, or any, until it holds one.</summary>
    public void CheckGun() => Run(ReArm());

    private IEnumerable<Wait> ReArm()
    {
        yield return Wait.Seconds(0.5f);
        if (!StaticSettings.IsGameStarted || gunRB.Exists() || isCheckGun)
            yield break;
        isCheckGun = true;
        while (true)
        {
            if (type != CharacterType.Bot || (gunRB.Exists() && hasGun))
            {
                yield return Wait.Seconds(0.5f);
                isCheckGun = false;
                yield break;
            }
            if (WeaponArmSC.instance.IfExists() is { } registry && gpHealth.Exists())
            {
                string named = HealthDamageManager.instance.IfExists()?.GetPlayerInfo(gpHealth)?.weapon ?? "";
                WeaponType kind = named.Length == 0 ? registry.GetBotGunType() : registry.GetGunType(named);
                registry.SummonWeapon(kind, Node);
            }
            yield return Wait.Seconds(2f);
        }
    }
}
