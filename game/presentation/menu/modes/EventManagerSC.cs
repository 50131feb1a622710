namespace Kettlebrawl.Presentation;

/// <summary>
/// The play-mode board of the menu: a card for each mode, the choice of the next battle's mode, and the
/// current-mode button beside the play button that opens it.
/// </summary>
public sealed partial class EventManagerSC : Component, IOneOfAKind<EventManagerSC>
{
    /// <summary>Pass coins that a mode card pays when it is unlocked or its new map is claimed.</summary>
    public const int EventPassCoins = 5;

    private const float CheckAfterShowSeconds = 0.1f;
    private const float SnapRetrySeconds = 0.5f;
    private const float NoteSeconds = 3f;
    private const float NotePopSeconds = 0.1f;

    /// <summary>Seconds away after which the cards' timers are checked again.</summary>
    private const double AwaySecondsForCheck = 30;

    public static EventManagerSC? instance => OneOfAKind<EventManagerSC>.Current;

    /// <summary>When the game lost focus, by the device clock.</summary>
    public static DateTime unfocusTime;

    public required Widget eventBoard;
    public required EventModeButton eventButton;

    /// <summary>Makes a card's widgets under a container and returns the card.</summary>
    public required Func<Widget, EventItemSC> eventItem;

    public required Widget[] ListEventTran;
    public ScrollView? eventScroll;
    public bool init;

    /// <summary>The current-mode button, which swells while some mode waits to be unlocked.</summary>
    public Widget? eventModeButton;
    public Widget? LogUI;
    public Label? logText;
    public List<EventItemSC> ListEventItem = [];
    public Widget? containerRect;
    public EventItemSC? currentItem;

    private static EventModeData Modes => ScoreData.eventData;

    /// <summary>The texts and picture of the current-mode button.</summary>
    public sealed class EventModeButton
    {
        public required Image modeImage;
        public required Label titleText;
        public required Label contentText;
        public required Label modeTypeText;

        public void InitEventButton(EventModeData.EventData mode)
        {
            modeImage.Sprite = mode.EventIcon;
            titleText.Text = mode.EventName.ToUpperInvariant();
            titleText.Color = mode.boxColor;
            contentText.Text = mode.EventContent.ToUpperInvariant();
            modeTypeText.Text = "MODE: " + mode.ModeType;
        }
    }

    public void ShowEventUI(bool show)
    {
        CancelCalls(OnCheckCurrent);
        if (!show)
        {
            eventBoard.Active = false;
            return;
        }
        AudioManager.instance.Click();
        eventBoard.Active = true;
        // A duel's card shows the map picked on the map list, which may have changed since the board was last open.
        foreach (EventItemSC card in ListEventItem)
            card.ShowCurrentMap();
        SnapToCurrent();
        LayoutGroup.SettleAll();
        After(CheckAfterShowSeconds, OnCheckCurrent);
    }

    /// <summary>The board's close button.</summary>
    public void Cancel()
    {
        AudioManager.instance.BackButton();
        ShowEventUI(false);
    }

    public EventItemSC? GetEvent(int playType) => ListEventItem.Find(card => card.playType == playType);

    public EventModeData.EventData? GetEventData(int modeIndex) => Modes.GetEvent(modeIndex);

    /// <summary>Chooses the mode of the next battle.</summary>
    public void OnSelectEvent(EventItemSC? card)
    {
        if ((card?.eventData ?? Modes.GetEventUnlocked()) is not { } mode)
            return;
        Record.playIndex = (int)mode.PlayIndex;
        Record.playMode = mode.ModeIndex;
        eventButton.InitEventButton(mode);
        Record.SaveToDefaultPath();
        eventBoard.Active = false;
    }

    /// <summary>
    /// Makes the next battle the mode that the current-mode button shows. The choice of battle is not among the
    /// records, so whatever reads them back (a sign-in, a restore) has forgotten it while the board still shows it.
    /// </summary>
    public void ConfirmChoice()
    {
        EventItemSC? shown = ListEventItem.Find(card => card.playMode == Record.playMode && card.isUnlocked);
        // Pressed before the board has made any choice: the battle is of the mode that the board points at.
        if (shown is not null || Record.playIndex < 0)
            OnSelectEvent(shown ?? currentItem);
    }

    public void OnUnlockEvent(EventItemSC card)
    {
        Record.ListEventCanUnlock.Remove(card.playMode);
        Record.ListEventUnlocked.Add(card.playMode);
        if (card.eventData is { } mode)
            mode.isUnlocked = true;
        OnCollectEventReward(card);
        CheckEventCanUnlock();
    }

    /// <summary>Pays the card's pass coins, which then fly from the card to the pass on the play box.</summary>
    public void OnCollectEventReward(EventItemSC card)
    {
        if (WarriorPassManager.instance.IfExists() is not { } pass)
            return;
        pass.OnUpdateCoinPass(EventPassCoins);
        if (Menu.Instance.IfExists()?.playBox?.coinIcon is { } coin && card.Node.Widget is { } from)
            IconFlight.Launch(
                IconFlight.SkyOf(from),
                Icons.PassCoin,
                from.ScreenRect.Center,
                coin,
                EventPassCoins,
                size: 56f
            );
    }

    public void UpdateListMapEvent(EventItemSC card) => Record.ListEventMap[card.playMode] = card.playMode;

