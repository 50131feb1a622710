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

    /// <summary>The track of the ring, shown while it fills.</summary>
    public required Widget startAmount;

    /// <summary>The glow of a ready skill.</summary>
    public required Widget signal;

    public required Image ButtonBG;
    public required Image icon;

    /// <summary>The ring's filling part.</summary>
    public required Image timeAmount;

    public int energy;
    public int numberShoot = Hits;
    public int hitTimes;
    public bool init;
    public bool canUse;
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

    private bool handlersAdded;

    protected override void OnCreated()
    {
        StickOff();
        isTut = UtilitySC.isTutorial;
    }

    public void SetSelector(InputSelector input, Player pl)
    {
        selector = input;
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
        if (!handlersAdded)
        {
            rightJoystick.TapFire += TapSkill;
            rightJoystick.Fire += DragSkill;
            handlersAdded = true;
        }
        if (!isTut)
        {
            Empty();
            HideHint(save: false);
        }
    }

    protected override void OnDeactivated()
    {
        GreyLook(true);
        Empty();
        HideHint(save: false);
        StickOff();
        if (handlersAdded)
        {
            rightJoystick.TapFire -= TapSkill;
            rightJoystick.Fire -= DragSkill;
            handlersAdded = false;
        }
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
        GreyLook(true);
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
        timeAmount.FillAmount = 0f;
        signal.Active = false;
        StickOff();
        StartSkill();
    }

    private void StartSkill()
    {
        startAmount.Active = true;
        timeAmount.FillAmount = 0f;
        energy = 0;
        GreyLook(true);
        StickOff();
    }

    /// <summary>Back to the gun's skill, with an empty ring.</summary>
    public void SwitchSkill()
    {
        startAmount.Active = true;
        energy = 0;
        timeAmount.FillAmount = 0f;
        GreyLook(true);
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
            CancelCalls(LimitNextSkillTime);
            After(BurstPause, LimitNextSkillTime);
        }
        energy = Math.Min(energy + 1, numberShoot);
        timeAmount.FillAmount = energy / (float)numberShoot;
        startAmount.Active = true;
        if (energy < numberShoot)
            return;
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
        timeAmount.FillAmount = TutorialHits / (float)numberShoot;
        startAmount.Active = true;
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
        (target?.player ?? player)?.HitSkill(aim);
        startAmount.Active = false;
        signal.Active = false;
        isUsed = true;
        EndSkill();
        HideHint(save: true);
    }

    public void EndSkill()
    {
        energy = 0;
        canUse = false;
        isUsed = false;
        timeAmount.FillAmount = 0f;
        startAmount.Active = true;
        GreyLook(true);
        StickOff();
        StartSkill();
        if ((target?.player ?? player)?.gunPos is { gunRB: not null } mount)
            mount.CanUseSkill(false);
        if (isTut)
            After(TutorialRefill, SetSkillEnergyForTut);
    }

    public void EnableSkill()
    {
        canUse = true;
        isUsed = false;
        signal.Active = true;
        timeAmount.FillAmount = 1f;
        startAmount.Active = false;
        GreyLook(false);
        rightJoystick.Enabled = true;
        ReadyEffect();
        // The mount marks the gun ready and plays the ready sound.
        if ((target?.player ?? player)?.gunPos is { gunRB: not null } mount)
            mount.CanUseSkill(true);
    }

    public void DisableSkill()
    {
        canUse = false;
        energy = 0;
        signal.Active = false;
        startAmount.Active = true;
        EndSkill();
        Node.Active = false;
        StickOff();
    }

    /// <summary>The glow pops and sparks once as the skill comes ready.</summary>
    private void ReadyEffect()
    {
        if (!signal.Node.ActiveInScene)
            return;
        signal.Pop(0.35f);
        if (signal.Node.GetInChildren<ParticleEmitter>() is { } sparks)
            sparks.Play();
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
                GreyLook(!hands.ItemSkillReady);
        }
        else if (!canUse)
            startAmount.Active = true;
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
        signal.Active = false;
        timeAmount.FillAmount = 0f;
        GreyLook(true);
        startAmount.Active = false;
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
        startAmount.Active = true;
        timeAmount.FillAmount = 0f;
        energy = 0;
        signal.Active = false;
    }

    private void GreyLook(bool grey)
    {
        ButtonBG.Grey = grey;
        icon.Grey = grey;
    }

    // A disabled stick still hears the keys; the handlers above decide what a tap does, so that the hero skill works
    // while the gun skill charges.
    private void StickOff() => rightJoystick.Enabled = false;

    private void HideHint(bool save) => selector?.SetSkillAnimState(false, save);

    /// <summary>The arrow that bobs over a ready skill until the player has used one.</summary>
    public Widget? hint;

    public void ShowHint(bool show) => hint?.Active = show;
}
