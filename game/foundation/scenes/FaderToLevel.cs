namespace Kettlebrawl.Foundation;

/// <summary>A scene's way out: covers the screen, loads the next scene with its progress shown, and calls back.</summary>
public sealed class FaderToLevel : Component
{
    /// <summary>A networked load counts as connected above this progress.</summary>
    private const float NearlyThere = 0.95f;

    /// <summary>Real seconds for the cover to come in, so that a paused battle can be left too.</summary>
    public float fadeTime = 0.5f;

    private FadeCover? cover;
    private Sequence? leaving;
    private bool leavesAlone;
    private Action? onArrival;

    public static FaderToLevel AddTo(Scene scene) => scene.Add("Fader").Add(new FaderToLevel());

    public void FadeToLevel(string level, Action? callback = null) => FadeToLevel(level, false, false, callback);

    /// <param name="multi">Loads the scene for the whole room.</param>
    /// <param name="multiRestart">Calls back as soon as the room's load has been asked for.</param>
    public void FadeToLevel(string level, bool multi, bool multiRestart, Action? callback = null) =>
        Leave(level, multi, multiRestart, callback, fadeTime);

    public void LoadWithoutFade(string sceneName, bool multi) => Leave(sceneName, multi, false, null, fadeSeconds: 0f);

    /// <summary>Gives up a load that waits for the room, and lifts the cover over this scene again.</summary>
    public void Cancel()
    {
        if (leaving is { Running: true } && leavesAlone)
            return;
        leaving?.Stop();
        leaving = null;
        cover.IfExists()?.Lift(null);
        cover = null;
    }

    /// <summary>The cover outlives the scene, to lift over the next one.</summary>
    protected override void OnDestroyed() => cover.IfExists()?.Lift(onArrival);

    /// <summary>A local load is final, but one that waits for a room gives way to a later request.</summary>
    private void Leave(string level, bool multi, bool multiRestart, Action? callback, float fadeSeconds)
    {
        if (leaving is { Running: true } && leavesAlone)
            return;
        leaving?.Stop();
        leavesAlone = !multi;
        onArrival = null;
        cover ??= FadeCover.Lower(fadeSeconds);
        leaving = Run(Load(cover));

        IEnumerable<Wait> Load(FadeCover shown)
        {
            if (fadeSeconds > 0f)
                yield return Wait.RealSeconds(fadeSeconds);
            shown.ShowProgress(0f, connected: false);
            yield return Wait.Frame;
            yield return Wait.For(
                multi ? LoadForRoom(shown, level, multiRestart, callback) : LoadAlone(shown, level, callback)
            );
        }
    }

    private IEnumerable<Wait> LoadAlone(FadeCover shown, string level, Action? callback)
    {
        SceneLoad load = Scenes.LoadAsync(level);
        onArrival = callback;
        while (!load.IsDone)
        {
            shown.ShowProgress(load.Progress, connected: load.Progress >= SceneLoad.Ready);
            yield return Wait.Frame;
        }
    }

    /// <summary>Ends with its scene, which goes when the room's next one arrives.</summary>
    private IEnumerable<Wait> LoadForRoom(FadeCover shown, string level, bool multiRestart, Action? callback)
    {
        if (Realtime.InRoom)
            Realtime.LoadScene(level);
        if (multiRestart)
        {
            callback?.Invoke();
            yield break;
        }
        onArrival = callback;
        while (true)
        {
            shown.ShowProgress(Realtime.SceneProgress, connected: Realtime.SceneProgress > NearlyThere);
            yield return Wait.Frame;
        }
    }
}
