using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kettlebrawl.Desktop;

namespace Kettlebrawl.Playtest;

/// <summary>
/// Times a crowded battle: the most fighters of any offline mode, who come back after each knockout, with the
/// scripted player among them. After a warm-up it plays a minute of game time and tells, as one line of JSON, how
/// long the game's logic took a frame, how much it allocated a frame and how long the arena took to load; in a real
/// window, also how long whole frames took, how many draw calls they made and how much memory the process held.
/// </summary>
public sealed class Bench(GameDriver game, int seed, TextWriter progress)
{
    /// <summary>Seconds of play before the timing starts, for pools to fill and the first shots to be fired.</summary>
    private const float WarmUp = 5f;

    /// <summary>Seconds of play that are timed.</summary>
    private const float Timed = 60f;

    /// <summary>The window's size in pixels.</summary>
    private const int WindowWidth = 1280;

    private const int WindowHeight = 720;

    private readonly Stopwatch drawing = new();
    private MainWindow? window;

    /// <summary>What a bench measured; the whole frame's figures only in a window.</summary>
    public sealed record Figures(
        double logicMsP50,
        double logicMsP99,
        double logicMsMax,
        double allocKbPerFrame,
        double compileMs,
        double gcPauseMs,
        bool compiledAhead,
        double loadMs,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? frameMsP50 = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? frameMsP99 = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? drawCalls = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? peakMb = null
    )
    {
        public string ToJson() => JsonSerializer.Serialize(this);
    }

    internal static int Run(Arguments arguments)
    {
        int seed = arguments.Number("seed", 1);
        // As the game's own program does; the records stay beside this one, so every bench but the first after a
        // build plays as a player's second launch does.
        CompileAhead.Begin(Path.Combine(AppContext.BaseDirectory, "compiled"));
        using var game = new GameDriver(arguments.Text("data"), seed);
        var bench = new Bench(game, seed, Console.Error);
        if (arguments.Has("window"))
            bench.OpenWindow();
        try
        {
            Console.WriteLine(bench.Play().ToJson());
        }
        finally
        {
            bench.window?.Dispose();
        }
        return 0;
    }

    /// <summary>Shows every frame in a real window of 1280×720 that waits for no vertical sync.</summary>
    public void OpenWindow()
    {
        window = MainWindow.Open(new Microsoft.Xna.Framework.Point(WindowWidth, WindowHeight))
            ?? throw new PlaytestException("There is no window to open: it needs a display with OpenGL.");
        MainWindow shown = window;
        if (shown.Size != new Microsoft.Xna.Framework.Point(WindowWidth, WindowHeight))
        {
            throw new PlaytestException(
                $"The window opened at {shown.Size.X}×{shown.Size.Y}, not {WindowWidth}×{WindowHeight}: frames would be timed over a part of the picture."
            );
        }

        // As the game's own window does, so that no sprite is first read in the middle of the timed battle.
        Art.ReadAhead();
        game.Draw = () =>
        {
            drawing.Start();
            shown.FillList();
            drawing.Stop();
        };
        game.AfterFrame += () =>
        {
            drawing.Start();
            shown.PaintNow();
            drawing.Stop();
        };
    }

    public Figures Play()
    {
        game.LaunchSeasoned();
        EventModeData.EventData mode = Crowded();
        game.LoadBattle(mode.PlayIndex, mode.ModeIndex, mapIndex: 1);
        double loadMs = TimeTheArenaLoad();
        game.Until(() =>
            StaticSettings.IsGameStarted && HealthDamageManager.instance.IfExists() is { allTargets: true }
        );

        var fighter = new ScriptedFighter(game, seed);
        fighter.Hook();
        game.Seconds(WarmUp);
        int fighters = HealthDamageManager.instance!.healthDict.Count;

        int frames = (int)(Timed * Time.FramesPerSecond);
        var logic = new double[frames];
        var whole = new double[frames];
        long drawCalls = 0;
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        TimeSpan compilingBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        var watch = new Stopwatch();
        for (int frame = 0; frame < frames; frame++)
        {
            drawing.Reset();
            watch.Restart();
            game.Frames();
            whole[frame] = watch.Elapsed.TotalMilliseconds;
            logic[frame] = whole[frame] - drawing.Elapsed.TotalMilliseconds;
            drawCalls += window?.DrawCalls ?? 0;
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        TimeSpan compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compilingBefore;
        TimeSpan paused = GC.GetTotalPauseDuration() - pausedBefore;
        fighter.Unhook();
        progress.WriteLine($"{mode.EventName} on {Scenes.Active.Name}, {fighters} fighters, {frames} frames");

        Array.Sort(logic);
        Array.Sort(whole);
        var figures = new Figures(
            Round(Percentile(logic, 0.5)),
            Round(Percentile(logic, 0.99)),
            Round(logic[^1]),
            Round(allocated / 1024.0 / frames),
            Round(compiling.TotalMilliseconds),
            Round(paused.TotalMilliseconds),
            CompileAhead.FoundRecord,
            Math.Round(loadMs)
        );
        return window is null
            ? figures
            : figures with
            {
                frameMsP50 = Round(Percentile(whole, 0.5)),
                frameMsP99 = Round(Percentile(whole, 0.99)),
                drawCalls = Math.Round((double)drawCalls / frames),
                peakMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)),
            };
    }

    /// <summary>The offline mode with revives that puts the most fighters on the field.</summary>
    private static EventModeData.EventData Crowded() =>
        ScoreData.eventData.ListEvents.First(mode =>
            mode.PlayIndex == EventModeData.PlayMode.BattleRoyal && mode.TypeIndex == PlayType.KillingV1
        );

    /// <summary>Milliseconds on the clock from the loading scene's call for the arena until the arena plays.</summary>
    private double TimeTheArenaLoad()
    {
        game.Until(() => Scenes.IsLoading || MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        var watch = Stopwatch.StartNew();
        game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double value) => Math.Round(value, 2);
}
