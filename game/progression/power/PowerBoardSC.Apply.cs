namespace Kettlebrawl.Progression;

// The apply panel: points fly one icon at a time from the pool into the receiving hero's bar, which counts up to
// the points it holds and turns green once they pay for its next power. The points are saved before it starts.
public sealed partial class PowerBoardSC
{
    /// <summary>Seconds between the last icon's landing and the panel moving on.</summary>
    private const float SettleSeconds = 0.6f;

    private const float PanelSeconds = 0.2f;

    public Widget? applyPowerUI;
    public Widget? applyWindow;
    public Image? receiverAvatar;
    public Image? receiverBadge;
    public Label? receiverName;
    public Bar? receiverFill;
    public Label? pointUpText;

    /// <summary>Heroes and the points still to show arriving, in the order given.</summary>
    public readonly Queue<(HeroType Hero, int Points)> ListHeroPointUp = [];

    /// <summary>An application is on show.</summary>
    public bool isApplying;

    private int currentPoint;
    private int nextPoint;
    private int pointUpNumber;
    private IconFlight? flight;

    /// <summary>Counts the heroes shown, so that a flight asked for one that was tapped past never starts.</summary>
    private int showing;

    /// <summary>Called once the panel has shown every hero and gone, for the reward pop-up to go on.</summary>
    private Action? afterApply;

    /// <summary>
    /// Shows points that a reward has already saved on its heroes arrive, one hero after another, and then calls
    /// <paramref name="done"/>.
    /// </summary>
    public void ShowArrivals(IReadOnlyDictionary<HeroType, int> points, Action done)
    {
        afterApply = done;
        ShowApplied(points);
    }

    private void Finished()
    {
        Action? done = afterApply;
        afterApply = null;
        done?.Invoke();
    }

    /// <summary>A tap on the panel: the icons land at once.</summary>
    public void FinishedApply()
    {
        if (!isApplying || ListHeroPointUp.Count == 0)
            return;
        flight?.Cancel();
        flight = null;
        ShowArrived(ListHeroPointUp.Peek().Points);
        EndOne();
    }

    public void CloseApplyPowerUI()
    {
        flight?.Cancel();
        flight = null;
        CancelCalls(EndOne);
        showing++;
        ListHeroPointUp.Clear();
        isApplying = false;
        pointUpNumber = 0;
        applyPowerUI?.Active = false;
        Finished();
    }

    /// <summary>Shows points that have already been saved on their heroes arrive, one hero after another.</summary>
    private void PlayFlyIn(IReadOnlyDictionary<HeroType, int> points)
    {
        bool idle = ListHeroPointUp.Count == 0;
        foreach ((HeroType hero, int amount) in points)
            ListHeroPointUp.Enqueue((hero, amount));
        if (idle && applyPowerUI is not null)
            ApplyNext();
    }

    private void ApplyNext()
    {
        if (!ListHeroPointUp.TryPeek(out (HeroType Hero, int Points) next))
        {
            ClosePanel();
            return;
        }
        CharacterObject record = HeroTypeHelper.LoadHero(next.Hero);
        receiverAvatar!.Sprite = CollectRewardSC.Portrait(next.Hero);
        receiverBadge!.Sprite = ScoreData.GetClassTypeImage((int)record.type);
        receiverName!.Text = UtilitySC.ShortenPlayerName(CollectRewardSC.Name(next.Hero), 15);
        nextPoint = ScoreData.GetPowerPoint(record.power + 1);
        // The record already holds the points; the bar starts from what it held before them.
        currentPoint = record.powerPoint - next.Points;
        pointUpNumber = 0;
        ShowFill();
        isApplying = true;
        int shown = ++showing;
        if (!applyPowerUI!.Active)
        {
            applyPowerUI.Active = true;
            applyWindow!.Zoom = Vector2.Zero;
            new Tween(applyWindow.Node, PanelSeconds, t => applyWindow.Zoom = new Vector2(t))
                .Eased(Ease.OutBack)
                .Then(() => Fly(next.Points, shown));
        }
        else
            Fly(next.Points, shown);
    }

