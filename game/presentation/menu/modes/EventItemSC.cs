namespace Kettlebrawl.Presentation;

/// <summary>
/// One card of the play-mode board: locked until the player's cups reach it, ready to unlock by a tap, then
/// unlocked, with a map that changes at fixed hours of network time and waits to be claimed.
/// </summary>
public sealed partial class EventItemSC : Component
{
    /// <summary>Seconds for which a tap blocks the next.</summary>
    private const float TapGuardSeconds = 0.5f;

    /// <summary>Seconds between a card's refresh and the board's next look for modes to unlock.</summary>
    private const float RecheckSeconds = 0.5f;

    /// <summary>Seconds during which a second timer check is skipped.</summary>
    private const float CheckTimeGuardSeconds = 2f;

    /// <summary>Seconds between two countdown refreshes, on top of the mode's index, so that cards spread out.</summary>
    private const float CountdownSpread = 31f;

    public const string TimePrefix = "New Event in: ";
    public const string LockedNote = "Get more cup points to unlock this event";

    public required Widget LockUI;
    public required Widget NewUnlockUI;
    public required Widget UnlockUI;

    public required Label eventNameText;
    public required Label eventContentText;

    /// <summary>What the mode asks of the player, shown while the card is not locked.</summary>
    public Label? aboutText;
    public required Label lockNameText;
    public required Label lockContentText;
    public required Label NewEventText;
    public required Label modeText;
    public required Label timeText;

    public required Image icon;
    public Image? decoIcon;
    public Image? boxTitleImage;
    public Image? newUnlockBoxImage;
    public Image? eventImage;
    public Image? lockEventImage;
    public Image? newEventImage;

    /// <summary>The ready look applies, and a tap claims: an unlock, or a new map.</summary>
    public bool canUnlock;
    public bool isUnlocked;
    public bool isComingSoon;

    public int playMode;
    public int playType;

    /// <summary>Taps are blocked.</summary>
    public bool canClick;

    public int playMapIndex;
    public bool inited;
    public bool isUseEventTime = true;
    public bool isCheckTime;

    public DateTime nextEventTime = DateTime.MaxValue;
    public DateTime localTime = DateTime.MaxValue;
    public DateTime newLocalTime = DateTime.MaxValue;

    public EventModeData.EventData? eventData;

    private bool isCheckingEvent;

    private static EventManagerSC? Board => EventManagerSC.instance.IfExists();

    public static string Cyan(string text) => UtilitySC.AddColor(text, Palette.Cyan);

    public void Init(EventModeData.EventData data)
    {
        eventData = data;
        playMode = data.ModeIndex;
        playType = (int)data.TypeIndex;
        isComingSoon = data.isComingSoon;
        isUnlocked = data.isUnlocked && !isComingSoon;
        isUseEventTime = data.isUseEventTime;
        string name = data.EventName.ToUpperInvariant();
        eventNameText.Text = lockNameText.Text = NewEventText.Text = name;
        aboutText?.Text = data.EventContent.ToUpperInvariant();
        lockContentText.Text = $"Reach {Cyan(data.CupPoint.ToString())} cup points to unlock this event.";
        if (isComingSoon)
        {
            modeText.Text = "Coming Soon";
            timeText.Active = false;
        }
        else
            modeText.Text = "Mode: " + UtilitySC.AddColor(data.ModeType, Palette.Gold);
        icon.Sprite = data.EventIcon;
        decoIcon.IfExists()?.Sprite = data.decoIcon;
        boxTitleImage.IfExists()?.Color = data.boxColor;
        newUnlockBoxImage.IfExists()?.Color = data.boxColor;
        ShowMap(0);
        inited = true;
        UtilitySC.FetchOnlineTimestamp(OnFirstTime);
    }

