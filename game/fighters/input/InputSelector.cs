namespace Kettlebrawl.Fighters;

/// <summary>
/// The battle's control layout: the two sticks and the buttons, bound to the local fighter. However the player plays,
/// keyboard, mouse, gamepad and pointer all end up in these, so that every lock on them holds for every device.
/// </summary>
public sealed class InputSelector : Component
{
    /// <summary>Alpha of the filled look.</summary>
    public const float FilledAlpha = 0.85f;

    /// <summary>The highest share of the screen's height at which a touch counts.</summary>
    public float touchHeightMax = 0.9f;

    public float semiTransparentAlpha = 0.5f;
    public InputType inputType = InputType.floatJoysticks;
    public required DualJoystickTouchContoller dualController;
    public required LeftJoystick leftJoystick;
    public required RightJoystick rightJoystick;
    public required ButtonCon.ButtonController JumpBtnController;
    public required ButtonCon.ButtonController rightSideButton;
    public required ButtonCon.ButtonController sideJump;
    public required ButtonCon.ButtonController sideFire;

    /// <summary>The skill stick's button.</summary>
    public required ButtonCon.ButtonController skillButton;

    /// <summary>Aims the skill, as the aim stick aims the gun.</summary>
    public required RightJoystick skillStick;

    public SkillControllerSC? SkillCon;

    /// <summary>The transformation button.</summary>
    public TransformControllerSC? TransformCon;

    /// <summary>The charges of a swung item's two skills.</summary>
    public WeaponSkillController[] ItemSkills = [];

    /// <summary>Shows the gun that the fighter holds.</summary>
    public WeaponBoxSC? weaponBox;
    public Player? pl;

    /// <summary>Whether the knob shows a crosshair (armed) or a fist.</summary>
    public bool showsAim;

    protected override void OnCreated() => touchHeightMax = MathF.Min(touchHeightMax, 0.9f);

    protected override void OnStart()
    {
        dualController.maxHeight = touchHeightMax;
        SetInput();
    }

    /// <summary>Applies the stored layout. Every layout is played as floating sticks.</summary>
    public void SetInput()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        inputType = (InputType)record.controlsType;
        if (inputType != InputType.floatJoysticks)
        {
            inputType = InputType.floatJoysticks;
            record.controlsType = (int)InputType.floatJoysticks;
            record.SaveToDefaultPath(true, true);
        }
        SetFloatJoystick();
        SetFist();
    }

    public void SetFloatJoystick()
    {
        leftJoystick.joystickStaysInFixedPosition = rightJoystick.joystickStaysInFixedPosition = true;
        leftJoystick.joystickStaysUnderPointer = rightJoystick.joystickStaysUnderPointer = true;
        dualController.leftJoystickAlwaysVisible = dualController.rightJoystickAlwaysVisible = true;
        dualController.SetJoystickVisible();
    }

    public void SetPlayer(Player fighter)
    {
        pl = fighter;
        leftJoystick.SetPlayer(fighter);
        EnableWeaponBox();
    }

    public void EnableWeaponBox()
    {
        if (pl is null)
            return;
        weaponBox?.SetSelector(this, pl);
        if (UtilitySC.isMenu || pl.current is not { } identity)
            return;
        SkillCon?.SetSelector(this, pl);
        SkillCon?.InitSkill(identity);
        TransformCon?.SetPlayerTransform();
        TransformCon?.SetPlayerTarget(identity);
    }

    /// <summary>The hint that points at a ready skill; hiding it for good remembers that the player has used one.</summary>
    public void SetSkillAnimState(bool show, bool save)
    {
        SkillCon?.ShowHint(show);
        if (save && !Preferences.Encrypted.HasKey(SkillControllerSC.UsedPreference))
            Preferences.Encrypted.SetString(SkillControllerSC.UsedPreference, SkillControllerSC.UsedPreference);
    }

    /// <summary>A press of a jump button, unless the fighter's controls are locked.</summary>
    public void Jump()
    {
        if (pl is { inputManager: { DisableJump: false, disableControls: false } })
            pl.MarkJump();
    }

    public void SwitchGunSkill()
    {
        if (!UtilitySC.isMenu)
            SkillCon?.SwitchSkill();
    }

    /// <summary>The icon of each kind of thing the controls show, by its type.</summary>
    public static Sprite GetWeaponImage(WeaponType type) => WeaponArmSC.GetIcon(type);

    public static Sprite GetWeaponImage(ShieldType type) => WeaponArmSC.GetIcon(type);

    public static Sprite GetWeaponImage(BonusType type) => WeaponArmSC.GetIcon(type);

    public void SetFist() => showsAim = false;

    public void SetAim() => showsAim = true;

    protected override void OnUpdate()
    {
        if (pl is null)
            return;
        if (pl.gunPos is { hasGun: true })
            SetAim();
        else
            SetFist();
        sideFire.Enabled = showsAim;
    }
}
