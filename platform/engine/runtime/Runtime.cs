namespace Kettlebrawl.Engine;

/// <summary>The frame loop. It has no clock of its own: the host calls <see cref="Frame"/> as often as it likes.</summary>
public static class Runtime
{
    private static readonly List<EngineSystem> Systems = [];

    public static RuntimeOptions Options { get; private set; } = new();

    public static bool IsRunning { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host then calls <see cref="Quit"/>.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Starts a fresh engine with one empty scene.</summary>
    public static void Start(RuntimeOptions options)
    {
        Stop();
        Options = options;
        IsRunning = true;
        QuitRequested = false;
        Log.Written += options.Logger;
        Time.Reset();
        Rng.Start(options.Seed);
        Scenes.Reset();
        foreach (EngineSystem system in BuiltInSystems())
            Install(system);
    }

    /// <summary>The engine's own systems, in the order in which they run within a phase.</summary>
    private static IEnumerable<EngineSystem> BuiltInSystems()
    {
        yield return new TweenSystem();
        yield return new PhysicsWorld();
        yield return new InputSystem();
        yield return new WidgetSystem();
        yield return new ViewSystem();
        yield return new SoundSystem();
    }

    /// <summary>Adds a system for the rest of this run.</summary>
    public static void Install(EngineSystem system)
    {
        Systems.Add(system);
        system.Start();
    }

    /// <summary>Plays one sixtieth of a second.</summary>
    /// <param name="draw">Called when the frame is ready to be seen.</param>
    public static void Frame(Action? draw = null)
    {
        Time.BeginFrame();
        Scenes.ApplyPendingChanges();
        Notify(static system => system.BeginFrame());
        RunFixedSteps();

        Callbacks.StartPending();
        Notify(static system => system.BeforeUpdate());
        Callbacks.Run(Callbacks.Update);
        Scheduler.ResumeAfterUpdate();

        Callbacks.Run(Callbacks.Animate);
        Notify(static system => system.Animate());
        Callbacks.Run(Callbacks.LateUpdate);
        Node.FinishDestruction();

        Notify(static system => system.BeforeDraw());
        draw?.Invoke();
        Scheduler.ResumeAtEndOfFrame();
        Node.FinishDestruction();
        Notify(static system => system.EndFrame());
        Art.LetGoOfIdleDocuments();
    }

    /// <summary>The window gained or lost focus; losing it counts as a pause.</summary>
    public static void SetFocus(bool focused)
    {
        foreach (Component component in Scenes.FindAll<Component>())
            component.NotifyFocus(focused);
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Closes the game in good order: components hear of a pause and of the quit, then the engine stops.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;
        foreach (Component component in Scenes.FindAll<Component>())
            component.NotifyQuit();
        Stop();
    }

    /// <summary>Destroys every object and stops every system, without the pause and quit callbacks.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;
        Scenes.UnloadEverything();
        Notify(static system => system.Stop());
        Systems.Clear();
        Callbacks.Reset();
        Scheduler.Reset();
        SignalBase.ResetAll();
        Templates.Reset();
        Log.Reset();
        IsRunning = false;
    }

    private static void RunFixedSteps()
    {
        while (Time.TakeFixedStep())
        {
            Time.InFixedStep = true;
            Notify(static system => system.BeforeFixedUpdate());
            Callbacks.Run(Callbacks.FixedUpdate);
            Notify(static system => system.FixedStep());
            Scheduler.ResumeAfterFixedStep();
            Time.InFixedStep = false;
        }
        Notify(static system => system.AfterFixedSteps());
    }

    private static void Notify(Action<EngineSystem> phase)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            try
            {
                phase(Systems[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Systems[i]);
            }
        }
    }
}
