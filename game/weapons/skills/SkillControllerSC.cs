namespace Kettlebrawl.Weapons;

/// <summary>
/// The gun-skill button. Hits that the local player's gun lands fill its ring; when it is full the button lights up and
/// its stick fires the gun's skill shot: a tap with no direction (the gun aims by itself), a drag along the drag.
/// While the ring is filling, a tap uses the hero's own skill instead (see the hero-skill part of this class).
/// </summary>
public sealed partial class SkillControllerSC : BounceButton
{
    /// <summary>Hits that fill the ring, and in the tutorial.</summary>
    public const int Hits = 10;
    public const int TutorialHits = 20;

    /// <summary>Counted hits in one burst, and the seconds after its last counted hit before the next burst may count.</summary>
    private const int HitsPerBurst = 3;
    private const float BurstPause = 0.2f;

    /// <summary>In the tutorial hits stop short of a full ring, and it fills itself this long after a skill ends.</summary>
    private const int TutorialHitCap = 17;
    private const float TutorialRefill = 1f;

    /// <summary>The preference that says the player has fired a skill once, so the hint need not show.</summary>
    public const string UsedPreference = "UseSkill";

    public enum SkillID
    {
        MainSkill,
        SubSkill,
    }

    public SkillID skillID;

    public required ChargeRing ring;

    public int energy;
    public int numberShoot = Hits;
    public int hitTimes;
    public bool init;
    public bool canUse;

    /// <summary>The ready skill is being fired: no hit charges the ring until it has emptied.</summary>
    public bool isUsed;

    public Target? target;
    public bool dead;
    public SkillType skill;
    public InputSelector? selector;
    public Player? player;
    public bool isTut;
    public bool isInitData;

    /// <summary>The skill's own stick, fed by the skill key and by a press on the button.</summary>
    public required RightJoystick rightJoystick;

    protected override void OnCreated()
    {
        StickOff();
        isTut = UtilitySC.isTutorial;
    }

    public void SetSelector(InputSelector input, Player pl)
    {
        selector = input;
        // A revived player comes back as a new fighter, alive.
        if (pl != player)
            dead = false;
        player = pl;
        target = pl.current;
        if (Node.ActiveInScene && !isInitData)
            Run(CheckPlayer());
    }

    protected override void OnActivated()
    {
        if (UtilitySC.isMenu)
            return;
        base.OnActivated();
        if (!isInitData)
            Run(CheckPlayer());
        StickOff();
        rightJoystick.Bind(DragSkill, TapSkill);
        if (!isTut)
        {
            Empty();
            HideHint(save: false);
        }
    }

    protected override void OnDeactivated()
    {
        Empty();
        HideHint(save: false);
        StickOff();
        rightJoystick.Unbind(DragSkill, TapSkill);
    }

    private IEnumerable<Wait> CheckPlayer()
    {
        while (player is null || !(StaticSettings.IsGameStarted || isTut))
            yield return Wait.Frame;
        InitCharacterData();
    }

