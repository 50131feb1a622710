namespace Person;

/// <summary>The fighter that a person controls, here or on the other peer.</summary>
public sealed partial class Player : Fighter
{
    public static Node? LocalPlayerInstance;

    private static readonly RemoteCall TurnLeftCall = new("MoveToTheLeft", SentBy.Owner);
    private static readonly RemoteCall TurnRightCall = new("MoveToTheRight", SentBy.Owner);
    private static readonly RemoteCall<int, Vector2, int> FireCall = new("FireNetwork", SentBy.Owner);
    private static readonly RemoteCall<int> DropGunCall = new("DropGunNetwork", SentBy.Owner);
    private static readonly RemoteCall<int, int> LevelCall = new("PlayerLevelNetwork", SentBy.Owner);
    private static readonly RemoteCall<int, Vector2> SkillCall = new("UseSkillNetwork", SentBy.Owner);
    private static readonly RemoteCall<int, Vector2> PunchedCall = new("Punched", SentBy.Owner);

    /// <summary>The owner's full health, so that the other peer starts from the same and not from its own records.</summary>
    private static readonly RemoteCall<float> StartHealthCall = new(
        "SetStartHealthNetwork",
        SentBy.Owner,
        SendTo.Others
    );

    /// <summary>Squared length below which the aim counts as let go.</summary>
    private const float NoAim = 1e-10f;

    public InputManager? inputManager;

    /// <summary>The fighter has taken its other form, in which it holds no item.</summary>
    public bool transformed;

    /// <summary>This peer plays this fighter.</summary>
    public bool isMine => photonView is null || photonView.IsMine;

    public int actorNumber => photonView?.OwnerActor ?? 0;

    protected override Vector2 MoveStick => inputManager?.GetJoystickMovement() ?? Vector2.Zero;

    protected override bool MoveDisabled => inputManager is { DisableMove: true };

    /// <summary>
    /// A player who holds the way key into a bank and jumps rises along its face and walks on over the top, as a bot
    /// does: pressed on into the face, the press braked the rise to half a jump, short of a bank that a free jump
    /// clears by far.
    /// </summary>
    protected override bool RisesAlongWalls => true;

    protected override void OnCreated()
    {
        photonView ??= Node.Get<NetworkView>();
        inputManager = Node.Get<InputManager>();
        gunPos ??= Node.Get<GunPosition>();
        current ??= Node.Get<Target>();
        base.OnCreated();
        BindCalls();
        if (Realtime.InRoom && isMine)
            current?.SendPlayerLevelNetwork();
        if (Realtime.InRoom ? isMine : current is not { type: TargetType.Bot })
        {
            LocalPlayerInstance = Node;
            CameraGroupSetup.instance.IfExists()?.SetCameraPosition(Node);
        }
    }

    protected override void OnDestroyed()
    {
        if (LocalPlayerInstance == Node)
            LocalPlayerInstance = null;
    }

    private bool callsBound;

    private void BindCalls()
    {
        if (photonView is not { } view)
            return;
        callsBound = true;
        view.On(TurnLeftCall, MoveToTheLeft);
        view.On(TurnRightCall, MoveToTheRight);
        view.On(FireCall, FireNetwork);
        view.On(DropGunCall, DropGunNetwork);
        view.On(LevelCall, PlayerLevelNetwork);
        view.On(SkillCall, UseSkillNetwork);
        view.On(CollisionEffectsController.TakeDamageCall, TakeDamageNetwork);
        view.On(StartHealthCall, TakeStartHealth);
        view.On(PunchedCall, Punched);
        view.On(PickupItem.TakenCall, (gem, where) => PickupItem.TakenBy(current!, gem, where));
        view.On(Reflector.ApplyReflectorCall, ApplyReflectorNetwork);
    }

    private void ApplyReflectorNetwork(int viewId, float duration)
    {
        if (current is { } me)
            Reflector.ApplyReflectorNetwork(me, duration);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        GameEvents.SpawnObjects.Broadcast(Node);
    }

