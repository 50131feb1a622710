namespace Kettlebrawl.Presentation;

/// <summary>
/// The panel round the play button: the warrior-pass coin reservoir with its refill countdown, and the groups of
/// menu buttons that slide away while a store is open. Screens other than the menu reuse it as a template.
/// </summary>
public sealed partial class playBoxSC : Component
{
    /// <summary>Pass coins added to the reservoir at each refill.</summary>
    public const int RefillCoins = 20;

    /// <summary>Hours between two refills.</summary>
    public const int RefillHours = 2;

    /// <summary>The refill's gain, in cyan before the time it takes, and the whole promise on a first check.</summary>
    private const string RefillGain = "+20";
    private const string FirstRefillIn = " coins in 2h";

    /// <summary>The store's ways of unlocking a hero that the box can lead to.</summary>
    public const int CupPointUnlock = 1,
        DailyPassUnlock = 2;

    private const float SlideOutSeconds = 0.3f;
    private const float LeftMenuInSeconds = 0.2f;

    /// <summary>Seconds between two steps of the countdown.</summary>
    private const float CountdownStep = 60f;

    public List<UnlockStruct> ListUnlockButton = [];
    public LayoutAnim[] ListLayout = [];
    public LayoutAnim? LeftMenuLayout;
    public LayoutAnim? LeftSelectLayout;
    public List<Vector2> ListLayoutOriginPos = [];
    public Vector2 OriginLeftMenuPos;
    public Vector2 OriginSelectPos;

    /// <summary>The power-up button of an owned hero.</summary>
    public Widget? powerBtn;

    /// <summary>Where earned pass coins fly from.</summary>
    public Widget? coinIcon;

    /// <summary>The reservoir, as a bar with its text.</summary>
    public Bar? coinRateText;
    public Label? nextTimeText;
    public Sequence? countdownCo;

    /// <summary>The current-mode button that opens the mode board.</summary>
    public KitButton? modeButton;

    public KitButton? playButton;

    /// <summary>The big buttons of the left column, in order.</summary>
    public List<KitButton> leftButtons = [];

    private bool originsTaken;

    /// <summary>A button that unlocks the shown hero the way the store sells it.</summary>
    public sealed class UnlockStruct
    {
        public int type;
        public required KitButton button;
    }

    /// <summary>A group of buttons and the way it slides to get out of a store's way.</summary>
    public sealed class LayoutAnim
    {
        public required Widget layout;
        public float OffsetX;
        public float OffsetY;

        public Vector2 Offset => new(OffsetX, OffsetY);
    }

    /// <summary>
    /// Moves the coins earned in battle into the pass, as far as the reservoir holds. The reservoir is paid and the
    /// pass credited in the same step, so that nothing is lost if the player leaves before the coins have flown.
    /// </summary>
    public void OnUpdatePassCoin()
    {
        if (UtilitySC.isMenu && WarriorPassManager.instance.IfExists() is { } pass)
        {
            int moved = Math.Min(Record.getCoin, Record.passCoin);
            Record.getCoin = 0;
            if (moved > 0)
            {
                Record.passCoin = Math.Max(0, Record.passCoin - moved);
                pass.OnUpdateCoinPass(moved);
                Record.SaveToDefaultPath();
                FlyPassCoins(moved);
            }
        }
        SetEventPassCoinUI();
    }

    /// <summary>The coins just moved leave the reservoir and fly into the pass's coin.</summary>
    private void FlyPassCoins(int coins)
    {
        if (!coinIcon.Exists())
            return;
        if (!coinRateText.Exists() || !coinIcon.Node.ActiveInScene)
        {
            coinIcon.Pop();
            return;
        }
        IconFlight.Launch(
            IconFlight.SkyOf(coinIcon),
            Icons.PassCoin,
            coinRateText.ScreenRect.Center,
            coinIcon,
            coins,
            size: 56f
        );
    }

    /// <summary>Shows the reservoir and, while the box is seen, refills it by the network clock.</summary>
    public void SetEventPassCoinUI()
    {
        if (coinRateText.Exists())
        {
            coinRateText.Set(Record.passCoin, Record.totalPassCoin);
            coinRateText.Text =
                $"{UtilitySC.AddColor(Record.passCoin.ToString(), Palette.Cyan)}/{Record.totalPassCoin}";
        }
        if (Node.ActiveInScene)
            UtilitySC.FetchOnlineTimestamp(CheckRefill);
    }

    /// <summary>A reward of the trophy road makes the reservoir this big.</summary>
    public void OnTakeCoinRate(int rate, int amount)
    {
        Record.totalPassCoin = amount;
        SetEventPassCoinUI();
        Record.SaveToDefaultPath();
    }

