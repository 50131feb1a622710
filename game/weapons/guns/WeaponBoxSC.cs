namespace Kettlebrawl.Weapons;

/// <summary>The battle HUD's box that shows the gun the player holds, or a fist while the hands are empty and punch.</summary>
public sealed class WeaponBoxSC : Component, IOneOfAKind<WeaponBoxSC>
{
    /// <summary>Side of the box, pixels, and its place left of the round buttons.</summary>
    private const float Side = 128f;

    private static readonly Vector2 Place = new(-830f, 130f);

    public static WeaponBoxSC? Instance => OneOfAKind<WeaponBoxSC>.Current;

    public required Image icon;
    public required Image Box;
    public required Widget frame;
    public WeaponType type = WeaponType.None;
    public InputSelector? selector;
    public Target? target;
    public Player? player;

    /// <summary>Adds the box to the controls' canvas.</summary>
    public static WeaponBoxSC Build(Widget canvas)
    {
        Image box = canvas
            .Tile(Hue.Blue)
            .Named("WeaponBox")
            .Sized(Side, Side)
            .CenteredAt(Anchor.BottomRight, Place.X, Place.Y);
        Widget frame = box.Frame(Palette.Gold).Named("Held");
        Image picture = box.Icon(null, Side * 0.8f).Named("Gun");
        Image other = box.Image(Skin.Tile(Hue.Orange))
            .Named("Other")
            .Sized(Side * 0.52f)
            .CenteredAt(Anchor.TopLeft, 0f, 0f);
        other.Icon(null, Side * 0.42f).Named("OtherIcon");
        other.KeyCap("Q").CenteredAt(Anchor.Bottom, 0f, -12f).Zoom = new Vector2(0.8f);
        other.Active = false;
        var relay = box.Node.Add(new PointerRelay());
        WeaponBoxSC weaponBox = box.Node.Add(
            new WeaponBoxSC
            {
                icon = picture,
                Box = box,
                frame = frame,
                otherSlot = other,
            }
        );
        relay.Clicked = weaponBox.SwitchHands;
        return weaponBox;
    }

    /// <summary>The corner slot that shows what a click on the box, or Q, takes into the hands instead.</summary>
    public Image? otherSlot;

    private CustomWeaponController? Hands =>
        (player ??= Player.LocalPlayerInstance.IfExists()?.Get<Player>())?.Node.Get<CustomWeaponController>();

    /// <summary>A click on the box: the ready weapon item into the hands, or back to the gun.</summary>
    public void SwitchHands() => Hands?.SwitchHands();

    protected override void OnUpdate()
    {
        if (otherSlot is null || Hands is not { } hands)
            return;
        Sprite? other = hands.hasWeapon
            ? hands.currentGun == WeaponType.None
                ? Icons.Fist
                : Art.Find($"guns/{hands.currentGun}/gun")
            : hands.ReadyItemIcon;
        bool shows = other is not null && StaticSettings.IsGameStarted && !(player?.transformed ?? false);
        otherSlot.Active = shows;
        if (shows && otherSlot.Node.FindChild("OtherIcon")?.Widget is Image slotIcon)
            slotIcon.Sprite = other;
        if (hands.hasWeapon && hands.HeldItemIcon is { } held)
        {
            icon.Sprite = held;
            frame.Active = true;
            Box.Grey = false;
        }
    }

    protected override void OnCreated()
    {
        ShowFist();
    }

    protected override void OnStart() => EnableCurrentWeapon();

    public void SetSelector(InputSelector input, Player pl)
    {
        selector = input;
        player = pl;
        target = pl.current;
        WeaponType equipped = PlayerGlobalSettings.Instance.equippedGun;
        OnHoldWeapon(equipped == WeaponType.None ? WeaponType.GrenadeLauncher : equipped);
    }

    /// <summary>Shows the gun the player now holds, or the empty box.</summary>
    public void OnHoldWeapon(WeaponType wtype)
    {
        player ??= Player.LocalPlayerInstance.IfExists()?.Get<Player>();
        type = wtype;
        if (wtype == WeaponType.None)
        {
            ShowFist();
            return;
        }
        icon.Sprite = selector?.GetWeaponImage(wtype) ?? Art.Find($"guns/{wtype}/gun");
        icon.Active = true;
        EnableCurrentWeapon();
    }

    /// <summary>Empty hands punch, so the box shows a fist in its own colour rather than a blank grey tile.</summary>
    private void ShowFist()
    {
        icon.Sprite = Icons.Fist;
        icon.Active = true;
        frame.Active = false;
        Box.Grey = false;
    }

    public void EnableCurrentWeapon()
    {
        if (player?.gunPos is not { gunRB: not null })
            return;
        frame.Active = true;
        Box.Grey = false;
    }

    public void DisableCurrentWeapon()
    {
        frame.Active = false;
        Box.Grey = true;
    }

    public void UseCurrentWeapon() { }
}
