namespace Kettlebrawl.Economy;

/// <summary>
/// The menu's reward pop-up. What it shows has already been paid: a box wobbles until it is tapped, bursts open, and
/// then every prize in it comes up one at a time. A tap, or five seconds, moves on.
/// </summary>
public sealed partial class CollectRewardSC : Component, IOneOfAKind<CollectRewardSC>
{
    /// <summary>Seconds after which an untapped box opens, or a prize moves on, by itself.</summary>
    private const float AutoAdvance = 5f;

    /// <summary>Seconds that the lid takes to fly off before the first prize shows.</summary>
    private const float UnboxTime = 0.4f;

    /// <summary>Seconds between the shakes of a box that waits to be opened, and degrees of the first jolt.</summary>
    private const float WobbleEvery = 1.2f;

    private const float WobbleDegrees = 9f;

    /// <summary>Sparkles that spray out of a box as it opens; a bigger box sprays more.</summary>
    private const int SparklesPerSize = 10;

    public static CollectRewardSC? instance => OneOfAKind<CollectRewardSC>.Current;

    public required Widget overlay;
    public required Widget boxStage;

    /// <summary>The box itself, which shakes and squashes; body and lid sit on it.</summary>
    public required Widget chest;
    public required Image boxBurst;
    public required Image boxGlow;
    public required Label prizeCount;

    /// <summary>The count of prizes and the call to tap, which go once the box is open.</summary>
    public required Widget[] boxHints;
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

    private Tween? wobbling;

    /// <summary>The prize on show, until the player moves on from it.</summary>
    private Paid? shownPrize;
    private Tween? opening;

    /// <summary>
    /// Power points for heroes are shown arriving on the power board, and a new hero on its reveal; each hands back
    /// when it is done.
    /// </summary>
    public bool isBoardShowing;

    /// <summary>Where the reward came from, which the reveal of a new hero names.</summary>
    public UnlockPanelType unlockPanelType = UnlockPanelType.TrophyRoad;

    public bool IsShowing => overlay.Active || isBoardShowing;

    /// <summary>Shows what a reward paid; with a box kind, the prizes wait inside a box first.</summary>
    public void Show(IReadOnlyList<Paid> paid, BoxType? box = null, UnlockPanelType from = UnlockPanelType.TrophyRoad)
    {
        if (paid.Count == 0)
            return;
        unlockPanelType = box is null ? from : UnlockPanelType.Box;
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
        string art = RewardLook.BoxArt(kind);
        boxBody.Sprite = Art.Get($"rewards/{art}-body");
        boxLid.Sprite = Art.Get($"rewards/{art}-lid");
        opening?.Cancel();
        chest.Zoom = Vector2.One;
        boxLid.Shift = Vector2.Zero;
        boxLid.Node.LocalRotation = 0f;
        boxBurst.Color = GlowOf(kind).WithAlpha(0.4f);
        boxGlow.Active = false;
        prizeCount.Text = $"x{ListBoxItem.Count}";
        foreach (Widget hint in boxHints)
            hint.Active = true;
        isTapBox = false;
        prizeStage.Active = false;
        boxStage.Active = true;
        boxStage.Zoom = Vector2.Zero;
        new Tween(boxStage.Node, 0.35f, t => boxStage.Zoom = new Vector2(Ease.OutBack.Apply(t)));
        Every(WobbleEvery, Wobble, firstAfter: WobbleEvery / 2f);
        After(AutoAdvance, TapBox);
    }

    /// <summary>The light of each box as it opens: gold, sky blue, and pink for the best.</summary>
    public static Color GlowOf(BoxType kind) =>
        kind switch
        {
            BoxType.bigBox => Palette.Cyan,
            BoxType.superBox => Color.Hex(0xff6fb5),
            _ => Palette.Gold,
        };

    /// <summary>The box rattles now and then, as though the prizes inside want out.</summary>
    private void Wobble()
    {
        if (!boxStage.Active || isTapBox)
            return;
        wobbling = new Tween(chest.Node, 0.45f, t =>
        {
            float settle = 1f - t;
            chest.Node.LocalRotation = WobbleDegrees * settle * MathF.Sin(t * 3f * MathF.Tau);
            chest.Shift = new Vector2(0f, 14f * settle * MathF.Abs(MathF.Sin(t * 3f * MathF.PI)));
        });
    }

