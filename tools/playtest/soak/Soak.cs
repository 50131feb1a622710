using System.Diagnostics;
using System.Text.Json;

namespace Kettlebrawl.Playtest;

/// <summary>
/// Plays battle after battle in one process, as a seasoned player would: the mode from the mode board, the map from
/// the map list, then "PLAY", the fight by keys and mouse, and the results back to the menu. Every offline mode and
/// every map take turns. It tells how many battles finished, what the game logged as errors, which bots stood stuck,
/// and how the live heap in the menu grew, as one line of JSON.
/// </summary>
public sealed partial class Soak(GameDriver game, int seed, TextWriter progress, string? pictures = null)
{
    /// <summary>Seconds of play within which a battle reaches its results; a fight to the last is closed in well before.</summary>
    private const float BattleLimit = 900f;

    /// <summary>Seconds in the menu before the heap is weighed, for the menu's own start to settle.</summary>
    private const float MenuSettle = 2f;

    /// <summary>How many logged errors are told in full along the way.</summary>
    private const int ErrorsTold = 5;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private readonly ScriptedFighter fighter = new(game, seed);
    private readonly StuckWatch stuck = new();
    private int errorsTold;
    private int stuckPictures;

    /// <summary>What a soak saw, as its line of JSON tells it.</summary>
    public sealed record Outcome(
        int battles,
        int finished,
        int errors,
        int stuckBots,
        double heapMbFirst,
        double heapMbLast
    )
    {
        [System.Text.Json.Serialization.JsonIgnore]
        public bool Clean => finished == battles && errors == 0;

        public string ToJson() => JsonSerializer.Serialize(this);
    }

    internal static int Run(Arguments arguments)
    {
        int battles = arguments.Number("battles", 10);
        int seed = arguments.Number("seed", 1);
        using var game = new GameDriver(arguments.Text("data"), seed) { ExpectErrors = true };
        Outcome outcome = new Soak(game, seed, Console.Error, arguments.Text("pictures")).Play(battles);
        Console.WriteLine(outcome.ToJson());
        return outcome.Clean ? 0 : 1;
    }

    /// <summary>Plays the battles and tells what came of them.</summary>
    public Outcome Play(int battles)
    {
        EventModeData.EventData[] modes = OfflineModes();
        string[] maps = GlobalMaps();
        int finished = 0;
        int errors = 0;
        double heapFirst = 0;
        double heapLast = 0;

        Start();
        for (int battle = 0; battle < battles; battle++)
        {
            EventModeData.EventData mode = modes[(battle + seed) % modes.Length];
            int map = (battle + seed / modes.Length) % maps.Length;
            string name = $"battle {battle + 1}/{battles}: {mode.EventName} on {maps[map]}";
            var wall = Stopwatch.StartNew();
            float played;
            try
            {
                played = PlayOne(mode, map, maps[map]);
                finished++;
                progress.WriteLine(
                    $"{name}: {played:0} s of play in {wall.Elapsed.TotalSeconds:0.0} s, heap {LiveHeapMb():0.0} MB"
                );
                if (stuck.Seen.Count > 0)
                    progress.WriteLine($"{name}: stuck {string.Join("; ", stuck.Seen)}");
            }
            catch (PlaytestException failure)
            {
                errors++;
                progress.WriteLine($"{name}: {failure.Message}");
                fighter.Unhook();
                Start();
            }
            errors += TellErrors(name);
            heapLast = LiveHeapMb();
            if (battle == 0)
                heapFirst = heapLast;
        }
        return new Outcome(battles, finished, errors, stuck.Count, Math.Round(heapFirst, 1), Math.Round(heapLast, 1));
    }

    /// <summary>A player past the tutorial, with cups for every mode and the money for every map.</summary>
    private void Start()
    {
        game.LaunchSeasoned();
        game.Seconds(MenuSettle);
    }

    private float PlayOne(EventModeData.EventData mode, int map, string mapName)
    {
        ChooseMode(mode);
        ChooseMap(map + 1, mapName);
        game.Click("PLAY");
        game.UntilScene(UtilitySC.LoadScene, 10f);
        float played = Fight();
        game.Seconds(MenuSettle);
        return played;
    }

    /// <summary>Plays from the loading scene to the menu, clicking on through the results.</summary>
    private float Fight()
    {
        stuck.Begin();
        fighter.Hook();
        float played = 0f;
        bool fought = false;
        try
        {
            while (!(fought && Scenes.Active.Name == UtilitySC.MenuScene))
            {
                if (played > BattleLimit)
                    throw new PlaytestException($"No results after {BattleLimit} s of play\n{game.Describe()}");
                game.Seconds(StuckWatch.Every);
                played += StuckWatch.Every;
                bool inBattle = MapLoader.BattleScenes.Contains(Scenes.Active.Name);
                fought |= inBattle;
                if (inBattle && StaticSettings.IsGameStarted && stuck.Look(played) is { } spot && pictures is not null)
                    Picture(spot);
                ClickOn();
            }
        }
        finally
        {
            fighter.Unhook();
            // The watch's bots would hold the whole battle, and the menu's heap would weigh it with the game's own.
            stuck.End();
        }
        return played;
    }

    /// <summary>The buttons that lead from a battle's end back to the menu, in the order they are tried.</summary>
    private static readonly string[] WayOn = ["Continue", "Home"];

    private void ClickOn()
    {
        if (WayOn.FirstOrDefault(way => game.FindButton(way) is not null) is { } way)
        {
            fighter.Unhook();
            try
            {
                game.Click(way);
            }
            // A board may close by itself while its button settles; the next look finds the way on from there.
            catch (PlaytestException) when (game.FindButton(way) is null) { }
        }
    }

    /// <summary>Saves what a camera over the stuck bot would show, then puts the camera back before the next frame.</summary>
    private void Picture(Vector2 spot)
    {
        Directory.CreateDirectory(pictures!);
        Node? camera = Camera.Main?.Node;
        Vector2? before = camera?.Position;
        camera?.Position = spot;
        game.SavePicture(Path.Combine(pictures!, $"stuck-{++stuckPictures}.png"));
        if (before is { } position)
            camera!.Position = position;
    }

    private int TellErrors(string battle)
    {
        List<LogEntry> logged = game.TakeErrors();
        foreach (LogEntry entry in logged.Take(Math.Max(0, ErrorsTold - errorsTold)))
            progress.WriteLine($"{battle}: {entry}");
        errorsTold += logged.Count;
        return logged.Count;
    }

    /// <summary>Megabytes of objects still reachable once everything collectable is gone.</summary>
    private static double LiveHeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    private static EventModeData.EventData[] OfflineModes() =>
        [
            .. ScoreData.eventData.ListEvents.Where(mode =>
                mode.PlayIndex != EventModeData.PlayMode.PVP && !mode.isComingSoon
            ),
        ];

    private string[] GlobalMaps()
    {
        if (GlobalController.instance.IfExists() is null)
            Start();
        return GlobalController.instance!.gameSettings.pvpLevels.mapNames;
    }
}
