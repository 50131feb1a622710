namespace Kettlebrawl.Battle;

/// <summary>The play modes, and the choice of the coming battle's mode and map.</summary>
public sealed partial class EventModeData : IValidated
{
    /// <summary>In board order.</summary>
    public required EventData[] ListEvents;

    /// <summary>Stands for "any mode" on a quest.</summary>
    public required Sprite questionTypeImage;

    /// <summary>The current battle's mode; none in the arcade and in a duel against a bot.</summary>
    public EventData? playEventData;

    /// <summary>A copy of its own, since the board and the battles write to it.</summary>
    public static EventModeData Load() => GameData.LoadCopy<EventModeData>("modes.yaml");

    public static string GetEventName() => ScoreData.eventData.GetCurrentEventName();

    /// <summary>Takes up the mode chosen on the board, counts a game of it and draws its map.</summary>
    public void SetPlayEvent()
    {
        playEventData = GetEvent(Record.playMode);
        EventStats();
        if (Record.playIndex > (int)PlayMode.FaceToFace)
            SetPlayMap();
        else
            playEventData = null;
    }

    public void EventStats()
    {
        if (playEventData is not { EventName: var name })
            return;
        int games = Record.ListEventTotalGame[name] = Record.ListEventTotalGame.GetValueOrDefault(name) + 1;
        GA.Event("play_game", name, games, Record.level, Record.totalCupPoint);
    }

    public void SetPlayMap()
    {
        if (playEventData is { } mode)
            mode.currentMapIndex = mode.mapInfo.Length < 2 ? 0 : Rng.Range(0, mode.mapInfo.Length);
    }

    public EventData? GetEvent(int index) => Array.Find(ListEvents, mode => mode.ModeIndex == index);

    public EventData? GetEventData(PlayType index) => Array.Find(ListEvents, mode => mode.TypeIndex == index);

    public float GetGameTime(int mode) => GetEvent(mode)?.playModeTime ?? 0f;

    public float GetRaidCallTime(int mode) => GetEvent(mode)?.raidCallTime ?? 0f;

    /// <summary>The scene of the current mode: the map that the board shows, or else the drawn one.</summary>
    public string GetMapName()
    {
        EventData mode = RequireMode();
        int index = Record.ListEventMap.GetValueOrDefault(mode.ModeIndex, mode.currentMapIndex);
        // A stored index may date from a longer list of maps.
        return (mode.mapInfo.ElementAtOrDefault(index) ?? mode.mapInfo[0]).SceneName;
    }

    public string GetSpringMap() => SeasonMap("spring");

    public string GetSummerMap() => SeasonMap("summer");

    public string GetFallMap() => SeasonMap("fall");

    public string GetWinterMap() => SeasonMap("winter");

    /// <summary>Notes every locked mode that the player's cups have reached. The caller saves.</summary>
    public void CheckEventCanUnlock()
    {
        foreach (EventData mode in ListEvents)
        {
            if (
                !mode.isUnlocked
                && mode.CupPoint <= Record.totalCupPoint
                && !Record.ListEventUnlocked.Contains(mode.ModeIndex)
            )
                Record.ListEventCanUnlock.Add(mode.ModeIndex);
        }
    }

    public bool IsEventCanUnlock(int index) => Record.ListEventCanUnlock.Contains(index);

    /// <summary>The board's default: the first mode that the player unlocked, or else mode 0.</summary>
    public EventData? GetEventUnlocked() => GetEvent(Record.ListEventUnlocked.FirstOrDefault());

    public string GetCurrentEventName() => (playEventData ?? GetEvent(Record.playMode))?.EventName ?? "";

    string? IValidated.Problem() =>
        ListEvents.DistinctBy(mode => mode.ModeIndex).Count() < ListEvents.Length
            ? "two play modes share a ModeIndex"
            : null;

    private EventData RequireMode() => playEventData ?? throw new InvalidOperationException("No play mode is set.");

    /// <summary>A mode with no map of that season plays its usual one.</summary>
    private string SeasonMap(string season) =>
        Array
            .Find(RequireMode().mapInfo, map => map.SceneName.Contains(season, StringComparison.OrdinalIgnoreCase))
            ?.SceneName
        ?? GetMapName();
}
