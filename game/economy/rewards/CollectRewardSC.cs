namespace Kettlebrawl.Economy;

/// <summary>
/// The menu's reward pop-up. What it shows has already been paid: a box wobbles until it is tapped, bursts open, and
/// then every prize in it comes up one at a time. A tap, or five seconds, moves on.
/// </summary>
public sealed class CollectRewardSC : Component
{
    /// <summary>Seconds after which an untapped box opens, or a prize moves on, by itself.</summary>
    private const float AutoAdvance = 5f;

    /// <summary>Seconds that the lid takes to fly off before the first prize shows.</summary>
    private const float UnboxTime = 0.4f;

    public static CollectRewardSC? instance;

    public required Widget overlay;
    public required Widget boxStage;
    public required Image boxBody;
    public required Image boxLid;
    public required Widget prizeStage;
    public required Image prizePicture;
    public required Label prizeAmount;
    public required Label prizeCaption;

    /// <summary>The prizes still to show.</summary>
    public readonly Queue<Paid> ListBoxItem = [];

    /// <summary>The box has been opened.</summary>
    public bool isTapBox;

    public bool IsShowing => overlay.Active;

    /// <summary>Shows what a reward paid; with a box kind, the prizes wait inside a box first.</summary>
    public void Show(IReadOnlyList<Paid> paid, BoxType? box = null)
    {
        if (paid.Count == 0)
            return;
        CancelCalls();
        ListBoxItem.Clear();
        foreach (Paid line in paid)
            ListBoxItem.Enqueue(line);
        overlay.Active = true;
        overlay.Alpha = 0f;
        overlay.TweenAlpha(1f, 0.2f);
        if (box is { } kind)
            ShowBoxRewardEffect(kind);
        else
            CheckBoxReward();
    }

    public void ShowBoxRewardEffect(BoxType kind)
    {
        string art = kind switch
        {
            BoxType.bigBox => "big-box",
            BoxType.superBox => "super-box",
            _ => "box",
        };
        boxBody.Sprite = Art.Get($"rewards/{art}-body");
        boxLid.Sprite = Art.Get($"rewards/{art}-lid");
        boxLid.Shift = Vector2.Zero;
        isTapBox = false;
        prizeStage.Active = false;
        boxStage.Active = true;
        boxStage.Zoom = Vector2.Zero;
        new Tween(boxStage.Node, 0.35f, t => boxStage.Zoom = new Vector2(Ease.OutBack.Apply(t)));
        After(AutoAdvance, TapBox);
    }

    /// <summary>Opens the box: it squashes, its lid flies off, and the first prize follows.</summary>
    public void TapBox()
    {
        if (isTapBox || !boxStage.Active)
            return;
        isTapBox = true;
        CancelCalls(TapBox);
        AudioManager.instance.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addRewardForAchievement);
        new Tween(boxStage.Node, UnboxTime, t =>
        {
            boxStage.Zoom = new Vector2(1f + 0.18f * MathF.Sin(t * MathF.PI), 1f - 0.12f * MathF.Sin(t * MathF.PI));
            boxLid.Shift = new Vector2(160f * t, 420f * t - 260f * t * t);
        });
        After(UnboxTime, CheckBoxReward);
    }

    /// <summary>Shows the next prize, or closes once all have been seen.</summary>
    public void CheckBoxReward()
    {
        CancelCalls(CheckBoxReward);
        boxStage.Active = false;
        if (!ListBoxItem.TryDequeue(out Paid next))
        {
            Close();
            return;
        }
        (Sprite picture, string caption) = Describe(next);
        prizePicture.Sprite = picture;
        prizeAmount.Text = next.kind == RewardType.hero && next.isNew ? "NEW!" : $"+{Amounts.Format(next.amount)}";
        prizeCaption.Text = caption;
        prizeStage.Active = true;
        prizeStage.Zoom = Vector2.Zero;
        new Tween(prizeStage.Node, 0.3f, t => prizeStage.Zoom = new Vector2(Ease.OutBack.Apply(t)));
        AudioManager.instance.PlayAchiveItem();
        After(AutoAdvance, CheckBoxReward);
    }

    /// <summary>A tap anywhere on the pop-up.</summary>
    public void OnTap()
    {
        if (boxStage.Active && !isTapBox)
            TapBox();
        else if (prizeStage.Active)
            CheckBoxReward();
    }

    public void Close()
    {
        CancelCalls();
        ListBoxItem.Clear();
        overlay.Active = false;
    }

    public static (Sprite Picture, string Caption) Describe(Paid paid) =>
        paid switch
        {
            { kind: RewardType.coin } => (Icons.Coins, "COINS"),
            { kind: RewardType.soul } => (Icons.Souls, "SOULS"),
            { kind: RewardType.point, hero: { } hero } => (Portrait(hero), $"POWER POINTS FOR {Name(hero)}"),
            { kind: RewardType.point } => (Icons.PowerPoint, "POWER POINTS"),
            { kind: RewardType.hero, hero: { } hero, isNew: true } => (Portrait(hero), $"{Name(hero)} JOINS YOU"),
            { kind: RewardType.hero, hero: { } hero } => (Portrait(hero), $"POWER POINTS FOR {Name(hero)}"),
            { kind: RewardType.passCoinRate } => (Icons.PassCoin, "PASS COIN RESERVOIR"),
            _ => (Icons.Gift, ""),
        };

    public static Sprite Portrait(HeroType hero) => Art.Get($"heroes/{hero}/portrait");

    public static string Name(HeroType hero) => hero.DisplayName().ToUpperInvariant();

    protected override void OnCreated() => instance = this;

    /// <summary>The pop-up, hidden, over everything else of the canvas.</summary>
    public static CollectRewardSC Build(Widget canvas)
    {
        ColorFill overlay = canvas.Add(new ColorFill { Color = Palette.Shade }, "RewardPopUp").Hidden();
        overlay.CatchesPointer = true;
        Widget box = overlay.Box("Box").Sized(560f, 560f).At(0f, 20f);
        box.Burst(760f, Palette.Gold.WithAlpha(0.35f));
        Image body = box.Image(null).Sized(420f, 420f).At(0f, -40f).Named("Body");
        Image lid = box.Image(null).Sized(420f, 420f).At(0f, -40f).Named("Lid");
        box.Label("TAP TO OPEN", FontSizes.Heading, Palette.Gold).Sized(600f, 80f).At(0f, -300f).Pulses(0.06f, 0.9f);
        Widget prize = overlay.Box("Prize").Sized(700f, 640f).At(0f, 20f).Hidden();
        prize.Burst(820f);
        Image picture = prize.Image(null).Sized(300f, 300f).At(0f, 90f).Named("Picture").Bobs(0f, 8f, 1.6f);
        Label amount = prize.Label("", FontSizes.Huge, Palette.Gold).Sized(640f, 130f).At(0f, -130f).Named("Amount");
        Label caption = prize.Label("", FontSizes.Heading).Sized(680f, 70f).At(0f, -230f).Named("Caption");
        prize.Label("TAP TO CONTINUE", FontSizes.Body, Palette.Lilac).Sized(600f, 50f).At(0f, -330f);
        var popUp = new CollectRewardSC
        {
            overlay = overlay,
            boxStage = box,
            boxBody = body,
            boxLid = lid,
            prizeStage = prize,
            prizePicture = picture,
            prizeAmount = amount,
            prizeCaption = caption,
        };
        canvas.Node.Add(popUp);
        overlay.Node.Add(new PointerRelay { Up = popUp.OnTap });
        return popUp;
    }
}