    protected override void AfterAssembly()
    {
        pl = this;
        HealthDamageManager? ledger = HealthDamageManager.instance.IfExists();
        if (current is null || ledger is null)
            return;
        if (Realtime.InRoom && isMine && photonView is { } own)
            own.Send(StartHealthCall, startHealth);
        if (Realtime.InRoom)
        {
            Node.SetLayerOfTree(actorNumber == 1 ? Layers.Body : Layers.EnemyBody);
            if (isMine)
                ledger.currentPlayerTarg = current;
            ledger.FillDamageDict(current);
            ledger.healthDict[current] = this;
        }
        else if (current.type == TargetType.Player)
        {
            ledger.currentPlayerTarg = current;
        }
    }

    private void TakeStartHealth(float full)
    {
        if (full > 0f)
            health = startHealth = full;
    }

    protected override void SetControlsDisabled(bool disabled)
    {
        if (inputManager is null)
            return;
        inputManager.disableControls = disabled;
        if (disabled && !alive)
            inputManager.Enabled = false;
    }

    /// <summary>Reads the controls into the move and jump flags, and turns towards the way the player walks.</summary>
    public override void InputHandler()
    {
        if (!alive)
        {
            leftPressed = rightPressed = jumpPressed = false;
            return;
        }
        if (inputManager is not { Selector: not null } input)
            return;
        input.MoveToTheLeft(ref leftPressed);
        input.MoveToTheRight(ref rightPressed);
        if (input.Jump())
            HoldJump();

        bool aiming = gunPos is not null && gunPos.joystick.LengthSquared() >= NoAim;
        if (leftPressed && !aiming)
        {
            TurnLeft();
            if (gunPos is { flip: false })
            {
                if (HoldsTapShotGun)
                    return;
                gunPos.SetFlippedGunHands();
            }
        }
        else if (rightPressed && !aiming)
        {
            TurnRight();
            if (gunPos is { flip: true })
            {
                if (HoldsTapShotGun)
                    return;
                gunPos.SetNormalGunHands();
            }
        }
        if (input.GetVerticleMovement() < InputManager.DropThreshold && isOnBrdige && bridgeCol is not null)
            GoDownBridge();
    }

    /// <summary>While a quick shot is under way the gun keeps facing the target it picked, whichever way the fighter walks.</summary>
    private bool HoldsTapShotGun => gunPos?.GetGunController() is { tapShot: true };

    public void TurnLeft()
    {
        if (flip && Realtime.InRoom is false)
            return;
        if (Realtime.InRoom && photonView is { } view)
            view.Send(TurnLeftCall);
        else
            MoveToTheLeft();
    }

    public void TurnRight()
    {
        if (!flip && Realtime.InRoom is false)
            return;
        if (Realtime.InRoom && photonView is { } view)
            view.Send(TurnRightCall);
        else
            MoveToTheRight();
    }

    // The owner's calls act on the fighter they came through; the view id they carry is not taken on its word.
    private void FireNetwork(int viewId, Vector2 aim, int seed)
    {
        if (gunPos is { hasGun: true } mount)
            mount.GetGunController()?.Fire(aim, seed);
    }

    /// <summary>Another peer's fighter punched: its fists swing here too.</summary>
    private void Punched(int viewId, Vector2 hand) => gunPos?.meleeCon?.PunchNetwork(hand);

    public void PlayerDropGun()
    {
        if (Realtime.InRoom && photonView is { } view)
            view.Send(DropGunCall, view.Id);
        else
            gunPos?.DropGun();
    }

    private void DropGunNetwork(int viewId) => gunPos?.DropGun();

    public void SendPlayerLevel(int levelType)
    {
        // Before its calls are bound the fighter is still being made; it announces its level once they are.
        if (Realtime.InRoom && photonView is { } view && callsBound)
            view.Send(LevelCall, view.Id, levelType);
    }

    private void PlayerLevelNetwork(int viewId, int levelType)
    {
        if (Enum.IsDefined((ClassType)levelType))
            SetPlayerLevelType(levelType);
    }

    /// <summary>The skill button's shot.</summary>
    public void HitSkill(Vector2 aim)
    {
        if (Realtime.InRoom && photonView is { } view)
            view.Send(SkillCall, view.Id, aim);
        else
            UseSkill(aim);
    }

    private void UseSkillNetwork(int viewId, Vector2 aim) => UseSkill(aim);

    public void UseSkill(Vector2 aim)
    {
        if (gunPos?.GetGunController() is not { } gun)
            return;
        gun.UseSkill(aim);
        ResultsHandler.instance.IfExists()?.SetShakeCam(0.2f);
    }
}