    /// <summary>The card's tap.</summary>
    public void Select()
    {
        if (canClick)
            return;
        canClick = true;
        After(TapGuardSeconds, EnableClick);
        if (canUnlock && NewUnlockUI.Node.ActiveInScene)
            UnlockEvent();
        else if (isUnlocked)
        {
            GA.SelectWarriorEvent(eventNameText.Text);
            AudioManager.instance.MenuAndSettingsButtonAudio();
            Board?.OnSelectEvent(this);
        }
        else
        {
            AudioManager.instance.NoCoins();
            Board?.ShowEventNote(LockedNote);
        }
    }

    /// <summary>Redraws the card for its state, and asks the board to look again soon.</summary>
    public void CheckEvent(bool checkMap)
    {
        if (isCheckingEvent)
            return;
        isCheckingEvent = true;
        LockUI.Active = !isUnlocked;
        NewUnlockUI.Active = false;
        UnlockUI.Active = isUnlocked;
        timeText.Active = isUnlocked;
        icon.Color = Color.White;
        if (canUnlock)
        {
            LockUI.Active = UnlockUI.Active = false;
            NewUnlockUI.Active = timeText.Active = true;
            icon.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }
        aboutText?.Active = !LockUI.Active;
        if (checkMap)
            CheckEventMap();
        Reschedule(RecheckSeconds, CheckTime);
        isCheckingEvent = false;
    }

    public void SetEventCanUnlock()
    {
        if (isComingSoon)
            return;
        canUnlock = true;
        CheckEvent(true);
    }

    public void SetEventUnlocked()
    {
        if (isComingSoon)
            return;
        (canUnlock, isUnlocked) = (false, true);
        CheckEvent(true);
    }

    protected override void OnActivated() => canClick = false;

    private void EnableClick() => canClick = false;

    private void CheckTime() => Board?.CheckEventCanUnlock();

    private void OnFirstTime(DateTime now)
    {
        if (!Node.Exists())
            return;
        localTime = now;
        canUnlock = canUnlock || (eventData is { } mode && ScoreData.eventData.IsEventCanUnlock(mode.ModeIndex));
        CheckEvent(true);
    }

    private void UnlockEvent()
    {
        if (isComingSoon)
            return;
        canUnlock = false;
        if (!isUnlocked)
        {
            isUnlocked = true;
            AudioManager.instance.PlayEventUnlock();
            Board?.OnUnlockEvent(this);
            GA.UnlockEvent(eventNameText.Text);
            GA.Event("unlock_event", eventNameText.Text, Record.totalCupPoint);
        }
        Board?.OnCollectEventReward(this);
        SetNewEvent();
        CheckEvent(true);
    }

    /// <summary>
    /// Shows the card's map: the board's own, but for a duel the one the duel is played on, from the map list, since
    /// a duel never takes the board's.
    /// </summary>
    private void ShowMap(int index)
    {
        if (eventData is not { mapInfo: { Length: > 0 } maps })
            return;
        EventModeData.MapInfo map = maps[Math.Clamp(index, 0, maps.Length - 1)];
        (string name, string scene) = (map.MapName, map.SceneName);
        if (eventData.PlayIndex is EventModeData.PlayMode.FaceToFace or EventModeData.PlayMode.PVP)
            (name, scene) = DuelMap(eventData.PlayIndex == EventModeData.PlayMode.PVP);
        eventContentText.Text = name.ToUpperInvariant();
        Sprite? picture = Art.Find($"maps/{scene}/card") ?? eventData.EventIcon;
        foreach (Image? image in (Image?[])[eventImage, lockEventImage, newEventImage])
            image.IfExists()?.Sprite = picture;
    }

    /// <summary>The name and scene of the map a duel is played on, or the random pick's when it draws its own.</summary>
    private static (string Name, string Scene) DuelMap(bool online)
    {
        LevelPack? pack = GlobalController.instance.IfExists()?.gameSettings.pvpLevels;
        if (Launcher.DuelMap(online) is not int index)
            return (ListMapSC.RandomName, "");
        return (pack?.mapNames.ElementAtOrDefault(index) ?? "", pack?.SceneNames.ElementAtOrDefault(index) ?? "");
    }

    /// <summary>Refreshes the map shown, as after a pick on the map list.</summary>
    public void ShowCurrentMap() => ShowMap(playMapIndex);
}