    private void Fly(int points, int shown)
    {
        if (!isApplying || shown != showing)
            return;
        // Without the board's pool in sight, they pour in over the panel's banner.
        Vector2 from = pool.Node.ActiveInScene
            ? pool.ScreenRect.Center
            : new Vector2(applyWindow!.ScreenRect.Center.X, applyWindow.ScreenRect.YMax);
        flight = IconFlight.Launch(
            applyPowerUI!,
            Icons.PowerPoint,
            from,
            receiverFill!,
            points,
            landed: ShowArrived,
            done: () => After(SettleSeconds, EndOne)
        );
    }

    private void ShowArrived(int arrived)
    {
        pointUpNumber = arrived;
        ShowFill();
    }

    private void ShowFill()
    {
        int shown = currentPoint + pointUpNumber;
        receiverFill!.Hue = nextPoint > 0 && shown >= nextPoint ? Hue.Green : Hue.Gold;
        if (nextPoint > 0)
            receiverFill.Set(shown, nextPoint);
        else
        {
            receiverFill.Value = 1f;
            receiverFill.Text = "MAX";
        }
        pointUpText!.Text = $"+{pointUpNumber}";
    }

    private void EndOne()
    {
        CancelCalls(EndOne);
        flight = null;
        if (ListHeroPointUp.TryDequeue(out (HeroType Hero, int Points) done))
        {
            AddNewCell(HeroTypeHelper.LoadHero(done.Hero));
            AudioManager.instance.IfExists()?.PlayPowerPointInAndOut();
        }
        isApplying = false;
        ApplyNext();
    }

    private void ClosePanel()
    {
        if (applyPowerUI is null || !applyPowerUI.Active)
        {
            Finished();
            return;
        }
        new Tween(applyWindow!.Node, PanelSeconds, t => applyWindow.Zoom = new Vector2(1f - t)).Then(() =>
        {
            if (ListHeroPointUp.Count > 0)
                return;
            applyPowerUI.Active = false;
            Finished();
        });
    }

    private static void BuildApplyPanel(Widget canvas, PowerBoardSC board)
    {
        Widget panel = canvas.Box("ApplyPowerUI").Hidden();
        panel.Shade(0.7f);
        panel.Node.Add(new PointerRelay { Up = board.FinishedApply });
        Image window = panel.Panel("ApplyWindow").Sized(900f, 600f).At(0f, 20f);
        window.Burst(600f, Palette.Gold.WithAlpha(0.3f)).At(0f, 90f).IgnoresPointer = true;
        window.Banner("POWER POINTS", Hue.Blue).Sized(560f, 90f).At(Anchor.Top, 0f, 40f);
        Image avatar = window.Image(null).Sized(230f).At(0f, 90f).Named("Receiver");
        Image badge = window.Image(null).Sized(76f).At(-130f, 180f).Named("ReceiverClass");
        Label name = window.Label("", FontSizes.Heading).Sized(760f, 70f).At(0f, -70f).Named("ReceiverName");
        Bar fill = window.Bar(Hue.Gold).Sized(540f, 60f).At(-30f, -160f).Named("ReceiverFill");
        fill.Icon(Icons.PowerPoint, 84f).At(Anchor.Left, -34f, 0f);
        Label added = window
            .Label("", FontSizes.Heading, Palette.Cyan, TextAlign.Left)
            .Sized(150f, 64f)
            .At(330f, -160f)
            .Named("PointUp");
        window.Label("CLICK TO CONTINUE", FontSizes.Small, Palette.Lilac).Sized(400f, 40f).At(Anchor.Bottom, 0f, 26f);
        (board.applyPowerUI, board.applyWindow, board.receiverAvatar, board.receiverBadge) = (
            panel,
            window,
            avatar,
            badge
        );
        (board.receiverName, board.receiverFill, board.pointUpText) = (name, fill, added);
    }
}
