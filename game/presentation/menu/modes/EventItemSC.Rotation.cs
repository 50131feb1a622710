namespace Kettlebrawl.Presentation;

// The map of an unlocked mode changes at the hours of the day that its step divides. A change that fell due while
// the player was away waits, ready, until it is claimed.
public sealed partial class EventItemSC
{
    public void CheckEventMap()
    {
        if (!isUnlocked || isComingSoon || eventData is null)
            return;
        if (Record.ListEventMap.TryGetValue(playMode, out int stored))
            playMapIndex = WrapMap(stored);
        else
        {
            playMapIndex = Record.ListEventMap[playMode] = 0;
            Record.ListEventMapTime.TryAdd(playMode, UtilitySC.OnlineTimeStamp);
        }
        CheckEventTime();
        ShowMap(playMapIndex);
    }

    public void CheckEventTime()
    {
        if (!isUnlocked || !inited || eventData is null)
            return;
        if (!isUseEventTime)
        {
            timeText.Active = false;
            return;
        }
        if (isCheckTime)
            return;
        isCheckTime = true;
        After(2f, ReleaseCheckTime);
        int step = eventData.newEventTimeStep;
        if (step == 0)
        {
            timeText.Text = TimePrefix + Cyan(step + "h");
            return;
        }
        if (
            Record.ListEventMapTime.TryGetValue(playMode, out DateTime mapTime)
            && UtilitySC.OnlineTimestampReady
            && IsRotationDue(mapTime, UtilitySC.OnlineTimeStamp, step)
            && !canUnlock
        )
        {
            canUnlock = true;
            CheckEvent(false);
        }
        CancelCalls(UpdateEventTime);
        UpdateEventTime();
        Every(playMode + CountdownSpread, UpdateEventTime, firstAfter: Math.Max(playMode, 0.01f));
    }

    /// <summary>Whether a map set at <paramref name="mapTime"/> has been shown its full time, counted in total hours.</summary>
    public static bool IsRotationDue(DateTime mapTime, DateTime now, int step) =>
        (now - mapTime).TotalHours - step >= 1;

    /// <summary>The first hour after <paramref name="from"/>'s that the step divides, on that day or the next.</summary>
    public static DateTime NextRotation(DateTime from, int step)
    {
        int hour = (from.Hour + 1) % 24;
        while (step > 0 && hour % step != 0)
            hour = (hour + 1) % 24;
        DateTime day = from.Date;
        if (hour < from.Hour)
            day = day.AddDays(1);
        return day.AddHours(hour);
    }

    /// <summary>The first hour at or after <paramref name="hour"/>, wrapping at 24, that the step divides.</summary>
    public int GetTime(int hour)
    {
        int step = eventData?.newEventTimeStep ?? 0;
        for (int tries = 0; tries < 24 && step > 0 && hour % step != 0; tries++)
            hour = (hour + 1) % 24;
        return hour;
    }

    public void UpdateBackground() { }

    private void ReleaseCheckTime() => isCheckTime = false;

    private void UpdateEventTime() => UtilitySC.FetchOnlineTimestamp(OnCountdown);

    private void OnCountdown(DateTime now)
    {
        if (!Node.Exists() || eventData is null)
            return;
        newLocalTime = now;
        if (nextEventTime == DateTime.MaxValue)
            SetNextEventTime();
        TimeSpan span = nextEventTime - localTime;
        if (span > TimeSpan.Zero)
            timeText.Text = TimePrefix + Cyan($"{span.Hours}h{span.Minutes}m");
        else
        {
            timeText.Text = "";
            if (!canUnlock)
            {
                canUnlock = true;
                CheckEvent(true);
                SetNextEventTime();
                Notifications.LocalNotification(
                    Notifications.LocalNotificationType.Custom,
                    "unlockevent",
                    (int)(nextEventTime - localTime).TotalMinutes,
                    eventData.EventName + " new event is ready!"
                );
            }
        }
        if (newLocalTime != DateTime.MaxValue)
            localTime = newLocalTime;
    }

    private void SetNextEventTime() => nextEventTime = NextRotation(localTime, eventData?.newEventTimeStep ?? 0);

    /// <summary>After a claim: the next map, shown from now.</summary>
    private void SetNewEvent()
    {
        if (eventData is null)
            return;
        if (Record.ListEventMap.TryGetValue(playMode, out int entry))
        {
            Record.ListEventMap[playMode] = WrapMap(entry + 1);
            if (Record.ListEventMap[playMode] == 0)
                Record.SaveToDefaultPath();
        }
        if (UtilitySC.OnlineTimestampReady && Record.ListEventMapTime.ContainsKey(playMode))
            StampMapTime(UtilitySC.OnlineTimeStamp);
        else if (Board is not null)
            UtilitySC.FetchOnlineTimestamp(StampMapTime);
    }

    private void StampMapTime(DateTime now)
    {
        Record.ListEventMapTime[playMode] = now;
        Record.SaveToDefaultPath();
    }

    /// <summary>A stored entry may date from a longer list of maps.</summary>
    private int WrapMap(int entry) =>
        eventData is { mapInfo.Length: > 0 } mode
            ? ((entry % mode.mapInfo.Length) + mode.mapInfo.Length) % mode.mapInfo.Length
            : 0;
}
