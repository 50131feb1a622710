/*
 * Writes log lines when the module is created and when OnPause reports a change. Creation leads
 * through CheckActivation to Activate, and both look the module up through the single current
 * instance.
 */
namespace AnalyticsModule;

/// <summary>The social network's analytics module. No such network is attached, so it only logs.</summary>
public sealed class FacebookController : Component, IOneOfAKind<FacebookController>
{
    public static FacebookController? intance => OneOfAKind<FacebookController>.Current;

    public bool activated;

    public static void CheckActivation()
    {
        // A missing instance fails this pattern just as an activated one does, so neither goes on
        // to Activate.
        if (intance.IfExists() is { activated: false })
            Activate(_ => AppDebug.Log("Activated facebook analytics"));
    }

    public static void Activate(Action<bool> callback)
    {
        AppDebug.Log("FacebookController: Activate facebook module");
        if (intance.IfExists() is { activated: true })
            callback(true);
    }

    protected override void OnCreated() => CheckActivation();

    protected override void OnPause(bool paused) => AppDebug.LogWarning($"Application paused: {paused}");
}
