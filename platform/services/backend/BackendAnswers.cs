using System.Collections.Concurrent;

namespace Kettlebrawl.Services;

/// <summary>
/// Hands the backend's answers, which come from worker threads, to the main thread's next frame. A simulated run
/// waits for them there, so that it plays the same however fast its frames go.
/// </summary>
internal sealed class BackendAnswers : EngineSystem
{
    /// <summary>Seconds that a simulated frame waits for the requests in flight.</summary>
    private const int SimulatedWaitSeconds = 20;

    private static readonly ConcurrentQueue<Action> Waiting = [];
    private static BackendAnswers? installed;
    private static int inFlight;

    /// <summary>Counts the engine's runs, so that answers to a run that has stopped are dropped. Boxed, so that it
    /// keeps counting when a test host gives the static fields their first values back.</summary>
    private static readonly System.Runtime.CompilerServices.StrongBox<int> Run = new();

    /// <summary>A request has left; <see cref="Post"/> answers it.</summary>
    /// <returns>The run that the answer belongs to.</returns>
    public static int Sent()
    {
        Interlocked.Increment(ref inFlight);
        return Volatile.Read(ref Run.Value);
    }

    /// <summary>Called on the main thread before a request leaves, so that its answer has somewhere to go.</summary>
    public static void EnsureInstalled()
    {
        if (installed is null && Runtime.IsRunning)
            Runtime.Install(installed = new BackendAnswers());
    }

    /// <summary>From any thread.</summary>
    public static void Post(Action answer, int sentIn)
    {
        lock (Waiting)
        {
            if (sentIn != Run.Value)
                return;
            Waiting.Enqueue(answer);
            Interlocked.Decrement(ref inFlight);
        }
    }

    public override void BeforeUpdate()
    {
        if (Runtime.Options.Simulated)
            SpinWait.SpinUntil(() => Volatile.Read(ref inFlight) <= 0, TimeSpan.FromSeconds(SimulatedWaitSeconds));
        int count = Waiting.Count;
        for (int i = 0; i < count && Waiting.TryDequeue(out Action? answer); i++)
        {
            try
            {
                answer();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    public override void Stop()
    {
        lock (Waiting)
        {
            Waiting.Clear();
            installed = null;
            inFlight = 0;
            Run.Value++;
        }
    }
}
