/*
 * Turns the state of the on-screen sticks and buttons into answers that other code polls, such as
 * Jump and MoveStickX, and into values pushed to the fighter's gun mount. A query typically
 * refreshes the cached Selector, checks the lock switches, then picks a stick or button by the
 * stored layout. OnUpdate does the pushing, but only when the Player on this node is the one the
 * selector is bound to. It also binds the aim stick's two release events, which reach the gun
 * through HeldGun.
 */
namespace Managers;

/// <summary>
/// The one place that says what the player is doing: moving, jumping, aiming, firing, using the skill. It reads the
/// battle's controls by the stored layout, and holds the switches that tutorials and the battle use to silence them.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Below this the move stick's y drops the fighter through a bridge.</summary>
    public const float DropThreshold = -0.8f;

    public InputSelector? Selector;
    public bool disableControls;
    public bool isTut;
    public bool isMenu;
    public bool disableFire;
    public bool DisableJump;
    public bool DisableMove;
    public MultiplayerManager? multiplayer;

    private static DualJoystickTouchContoller? Dual => DualJoystickTouchContoller.Instance.IfExists();

    /// <summary>
    /// Searches the scene whenever the cached field is empty or gone, without storing the result;
    /// Refresh is the variant that stores it.
    /// </summary>
    private InputSelector? selector => Selector.IfExists() ?? Scenes.Find<InputSelector>();

    private InputType Layout => (InputType)PlayerGlobalSettings.Instance.controlsType;

    private bool BattleLive => isTut || StaticSettings.IsGameStarted;

    protected override void OnCreated()
    {
        isTut = Scenes.Active.Name.StartsWith(UtilitySC.TutScene, StringComparison.Ordinal);
        isMenu = UtilitySC.isMenu;
        multiplayer = MultiplayerManager.instance.IfExists();
    }

    protected override void OnStart()
    {
        Selector = Scenes.Find<InputSelector>();
        // The controls may appear after this component starts, so the search repeats until
        // FindSelector succeeds and cancels itself.
        if (Selector is null)
            Every(1f, FindSelector, 1f);
    }

    private void FindSelector()
    {
        Selector = Scenes.Find<InputSelector>();
        if (Selector is not null)
            CancelCalls(FindSelector);
    }

    private void Refresh() => Selector = Selector.IfExists() ?? Scenes.Find<InputSelector>();

    /// <summary>The aim stick's direction, or nothing until the battle lets the player aim.</summary>
    public Vector2 GunJoystick()
    {
        Refresh();
        // In the tutorial, aiming is shut only while tap is true, so a missing TutorialMG leaves
        // it open. FirePressed takes the opposite case.
        bool open = isTut
            ? TutorialMG.instance.IfExists() is not { tap: true }
            : isMenu || StaticSettings.IsGameStarted;
        if (Dual is not { } dual || !open)
            return Vector2.Zero;
        if (disableControls || disableFire)
        {
            ResetFire();
            return Vector2.Zero;
        }
        // The two-stick layouts give a unit vector, or zero until the drag has lasted longer than
        // AimDelay. With joyAndButs the gun follows the last dragged move direction, which
        // survives release, so it keeps its aim when the player stops.
        return Layout switch
        {
            InputType.fixedJoysticks or InputType.floatJoysticks => Flat(dual.rightJoystick.GetInputDirection()),
            InputType.joyAndButs => Flat(Selector?.leftJoystick.GetInputDirNotReset() ?? Vector2.Zero),
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// Centres the knob and so makes CanAim false, but leaves the stick's drag time running.
    /// </summary>
    public void ResetFire() => selector?.rightJoystick.DisableInputVector();

    public Vector2 GunSkillJoystick() => Selector is { } hud ? Flat(hud.skillStick.GetInputDirection()) : Vector2.Zero;

    public bool CanAim() => Selector?.rightJoystick.CanAim() ?? false;

    public bool CanSkillAim() => Selector is { } hud && (hud.skillStick.CanAim() || hud.rightJoystick.CanAim());

    /// <summary>A jump starts on the press and stays held while the button is.</summary>
    public bool Jump()
    {
        Refresh();
        if (Selector is not { pl: not null } hud)
            return false;
        if (disableControls || DisableJump || !BattleLive)
            return false;
        // In this layout only the press itself counts: while the button is merely held, the switch
        // below falls through to false.
        if (Layout == InputType.fixedJoysticks && Dual is { } dual && dual.jumpButton.GetButtonDown())
        {
            hud.Jump();
            return true;
        }
        if (Layout == InputType.floatJoysticks && hud.JumpBtnController.GetButtonDown())
        {
            hud.Jump();
            return true;
        }
        return Layout switch
        {
            InputType.floatJoysticks => hud.JumpBtnController.GetButton(),
            InputType.moveAndShoot => hud.rightSideButton.GetButton(),
            InputType.joyAndButs => hud.sideJump.GetButton(),
            _ => false,
        };
    }

    /// <summary>
    /// Overwrites the caller's flag every time. An X of -0.3 clears right and sets left; an X of 0
    /// clears both.
    /// </summary>
    public void MoveToTheRight(ref bool right) => right = MoveStickX() > 0f;

    public void MoveToTheLeft(ref bool left) => left = MoveStickX() < 0f;

    private float MoveStickX()
    {
        Refresh();
        if ((!isTut && !StaticSettings.IsGameStarted) || disableControls || Selector is not { pl: not null })
            return 0f;
        return MoveStick().X;
    }

    private Vector2 MoveStick() =>
        Layout switch
        {
            InputType.fixedJoysticks or InputType.floatJoysticks => Dual?.leftJoystick.GetInputDirection()
                ?? Vector2.Zero,
            _ => Selector?.leftJoystick.GetInputDirection() ?? Vector2.Zero,
        };

    public float GetVerticleMovement()
    {
        Refresh();
        // Zero lies above DropThreshold, so the stick cannot drop the fighter through a bridge in
        // the tutorial.
        if (UtilitySC.isTutorial)
            return 0f;
        if (disableControls)
        {
            ResetFire();
            return 0f;
        }
        return MoveStick().Y;
    }

    public Vector2 GetJoystickMovement()
    {
        if (disableControls)
        {
            ResetFire();
            return Vector2.Zero;
        }
        if (DisableMove)
        {
            // Zeroes the stick itself, so in the two-stick layouts the other movement queries also
            // read zero until the next drag.
            Dual?.leftJoystick.SetInputDirection(Vector2.Zero);
            return Vector2.Zero;
        }
        return MoveStick();
    }

    /// <summary>The side fire button went down, on a touch that is not an aim.</summary>
    public bool FirePressed()
    {
        if (disableControls)
        {
            ResetFire();
            return false;
        }
        bool allowed = !isTut || TutorialMG.instance.IfExists() is { tap: true };
        return allowed
            && selector is { } hud
            && hud.rightJoystick.time < RightJoystick.FireDelay
            && hud.sideFire.GetButtonDown();
    }

    /// <summary>The weapon box shows the gun that the fighter now holds.</summary>
    public void AddWeaponToBox(Player fighter, WeaponType type)
    {
        // The box belongs to the bound fighter, so a weapon picked up by anyone else must not
        // change it.
        if (selector is { } hud && hud.pl == fighter)
            hud.weaponBox?.OnHoldWeapon(type);
    }

    public void EnableWeaponBox() => selector?.weaponBox?.EnableCurrentWeapon();

    public void AddItemToBox(Player fighter, int genre, int type) => Refresh();

    public void SwitchSkillController(Player fighter, int genre)
    {
        if (Selector is { } hud && hud.pl == fighter && genre != 2)
        {
            hud.SwitchGunSkill();
            hud.weaponBox?.EnableCurrentWeapon();
        }
    }

    /// <summary>
    /// The stick that now holds this component's handlers; it must be unbound before the reference
    /// is dropped.
    /// </summary>
    private RightJoystick? boundStick;

    /// <summary>Hands the sticks to the gun mount each frame, and the aim stick's release to the held gun.</summary>
    protected override void OnUpdate()
    {
        if (
            Node.Get<Player>() is not { gunPos: { } mount } fighter
            || Selector.IfExists() is not { } hud
            || hud.pl != fighter
        )
            return;
        // GunJoystick must run before CanAim: when controls or fire are disabled in a live battle
        // it centres the aim stick, and CanAim then reads false in the same frame.
        mount.stickJoystick = GunJoystick();
        mount.skillJoystick = GunSkillJoystick();
        mount.canAim = CanAim();
        mount.firePressed = FirePressed();
        if (boundStick != hud.rightJoystick)
            BindFire(hud.rightJoystick);
    }

    private void BindFire(RightJoystick stick)
    {
        // Without this, a replaced stick would go on firing the gun.
        boundStick?.Unbind(FireHeldGun, TapFireHeldGun);
        boundStick = stick;
        stick.Bind(FireHeldGun, TapFireHeldGun);
    }

    protected override void OnDeactivated()
    {
        boundStick?.Unbind(FireHeldGun, TapFireHeldGun);
        // Clearing the reference makes OnUpdate bind again after reactivation.
        boundStick = null;
    }

    /// <summary>
    /// Evaluated at the moment of release, so a lock set in the middle of a drag still stops the
    /// shot. Null, for a lock or empty hands, makes both handlers do nothing.
    /// </summary>
    private GunController? HeldGun =>
        !disableControls && !disableFire && Node.Get<GunPosition>() is { hasGun: true } mount
            ? mount.GetGunController()
            : null;

    private void FireHeldGun() => HeldGun?.OnFire();

    private void TapFireHeldGun() => HeldGun?.OnTapFire();

    protected override void OnFixedUpdate()
    {
        // In a started match without bots this overwrites disableControls on every fixed step, so
        // a value set elsewhere lasts only until the next one.
        if (!StaticSettings.GameHasBots && StaticSettings.IsGameStarted && multiplayer.IfExists() is { } battle)
            disableControls = battle.ping is { Active: true };
    }

    private static Vector2 Flat(Vector2 v) => new(v.X, v.Y);
}
