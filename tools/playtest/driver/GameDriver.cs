using System.Collections.Concurrent;

namespace Kettlebrawl.Playtest;

/// <summary>A step that the game did not allow, or an error that it logged.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// Plays the real game without a window, from clean static state and in a data folder of its own. Any error that the
/// game logs fails the step during which it happened.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private static readonly DateTime FirstDay = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(Time.RealDelta);

    private readonly ConcurrentQueue<LogEntry> errors = [];
    private readonly bool ownsFolder;

    /// <summary>Prepares the engine and the game's services, with an empty scene.</summary>
    /// <param name="dataFolder">Where records are kept; by default a temporary folder that goes with the driver.</param>
    public GameDriver(string? dataFolder = null, int seed = 1)
    {
        Seed = seed;
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("kettlebrawl-").FullName;
        Calendar = new SimulatedClock(FirstDay.AddSeconds(seed));
        Boot(KettlebrawlGame.Prepare);
    }

    public string DataFolder { get; }

    /// <summary>The seed of every launch from now on: launches with one seed play the same game, roll for roll.</summary>
    public int Seed { get; set; }

    /// <summary>
    /// Remembers the game's static state as the state of every launch. A process that reads the game's statics before
    /// its first driver, as a test's case list may, calls this first.
    /// </summary>
    public static void RememberFirstState() => StaticState.Remember();

    /// <summary>The game's calendar, which follows the frames and can be moved.</summary>
    public SimulatedClock Calendar { get; }

    /// <summary>While set, logged errors wait for <see cref="TakeErrors"/> instead of failing the step.</summary>
    public bool ExpectErrors { get; set; }

    /// <summary>Hears every log entry.</summary>
    public Action<LogEntry>? Logger { get; set; }

    /// <summary>The room server that every launch connects to, as host:port; unset keeps the settings' own.</summary>
    public string? RealtimeAddress { get; set; }

    /// <summary>Plays frames no faster than the clock on the wall, as a peer that another game meets must.</summary>
    public bool Paced { get; set; }

    /// <summary>
    /// Game seconds that a paced game plays in a second of the wall clock. Above 1, the game's own pauses go by
    /// faster while the network still takes its real time; both games that meet must play at one speed.
    /// </summary>
    public float Speed
    {
        get;
        set => field = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1f;

    private readonly System.Diagnostics.Stopwatch wall = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan nextFrame;

    /// <summary>Raised before each frame: the place for a scripted player's decisions.</summary>
    public event Action? BeforeFrame;

    /// <summary>Raised after each frame, as a window would show it.</summary>
    public event Action? AfterFrame;

    /// <summary>Called when a frame is ready to be seen, as a window's drawing is; headless, nothing is drawn.</summary>
    public Action? Draw { get; set; }

    /// <summary>Closes the game as a player would and starts it again from its first scene, on the same records.</summary>
    public GameDriver Launch()
    {
        Runtime.Quit();
        Boot(KettlebrawlGame.Launch);
        Frames();
        return this;
    }

    /// <summary>Loads a scene that the caller builds.</summary>
    public void Stage(Action<Scene> build, string name = "Stage")
    {
        Scenes.Register(name, build);
        Load(name);
    }

    /// <summary>Goes straight to a registered scene.</summary>
    public void Load(string scene)
    {
        Scenes.Load(scene);
        Frames();
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            BeforeFrame?.Invoke();
            KeepPace();
            Calendar.Advance(FrameSpan);
            Runtime.Frame(Draw);
            AfterFrame?.Invoke();
            if (!ExpectErrors)
                FailOnErrors();
            AnswerConsent();
        }
    }

    public void Seconds(float seconds) => Frames(Mathf.RoundToInt(seconds * Time.FramesPerSecond));

    /// <summary>Plays until the condition holds, and tells whether it did in time.</summary>
    public bool TryUntil(Func<bool> condition, float withinSeconds)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= withinSeconds * Time.FramesPerSecond)
                return false;
            Frames();
        }
        return true;
    }

    /// <summary>Plays until the condition holds, and fails if it does not in time.</summary>
    public void Until(
        Func<bool> condition,
        float withinSeconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryUntil(condition, withinSeconds))
            throw new PlaytestException($"Waited {withinSeconds} s for {what}\n{Describe()}");
    }

    /// <summary>Plays until the active scene's name contains the text.</summary>
    public void UntilScene(string name, float withinSeconds = 60f) =>
        Until(() => Scenes.Active.Name.Contains(name), withinSeconds, $"the scene \"{name}\"");

    /// <summary>The errors logged so far, which then no longer fail anything.</summary>
    public List<LogEntry> TakeErrors()
    {
        List<LogEntry> taken = [];
        while (errors.TryDequeue(out LogEntry entry))
            taken.Add(entry);
        return taken;
    }

    public void Dispose()
    {
        Runtime.Quit();
        // The in-game backend answers on its own thread and may still be writing its database into the folder.
        (BackendClient.Current as BackendClient)?.WaitForRequests(TimeSpan.FromSeconds(10));
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        if (!ExpectErrors)
            FailOnErrors();
    }

    private void Boot(Action<RuntimeOptions> start)
    {
        Runtime.Stop();
        StaticState.Restore();
        start(
            new RuntimeOptions
            {
                DataFolder = DataFolder,
                Clock = Calendar,
                Seed = Seed,
                Simulated = true,
                Logger = Record,
            }
        );
        if (RealtimeAddress is { } address)
            ServiceSettings.Current = ServiceSettings.Current with { RealtimeAddress = address };
    }

    private void KeepPace()
    {
        if (!Paced)
            return;
        TimeSpan frame = FrameSpan / Speed;
        TimeSpan ahead = nextFrame - wall.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
        nextFrame = TimeSpan.FromTicks(Math.Max(nextFrame.Ticks, wall.Elapsed.Ticks - frame.Ticks)) + frame;
    }

    private void Record(LogEntry entry)
    {
        Logger?.Invoke(entry);
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry);
    }

    private void FailOnErrors()
    {
        if (!errors.IsEmpty)
            throw new PlaytestException(string.Join('\n', TakeErrors().Take(3)));
    }
}
