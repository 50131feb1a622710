namespace Kettlebrawl.Fighters;

/// <summary>Directs a menu figure: its clips, the gun in its hand, the hero store's show and its voice.</summary>
public sealed partial class HeroSpineController : Component
{
    /// <summary>The gun's place on the gun bone: for most figures, then for those of <see cref="GunPositionOf"/>.</summary>
    private static readonly Vector2 gunPos = new(2.44f, 0.62f);
    private static readonly Vector2 gunPos2 = new(2.77f, 0.82f);
    private static readonly Vector2 gunPos3 = new(2.4f, 0.66f);
    private static readonly Vector2 gunPos4 = new(2.36f, 0.6f);

    /// <summary>Seconds that the arms get to come up before the gun appears.</summary>
    private const float DrawSeconds = 0.1f;

    /// <summary>Seconds that the looping show holds the gun between two clips.</summary>
    private const float HoldSeconds = 4f;

    public required Figure anim;

    /// <summary>The bone that carries the gun.</summary>
    public required Node gunObj;

    private Sequence? show;

    /// <summary>The show in progress, to pick up again when a hidden screen brings the figure back.</summary>
    private Func<IEnumerable<Wait>>? showing;

    /// <summary>The gun that the figure last drew, none until it has drawn one.</summary>
    private WeaponType currentWeapon = WeaponType.None;
    private bool isPlayGun;

    /// <summary>The held gun, made on first activation.</summary>
    public SpriteRenderer? gunwp { get; private set; }

    public HeroVoiceSC heroVoice => field ??= Node.Add(new HeroVoiceSC());

    private static ItemData itemData => GlobalController.instance.gameSettings.itemDataSetting;

    public static Vector2 GunPositionOf(string figureName)
    {
        bool Named(string part) => figureName.Contains(part, StringComparison.OrdinalIgnoreCase);

        if (Named("smiley"))
            return gunPos4;
        if (Named("chicken") || Named("poseiden"))
            return gunPos3;
        return Named("tiny") ? gunPos2 : gunPos;
    }

    /// <summary>The record of the hero that the store shows, if there is a store.</summary>
    public static CharacterObject? GetData() => CellMaker.maker.IfExists()?.GetCurrentCharacter()?.data;

    public void Init() => ListAnimation = anim.clips;

    public SpriteRenderer SetGunWP() =>
        gunwp ??= gunObj
            .Child("gunwp", GunPositionOf(Node.Name))
            .Add(new SpriteRenderer { SortingOrder = HeroOrder.Gun });

    /// <summary>Takes up the gun pose with any sprite whose pivot is its grip. No record is touched.</summary>
    public void Hold(Sprite gun)
    {
        show?.Stop();
        showing = null;
        SetGunWP().Sprite = gun;
        ShowGun(true);
        PlayGunAnimation();
    }

    /// <summary>Puts the gun in the figure's hand, and equips it on the store's hero if that is owned.</summary>
    public void SetEquipWeapon(WeaponType weapon)
    {
        SetGunWP().Sprite = itemData.GetWeaponSprite(weapon);
        if (weapon is WeaponType.None || GetData() is not { isUnlocked: true } hero || hero.equipedWeapon == weapon)
            return;
        hero.equipedWeapon = weapon;
        PlayerGlobalSettings.Instance.equippedGun = weapon;
        PlayerGlobalSettings.Instance.SaveToDefaultPath(true, true);
    }

    /// <summary>Shows off and draws the gun by turns, for ever. A hero that was not the last to speak says it is ready.</summary>
    public void PlayHeroAnim(WeaponType weapon)
    {
        show?.Stop();
        isPlayGun = false;
        currentWeapon = weapon;
        show = Play(() => HeroShow(weapon));

        PlayerGlobalSettings player = PlayerGlobalSettings.Instance;
        if (GetData() is not { } hero || player.PrevVoiceHero == hero.characterType)
            return;
        player.PrevVoiceHero = hero.characterType;
        heroVoice.PlayReadyVoice(hero.characterType);
    }

    /// <summary>Draws a newly chosen gun and keeps it out.</summary>
    public void PlayHeroGunAnim(WeaponType weapon)
    {
        show?.Stop();
        isPlayGun = true;
        currentWeapon = weapon;
        show = Play(() => GunShow(weapon));
    }

    private Sequence Play(Func<IEnumerable<Wait>> steps)
    {
        showing = steps;
        return Run(steps());
    }

    /// <summary>
    /// Shows off with the gun last drawn; a figure that has drawn none, such as the power-up panel's, draws the gun
    /// that the store's hero fights with, so that the show never equips another.
    /// </summary>
    public void PlayPowerWithVoice()
    {
        PlayHeroAnim(currentWeapon is WeaponType.None ? GetData()?.equipedWeapon ?? WeaponType.None : currentWeapon);
        heroVoice.PlayKillVoice(PlayerGlobalSettings.Instance.PrevVoiceHero);
    }

    protected override void OnCreated() => Init();

    /// <summary>A show ends with its screen; without this the gun would come back in a hanging hand.</summary>
    protected override void OnActivated()
    {
        SetGunWP();
        if (showing is not null && show is not { Running: true })
            show = Run(showing());
    }

    private IEnumerable<Wait> HeroShow(WeaponType weapon)
    {
        while (!isPlayGun)
        {
            yield return Wait.For(SetEmptyWeapon());
            if (GetClip() is { } clip)
            {
                anim.Play(clip);
                yield return Wait.Seconds(clip.Duration);
            }
            yield return Wait.For(DrawGun(weapon));
            yield return Wait.Seconds(HoldSeconds);
        }
    }

    private IEnumerable<Wait> GunShow(WeaponType weapon)
    {
        foreach (Wait wait in SetEmptyWeapon().Concat(DrawGun(weapon)))
            yield return wait;
        showing = null;
    }

    /// <summary>Puts the gun out of the hands while the figure shows off.</summary>
    private IEnumerable<Wait> SetEmptyWeapon()
    {
        yield return Wait.EndOfFrame;
        ShowGun(false);
        yield return Wait.EndOfFrame;
    }

    private IEnumerable<Wait> DrawGun(WeaponType weapon)
    {
        PlayGunAnimation();
        yield return Wait.EndOfFrame;
        SetEquipWeapon(weapon);
        yield return Wait.Seconds(DrawSeconds);
        ShowGun(true);
    }

    private void ShowGun(bool shown) => SetGunWP().Node.Active = shown;
}
