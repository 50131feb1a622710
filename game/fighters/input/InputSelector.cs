using System.Globalization;

namespace Kettlebrawl.Fighters;

/// <summary>
/// The battle's control layout: the two sticks and the buttons, bound to the local fighter. However the player plays,
/// keyboard, mouse, gamepad and pointer all end up in these, so that every lock on them holds for every device.
/// </summary>
public sealed partial class InputSelector : Component
{
    /// <summary>Alpha of the filled look.</summary>
    public const float FilledAlpha = 0.85f;

    /// <summary>The pictures that the knob and the side fire button switch between.</summary>
    public InputImages images = new();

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

    /// <summary>The parts that the layouts show and hide: the stick objects, the side buttons, the jump button.</summary>
    public Node? rightJoyObj;

    public Node? leftJoyObj;
    public Node? rightSideButObj;
    public Node? jumpButton;
    public Node? sideButtons;

    /// <summary>Where the sticks stand when the controls are built, so that a layout can put them back.</summary>
    public Vector2 leftStartPos;

    public Vector2 rightStartPos;

    /// <summary>The sticks' pictures and the side buttons' images, which the looks fade together.</summary>
    public JoystickPicture[] leftJoyImages = [];

    public JoystickPicture[] rightJoyImages = [];
    public Image[] sideButImages = [];

    /// <summary>The icon of every gun, shield, boost and skill, by its type.</summary>
    public WeaponImageType[] ListWeaponImage = [];

    public ShieldImageType[] ListShieldImage = [];
    public BonusImageType[] ListBonusImage = [];
    public SkillImageType[] ListSkillImage = [];

    /// <summary>Whether the knob shows a crosshair (armed) or a fist.</summary>
    public bool showsAim;

    protected override void OnCreated()
    {
        touchHeightMax = MathF.Min(touchHeightMax, 0.9f);
        ListWeaponImage =
        [
            .. Drawn<WeaponType>("guns/{0}/gun").Select(icon => new WeaponImageType(icon.Type, icon.Image)),
        ];
        ListShieldImage =
        [
            .. Drawn<ShieldType>("shields/{0}").Select(icon => new ShieldImageType(icon.Type, icon.Image)),
        ];
        ListBonusImage = [.. Drawn<BonusType>("boosts/{0}").Select(icon => new BonusImageType(icon.Type, icon.Image))];
        ListSkillImage =
        [
            .. SkillProperties.Design.ListHeroSkill.Select(skill => new SkillImageType(
                skill.skillType,
                skill.skillIcon
            )),
        ];
    }

    /// <summary>Every value of a kind that has a picture, with it.</summary>
    private static IEnumerable<(T Type, Sprite Image)> Drawn<T>(string path)
        where T : struct, Enum
    {
        foreach (T type in Enum.GetValues<T>())
        {
            if (Art.Find(string.Format(CultureInfo.InvariantCulture, path, type)) is { } image)
                yield return (type, image);
        }
    }

    protected override void OnStart()
    {
        leftStartPos = leftJoyImages.FirstOrDefault()?.pad.AnchoredPosition ?? Vector2.Zero;
        rightStartPos = rightJoyImages.FirstOrDefault()?.pad.AnchoredPosition ?? Vector2.Zero;
        dualController.maxHeight = touchHeightMax;
        SetInput();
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
    public Sprite? GetWeaponImage(WeaponType type) =>
        Array.Find(ListWeaponImage, entry => entry.weaponType == type)?.image;

    public Sprite? GetWeaponImage(ShieldType type) =>
        Array.Find(ListShieldImage, entry => entry.shieldType == type)?.image;

    public Sprite? GetWeaponImage(BonusType type) =>
        Array.Find(ListBonusImage, entry => entry.bonusType == type)?.image;

    public Sprite? GetSkillSprite(SkillType type) =>
        Array.Find(ListSkillImage, entry => entry.skillType == type)?.image;

    /// <summary>Empty hands: the knob shows a fist, and the side fire button has nothing to fire.</summary>
    public void SetFist()
    {
        showsAim = false;
        sideFire.Enabled = false;
    }

    public void SetAim()
    {
        showsAim = true;
        sideFire.Enabled = true;
    }

    /// <summary>The side fire button punches while the hands are empty.</summary>
    public void SetFistButton() => images.fireImage?.Sprite = images.fistButton;

    public void SetAimButton() => images.fireImage?.Sprite = images.fire;

    protected override void OnUpdate()
    {
        if (pl is null)
            return;
        if (inputType == InputType.joyAndButs)
        {
            if (pl.gunPos is not { gunRB: not null })
                SetFistButton();
            else
                SetAimButton();
        }
        else if (pl.gunPos is { hasGun: true })
            SetAim();
        else
            SetFist();
    }
}

/// <summary>The pictures of the controls that change with what the hands hold.</summary>
public sealed class InputImages
{
    public Sprite fist = Icons.Fist;
    public Sprite aim = Icons.Target;
    public Sprite fire = Icons.Target;
    public Sprite fistButton = Icons.Fist;

    /// <summary>The side fire button's picture, in the layout that has one.</summary>
    public Image? fireImage;
}

public sealed record WeaponImageType(WeaponType weaponType, Sprite image);

public sealed record ShieldImageType(ShieldType shieldType, Sprite image);

public sealed record BonusImageType(BonusType bonusType, Sprite image);

public sealed record SkillImageType(SkillType skillType, Sprite image);
