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

    /// <summary>A request has left; <see cref="Post"/> answers it.</summary>
    public static void Sent() => Interlocked.Increment(ref inFlight);

    /// <summary>Called on the main thread before a request leaves, so that its answer has somewhere to go.</summary>
    public static void EnsureInstalled()
    {
        if (installed is null && Runtime.IsRunning)
            Runtime.Install(installed = new BackendAnswers());
    }

    /// <summary>From any thread.</summary>
    public static void Post(Action answer)
    {
        Waiting.Enqueue(answer);
        Interlocked.Decrement(ref inFlight);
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
        Waiting.Clear();
        installed = null;
        inFlight = 0;
    }
}
