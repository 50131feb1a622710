namespace Kettlebrawl.Weapons;

/// <summary>
/// The charge of one of a swung item's two skills, shown beside the skill button while the item is in the hands.
/// The item's hits fill it; when it is full the skill button may use that skill, which empties it again.
/// </summary>
public sealed class WeaponSkillController : Component
{
    /// <summary>Each unit of a hit's amount adds this much energy.</summary>
    private const float EnergyPerAmount = 0.25f;

    public enum SkillID
    {
        Skill1,
        Skill2,
    }

    public SkillID skillID;
    public required Widget signal;
    public required Widget startAmount;
    public required Image buttonBG;
    public required Image icon;

    /// <summary>The filling ring.</summary>
    public required Image timeAmount;

    public float energy;
    public float skillEnergy;
    public bool init;
    public bool canUse;
    public bool isUsed;
    public Target? target;
    public bool dead;
    public WeaponItemType type;
    public ItemData data = null!;
    public ItemData.WeaponData? weaponData;
    public InputSelector? selector;
    public Player? player;

    /// <summary>Seconds that the skill acts, from the item's record.</summary>
    public float effectTime;

    public bool isStarted;
    public bool isInitData;

    /// <summary>A stick of its own, which this button never fires: the skill button uses the skill.</summary>
    public RightJoystick? rightJoystick;

    private int Slot => (int)skillID;

    public void SetSelector(InputSelector input, Player pl)
    {
        selector = input;
        player = pl;
        target = pl.current;
    }

    public void InitWeaponData(WeaponItemType item)
    {
        rightJoystick ??= Node.Get<RightJoystick>();
        type = item;
        data = GlobalController.instance.gameSettings.itemDataSetting;
        StickOff();
        if (rightJoystick is not null)
        {
            rightJoystick.TapFire -= HitSkill;
            rightJoystick.Fire -= HitSkill;
            rightJoystick.TapFire += HitSkill;
            rightJoystick.Fire += HitSkill;
        }
        weaponData = data.GetWeaponData(item);
        SetWeaponData();
        EndSkill();
    }

    public void SetWeaponData()
    {
        init = false;
        startAmount.Active = true;
        GreyLook(true);
        skillEnergy = At(weaponData?.SkillEnergyData);
        effectTime = At(weaponData?.WorkTime);
        isInitData = true;
        StickOff();
    }

    public void InitSkill()
    {
        if (init)
            return;
        init = true;
        canUse = false;
        signal.Active = false;
        StartSkill();
    }

    public void StartSkill()
    {
        if (canUse || isStarted)
            return;
        isStarted = true;
        startAmount.Active = true;
        energy = 0f;
        timeAmount.FillAmount = 0f;
        GreyLook(true);
        StickOff();
    }

    public void SwitchSkill()
    {
        startAmount.Active = true;
        signal.Active = false;
        energy = 0f;
        timeAmount.FillAmount = 0f;
        GreyLook(true);
        StickOff();
        if (!Node.Active)
            Node.Active = true;
    }

    /// <summary>One hit of the item, worth an amount.</summary>
    public void SetSkillEnergy(float amount)
    {
        if (isUsed || energy >= skillEnergy)
            return;
        energy += amount * EnergyPerAmount;
        timeAmount.FillAmount = skillEnergy > 0f ? energy / skillEnergy : 1f;
        if (energy >= skillEnergy)
            EnableSkill();
    }

    public void EnableSkill()
    {
        canUse = true;
        isUsed = false;
        signal.Active = true;
        timeAmount.FillAmount = 1f;
        startAmount.Active = false;
        GreyLook(false);
        rightJoystick?.Enabled = true;
        signal.Pop(0.3f);
    }

    /// <summary>Its own stick fires nothing.</summary>
    public void HitSkill() { }

    public void EndSkill()
    {
        rightJoystick ??= Node.Get<RightJoystick>();
        StickOff();
        energy = 0f;
        canUse = isUsed = false;
        signal.Active = false;
        timeAmount.FillAmount = 0f;
        startAmount.Active = false;
        GreyLook(true);
        isStarted = false;
        StartSkill();
    }

    public void DisableSkill()
    {
        init = false;
        signal.Active = false;
        startAmount.Active = true;
        timeAmount.FillAmount = 0f;
        EndSkill();
        Node.Active = false;
    }

    protected override void OnActivated()
    {
        if (UtilitySC.isMenu)
            return;
        init = false;
        signal.Active = false;
        startAmount.Active = true;
        timeAmount.FillAmount = 0f;
        energy = 0f;
        StickOff();
        EndSkill();
    }

    protected override void OnDeactivated()
    {
        init = false;
        signal.Active = false;
        startAmount.Active = true;
        timeAmount.FillAmount = 0f;
        isStarted = false;
        StickOff();
        if (rightJoystick is not null)
        {
            rightJoystick.TapFire -= HitSkill;
            rightJoystick.Fire -= HitSkill;
        }
    }

    protected override void OnUpdate()
    {
        if (target?.health is not { health: <= 0f } || dead)
            return;
        signal.Active = false;
        timeAmount.FillAmount = 0f;
        GreyLook(true);
        startAmount.Active = false;
        dead = true;
        canUse = isUsed = false;
        energy = 0f;
        StickOff();
    }

    private float At(float[]? values) => values is not null && Slot < values.Length ? values[Slot] : 0f;

    private void GreyLook(bool grey)
    {
        buttonBG.Grey = grey;
        icon.Grey = grey;
    }

    private void StickOff() => rightJoystick?.Enabled = false;
}