    public void InitCharacterData()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        skill = skillID == SkillID.SubSkill ? record.subSkill : record.mainSkill;
        ring.Grey(true);
        isInitData = true;
        StickOff();
        if (target is not null)
            InitSkill(target);
        InitHeroSkill();
    }

    public void InitSkill(Target targ)
    {
        if (init)
            return;
        target = targ;
        init = true;
        canUse = false;
        Empty();
        StickOff();
    }

    /// <summary>Back to the gun's skill, with an empty ring.</summary>
    public void SwitchSkill()
    {
        Empty();
        StickOff();
        if (!Node.Active)
            Node.Active = true;
    }

    /// <summary>One hit of the local player's gun. A burst counts at most three hits.</summary>
    public void SetSkillEnergy()
    {
        if (!init && player?.current is { } identity)
            InitSkill(identity);
        if (isTut)
        {
            numberShoot = TutorialHits;
            if (energy > TutorialHitCap)
                return;
        }
        if (isUsed || energy >= numberShoot || hitTimes >= HitsPerBurst)
            return;
        if (!isTut)
        {
            hitTimes++;
            Reschedule(BurstPause, LimitNextSkillTime);
        }
        energy = Math.Min(energy + 1, numberShoot);
        if (energy < numberShoot)
        {
            ring.Charging(energy / (float)numberShoot);
            return;
        }
        EnableSkill();
        if (!Preferences.Encrypted.HasKey(UsedPreference))
            selector?.SetSkillAnimState(true, false);
    }

    public void LimitNextSkillTime() => hitTimes = 0;

    /// <summary>The tutorial hands the skill back a moment after each use.</summary>
    public void SetSkillEnergyForTut()
    {
        if (!init && player?.current is { } identity)
            InitSkill(identity);
        energy = TutorialHits;
        EnableSkill();
    }

    /// <summary>A tap: the ready gun skill with no direction, or else the hero's own skill.</summary>
    public void TapSkill()
    {
        if (Skills is { HoldsSwungItem: true } hands)
        {
            hands.UseItemSkill(0);
            return;
        }
        if (isUsed || !canUse)
        {
            TapHeroSkill();
            return;
        }
        Fire(Vector2.Zero);
    }

    /// <summary>A drag and release: the ready gun skill along the drag.</summary>
    public void DragSkill()
    {
        if (Skills is { HoldsSwungItem: true } hands)
        {
            hands.UseItemSkill(1);
            return;
        }
        if (isUsed || !canUse)
            return;
        Fire(rightJoystick.GetInputDirection());
    }

    private void Fire(Vector2 aim)
    {
        GunSounds.Ui(GunSounds.Files?.transformAudio);
        isUsed = true;
        (target?.player ?? player)?.HitSkill(aim);
        EndSkill();
        HideHint(save: true);
    }

    public void EndSkill()
    {
        canUse = isUsed = false;
        Empty();
        StickOff();
        if ((target?.player ?? player)?.gunPos is { gunRB: not null } mount)
            mount.CanUseSkill(false);
        if (isTut)
            After(TutorialRefill, SetSkillEnergyForTut);
    }

    public void EnableSkill()
    {
        canUse = true;
        isUsed = false;
        ring.Ready();
        rightJoystick.Enabled = true;
        // The mount marks the gun ready and plays the ready sound.
        if ((target?.player ?? player)?.gunPos is { gunRB: not null } mount)
            mount.CanUseSkill(true);
    }

    public void DisableSkill()
    {
        EndSkill();
        Node.Active = false;
    }

    protected override void OnUpdate()
    {
        if (UtilitySC.isMenu)
            return;
        base.OnUpdate();
        if (player is null)
            return;
        if (player.gunPos is not { hasGun: true, gunRB: not null })
        {
            Reset();
            // With a swung item in the hands the button uses the item's skills once they are charged.
            if (Skills is { HoldsSwungItem: true } hands)
                ring.Grey(!hands.ItemSkillReady);
        }
        else if (!canUse && !ring.startAmount.Active)
            ring.Charging(energy / (float)numberShoot);
        if (player.health <= 0f && !dead)
        {
            Reset();
            dead = true;
        }
        UpdateHeroSkill();
    }

    /// <summary>Without a gun the ring stays empty, so it only fills while one is held.</summary>
    private void Reset()
    {
        ring.Off();
        canUse = isUsed = false;
        energy = 0;
        StickOff();
    }

    /// <summary>A press on the button is a tap of the skill stick.</summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        rightJoystick.PointerDown();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        rightJoystick.PointerUp();
    }

    private void Empty()
    {
        energy = 0;
        ring.Charging(0f);
    }

    // A disabled stick still hears the keys; the handlers above decide what a tap does, so that the hero skill works
    // while the gun skill charges.
    private void StickOff() => rightJoystick.Enabled = false;

    private void HideHint(bool save) => selector?.SetSkillAnimState(false, save);

    /// <summary>The arrow that bobs over a ready skill until the player has used one.</summary>
    public Widget? hint;

    public void ShowHint(bool show) => hint?.Active = show;
}