    /// <summary>
    /// Shows the button that suits the hero on show: its power-up when it is owned, else the way the store unlocks
    /// it (<see cref="UnlockStruct.type"/>: 1 cups, the trophy road; 2 the daily pass, the warrior pass; any other
    /// leads nowhere).
    /// </summary>
    public void ShowPlayBoxState(Character hero, int unlockType)
    {
        foreach (UnlockStruct unlock in ListUnlockButton)
            unlock.button.Active = false;
        if (hero.isUnlocked)
        {
            powerBtn.IfExists()?.Active = true;
            return;
        }
        powerBtn.IfExists()?.Active = false;
        if (ListUnlockButton.Find(unlock => unlock.type == unlockType) is not { } shown)
            return;
        shown.button.Active = true;
        shown.button.Clicked = unlockType switch
        {
            CupPointUnlock => OpenCupPointRoad,
            DailyPassUnlock => OpenDailyPass,
            _ => null,
        };
    }

    public void OpenDailyPass() => WarriorPassManager.instance.IfExists()?.ShowHeroPassUI();

    public void OpenCupPointRoad() => RoadManagerSC.instance.IfExists()?.ShowBoardUI(true);

    /// <summary>Adds the refills that fell due since the last one. <paramref name="now"/> is network time.</summary>
    public static int Refill(PlayerGlobalSettings record, DateTime now)
    {
        if (record.lastPassCoinTime == DateTime.MaxValue)
        {
            record.lastPassCoinTime = now;
            return 0;
        }
        double hours = (now - record.lastPassCoinTime).TotalHours;
        if (hours < RefillHours)
            return 0;
        int refills = (int)(hours / RefillHours);
        int before = record.passCoin;
        record.passCoin = (int)Math.Min((long)record.passCoin + (long)RefillCoins * refills, record.totalPassCoin);
        record.passCoin = Math.Max(record.passCoin, before);
        record.lastPassCoinTime = record.lastPassCoinTime.AddHours(RefillHours * refills);
        return refills;
    }

    protected override void OnStart()
    {
        SetEventPassCoinUI();
        Run(Opening());
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && UtilitySC.isMenu)
            OnUpdatePassCoin();
    }

    private void CheckRefill(DateTime now)
    {
        if (!Node.Exists())
            return;
        AppDebug.Log("ONLINE TIME = " + now);
        bool first = Record.lastPassCoinTime == DateTime.MaxValue;
        int refills = Refill(Record, now);
        if (first || refills > 0)
            Record.SaveToDefaultPath();
        if (first)
        {
            nextTimeText.IfExists()?.Text = UtilitySC.AddColor(RefillGain, Palette.Cyan) + FirstRefillIn;
            return;
        }
        if (refills > 0)
            coinRateText.IfExists()?.Set(Record.passCoin, Record.totalPassCoin);
        if (Record.passCoin < Record.totalPassCoin && Node.ActiveInScene)
        {
            countdownCo?.Stop();
            countdownCo = Run(RefreshPassTime());
        }
        else if (Record.passCoin >= Record.totalPassCoin)
            nextTimeText.IfExists()?.Text = "";
    }

    private IEnumerable<Wait> RefreshPassTime()
    {
        yield return Wait.Until(() => UtilitySC.OnlineTimestampReady);
        DateTime next = Record.lastPassCoinTime.AddHours(RefillHours);
        DateTime local = UtilitySC.OnlineTimeStamp;
        Notifications.LocalNotification(
            Notifications.LocalNotificationType.Chest,
            "passcoins",
            (int)(next - local).TotalMinutes
        );
        while (Node.ActiveInScene)
        {
            TimeSpan left = next - local;
            if (left < TimeSpan.Zero)
            {
                nextTimeText.IfExists()?.Text = "";
                OnUpdatePassCoin();
                yield break;
            }
            nextTimeText
                .IfExists()
                ?.Text =
                    $"{UtilitySC.AddColor(RefillGain, Palette.Cyan)} coins in {(int)left.TotalHours}h{left.Minutes}m";
            local = local.AddMinutes(1);
            yield return Wait.Seconds(CountdownStep);
        }
    }

    private IEnumerable<Wait> Opening()
    {
        TakeLeftOrigins();
        yield return Wait.EndOfFrame;
        TakeLayoutOrigins();
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => !UtilitySC.isMenu || WarriorPassManager.instance.IfExists() is { init: true });
        OnUpdatePassCoin();
    }
}