    /// <summary>Marks the modes that the player's cups have reached as ready to unlock.</summary>
    public void CheckEventCanUnlock()
    {
        Modes.CheckEventCanUnlock();
        foreach (EventItemSC card in ListEventItem)
        {
            if (
                !Record.ListEventUnlocked.Contains(card.playMode)
                && Record.ListEventCanUnlock.Contains(card.playMode)
                && !card.isComingSoon
                && !card.canUnlock
            )
            {
                card.canUnlock = true;
                card.CheckEvent(true);
            }
        }
        bool waiting = Record.ListEventCanUnlock.Count > 0 || ListEventItem.Exists(card => card.canUnlock);
        if (eventModeButton.Exists())
        {
            eventModeButton.Active = true;
            eventModeButton.Node.GetInChildren<IdleMotion>(includeInactive: true)?.Enabled = waiting;
            if (
                !waiting
                && eventModeButton.Node.GetInChildren<IdleMotion>(includeInactive: true) is { widget: var pulsing }
            )
                pulsing.Zoom = Vector2.One;
        }
    }

    /// <summary>
    /// Every mode in the unlocked set is shown unlocked. A card that was already unlocked keeps a new map that is
    /// waiting to be claimed.
    /// </summary>
    public void CheckEventUnlock()
    {
        foreach (EventItemSC card in ListEventItem)
        {
            if (Record.ListEventUnlocked.Contains(card.playMode) && !card.isComingSoon)
            {
                if (!card.isUnlocked)
                    card.canUnlock = false;
                card.isUnlocked = true;
                card.CheckEvent(true);
            }
        }
    }

    /// <summary>Rechecks every card's rotation, as after time away.</summary>
    public void CheckEventTime()
    {
        foreach (EventItemSC card in ListEventItem)
            card.CheckEventTime();
    }

    /// <summary>Points the board and the current-mode button at the chosen mode, or the first unlocked one.</summary>
    public void SnapToCurrent()
    {
        currentItem = ListEventItem.Find(card => card.playMode == Record.playMode && card.isUnlocked)
            ?? ListEventItem.Find(card => card.isUnlocked);
        if (currentItem?.eventData is not { } mode)
        {
            Reschedule(SnapRetrySeconds, SnapToCurrent);
            return;
        }
        eventButton.InitEventButton(mode);
        if (eventScroll.Exists() && eventBoard.Node.ActiveInScene)
        {
            LayoutGroup.SettleAll();
            eventScroll.Reveal(currentItem.Node.Widget!, glide: false);
        }
        eventModeButton.IfExists()?.Active = true;
    }

    public void ShowEventNote(string text)
    {
        CancelCalls(HideLog);
        if (!LogUI.Exists())
            return;
        logText.IfExists()?.Text = text.ToUpperInvariant();
        LogUI.Active = true;
        LogUI.Zoom = Vector2.Zero;
        LogUI.Node.CancelTweens();
        LogUI.Node.TweenValue(0f, 1f, NotePopSeconds, t => LogUI.Zoom = new Vector2(t));
        After(NoteSeconds, HideLog);
    }

    protected override void OnCreated()
    {
        if (Record.ListEventUnlocked.Count == 0)
            Record.ListEventUnlocked.Add(0);
        eventModeButton.IfExists()?.Active = false;
    }

    protected override void OnActivated() => CheckEventCanUnlock();

    protected override void OnStart() => Run(Build());

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            unfocusTime = Clock.Now;
            return;
        }
        if ((Clock.Now - unfocusTime).TotalSeconds >= AwaySecondsForCheck)
            UtilitySC.FetchOnlineTimestamp(_ => CheckEventTime());
    }

    private void OnCheckCurrent() => CheckEventCanUnlock();

    private void HideLog()
    {
        if (!LogUI.Exists())
            return;
        LogUI.Node.CancelTweens();
        LogUI
            .Node.TweenValue(1f, 0f, NotePopSeconds, t => LogUI.Zoom = new Vector2(t))
            .Then(() => LogUI.Active = false);
    }

    private IEnumerable<Wait> Build()
    {
        InitEvents();
        SnapToCurrent();
        yield return Wait.EndOfFrame;
        UtilitySC.FetchOnlineTimestamp(_ => Run(SelectOnceTimeIsKnown()));
    }

    private void InitEvents()
    {
        if (init)
            return;
        init = true;
        foreach (EventModeData.EventData mode in Modes.ListEvents)
            if (Record.ListEventUnlocked.Contains(mode.ModeIndex))
                mode.isUnlocked = true;
        EventModeData.EventData[] ordered =
        [
            .. Modes
                .ListEvents.OrderBy(mode => mode.isUnlocked && !mode.isComingSoon ? 0 : 1)
                .ThenBy(mode => mode.CupPoint),
        ];
        for (int i = 0; i < ordered.Length; i++)
        {
            EventItemSC card = eventItem(ListEventTran[i % ListEventTran.Length]);
            card.Init(ordered[i]);
            ListEventItem.Add(card);
        }
    }

    private IEnumerable<Wait> SelectOnceTimeIsKnown()
    {
        CheckEventUnlock();
        yield return Wait.EndOfFrame;
        CheckEventCanUnlock();
        yield return Wait.EndOfFrame;
        OnSelectEvent(currentItem);
    }
}
