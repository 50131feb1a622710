namespace Kettlebrawl.Engine;

/// <summary>Game time, in seconds. It advances by whole frames, never by the wall clock.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The real seconds that one frame stands for.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    public const float DefaultFixedStep = 0.02f;

    /// <summary>Keeps a step of zero from hanging the frame.</summary>
    private const float ShortestFixedStep = 1e-4f;

    /// <summary>Forgives rounding when summed frames are compared with a deadline.</summary>
    internal const double Slack = 1e-5;

    private static double fixedNow;
    private static double sceneLoadedAt;
    private static float frameDelta;

    /// <summary>How fast game time runs. At 0 physics stops while frames, widgets and real-time waits go on.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(0f, value);
    } = 1f;

    /// <summary>Game seconds between physics steps.</summary>
    public static float FixedStep
    {
        get;
        set => field = MathF.Max(ShortestFixedStep, value);
    } = DefaultFixedStep;

    /// <summary>Game seconds since the last frame or, during a fixed step, since the last step.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    /// <summary>Game seconds since launch.</summary>
    public static float Now => (float)Precise;

    /// <summary>Seconds since launch, whatever the scale.</summary>
    public static float RealNow => (float)RealPrecise;

    public static float SinceSceneLoad => (float)(Precise - sceneLoadedAt);

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>How far this frame lies past the last physics step, from 0 to 1.</summary>
    public static float StepFraction => Mathf.Clamp01((float)((Precise - fixedNow) / FixedStep));

    internal static double Precise { get; private set; }

    internal static double RealPrecise => FrameCount / (double)FramesPerSecond;

    internal static void BeginFrame()
    {
        FrameCount++;
        frameDelta = RealDelta * Scale;
        Precise += (double)Scale / FramesPerSecond;
    }

    /// <summary>Takes one fixed step out of the time that is due, if there is that much.</summary>
    internal static bool TakeFixedStep()
    {
        if (Scale == 0f || fixedNow + FixedStep > Precise + Slack)
            return false;
        fixedNow += FixedStep;
        return true;
    }

    internal static void MarkSceneLoaded() => sceneLoadedAt = Precise;

    internal static void Reset()
    {
        Precise = fixedNow = sceneLoadedAt = 0;
        FrameCount = 0;
        frameDelta = RealDelta;
        Scale = 1f;
        FixedStep = DefaultFixedStep;
        InFixedStep = false;
    }
}