    /// <summary>Opens the box: it squashes, its lid flies off in a flash of light and sparkles, and the first prize follows.</summary>
    public void TapBox()
    {
        if (isTapBox || !boxStage.Active)
            return;
        isTapBox = true;
        CancelCalls(TapBox);
        CancelCalls(Wobble);
        wobbling?.Cancel();
        chest.Node.LocalRotation = 0f;
        chest.Shift = Vector2.Zero;
        AudioManager.instance.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addRewardForAchievement);
        opening = new Tween(chest.Node, UnboxTime, t =>
        {
            chest.Zoom = new Vector2(1f + 0.18f * MathF.Sin(t * MathF.PI), 1f - 0.12f * MathF.Sin(t * MathF.PI));
            boxLid.Shift = new Vector2(160f * t, 420f * t - 260f * t * t);
            boxLid.Node.LocalRotation = -40f * t;
        });
        foreach (Widget hint in boxHints)
            hint.Active = false;
        Flash();
        After(UnboxTime, CheckBoxReward);
    }

    private void Flash()
    {
        boxGlow.Active = true;
        boxGlow.Color = boxBurst.Color.WithAlpha(0.9f);
        new Tween(boxGlow.Node, UnboxTime, t =>
        {
            boxGlow.Zoom = new Vector2(0.4f + 1.8f * Ease.OutCubic.Apply(t));
            boxGlow.Alpha = 1f - t;
        });
        int sparkles = SparklesPerSize * (ListBoxItem.Count > 2 ? 2 : 1);
        for (int i = 0; i < sparkles; i++)
        {
            float angle = MathF.Tau * (i + Rng.Cosmetic.Range(0f, 0.8f)) / sparkles;
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.8f + 0.35f);
            float reach = Rng.Cosmetic.Range(220f, 420f);
            Image spark = boxStage
                .Image(Skin.Sparkle, i % 3 == 0 ? Color.White : boxBurst.Color.WithAlpha(1f))
                .Sized(Rng.Cosmetic.Range(34f, 70f))
                .At(0f, 20f)
                .Named("Sparkle");
            spark.IgnoresPointer = true;
            new Tween(spark.Node, UnboxTime + 0.3f, t =>
            {
                spark.Shift = way * reach * Ease.OutCubic.Apply(t);
                spark.Alpha = 1f - t * t;
                spark.Node.LocalRotation = 180f * t;
            }).Then(spark.Node.Destroy);
        }
    }

    /// <summary>Shows the next prize, or closes once all have been seen.</summary>
    public void CheckBoxReward()
    {
        CancelCalls(CheckBoxReward);
        if (prizeStage.Active && shownPrize is { kind: RewardType.passCoinRate })
            SetPassCoinRateReward();
        shownPrize = null;
        boxStage.Active = false;
        if (!ListBoxItem.TryDequeue(out Paid next))
        {
            Close();
            return;
        }
        if (ForHeroes(next) && PowerBoardSC.instance.IfExists() is { } board)
        {
            ShowOnBoard(board, next);
            return;
        }
        if (
            next is { kind: RewardType.hero, isNew: true, hero: { } hero }
            && UnlockHeroUI.instance.IfExists() is { } reveal
        )
        {
            ShowUnlockWarrior(reveal, hero);
            return;
        }
        shownPrize = next;
        (Sprite picture, string caption) = Describe(next);
        prizePicture.Sprite = picture;
        prizeAmount.Text = next switch
        {
            { kind: RewardType.hero, isNew: true } => "NEW!",
            // The reservoir's new size, not coins added.
            { kind: RewardType.passCoinRate } => Amounts.Format(next.amount),
            _ => $"+{Amounts.Format(next.amount)}",
        };
        prizeCaption.Text = caption;
        prizeStage.Active = true;
        prizeStage.Zoom = Vector2.Zero;
        new Tween(prizeStage.Node, 0.3f, t => prizeStage.Zoom = new Vector2(Ease.OutBack.Apply(t)));
        AudioManager.instance.PlayAchiveItem();
        After(AutoAdvance, CheckBoxReward);
    }

    /// <summary>
    /// The road gives way to the menu, and the reservoir's coin flies from the prize to the play box, whose counter
    /// already shows the new size.
    /// </summary>
    public void SetPassCoinRateReward()
    {
        RoadManagerSC.instance.IfExists()?.ShowBoardUI(false);
        if (Menu.Instance.IfExists()?.playBox?.coinIcon is not { } coin || !coin.Node.ActiveInScene)
            return;
        IconFlight.Launch(IconFlight.SkyOf(coin), Icons.PassCoin, prizePicture.ScreenRect.Center, coin, 1, size: 110f);
    }

    /// <summary>Points that went to heroes of the player's rather than to the pool.</summary>
    private static bool ForHeroes(Paid paid) =>
        paid is { kind: RewardType.point, hero: not null } or { kind: RewardType.hero, isNew: false, hero: not null };

    /// <summary>This line and the hero points that follow it fly into their heroes' bars on the power board.</summary>
    private void ShowOnBoard(PowerBoardSC board, Paid first)
    {
        Dictionary<HeroType, int> points = new() { [first.hero!.Value] = first.amount };
        while (ListBoxItem.TryPeek(out Paid more) && ForHeroes(more))
        {
            ListBoxItem.Dequeue();
            points[more.hero!.Value] = points.GetValueOrDefault(more.hero!.Value) + more.amount;
        }
        prizeStage.Active = false;
        overlay.Active = false;
        isBoardShowing = true;
        board.ShowArrivals(points, OnBoxCheck);
    }

    /// <summary>A new hero has its own reveal, over everything, from which it can be chosen or tried at once.</summary>
    private void ShowUnlockWarrior(UnlockHeroUI reveal, HeroType hero)
    {
        prizeStage.Active = false;
        overlay.Active = false;
        isBoardShowing = true;
        Node board = reveal.UnlockBoard.Node;
        if (board.Parent != overlay.Node.Parent)
            board.SetParent(overlay.Node.Parent, keepWorldPlace: false);
        board.SiblingIndex = overlay.Node.SiblingIndex + 1;
        reveal.closed = OnBoxCheck;
        reveal.OnUnlockHero(hero, unlockPanelType);
    }

    /// <summary>The power board or the reveal is done: the rest of the reward follows.</summary>
    public void OnBoxCheck()
    {
        isBoardShowing = false;
        if (ListBoxItem.Count == 0)
        {
            Close();
            return;
        }
        overlay.Active = true;
        CheckBoxReward();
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
        isBoardShowing = false;
        CancelCalls();
        wobbling?.Cancel();
        opening?.Cancel();
        ListBoxItem.Clear();
        overlay.Active = false;
    }
}
