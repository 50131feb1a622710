namespace Kettlebrawl.Engine;

/// <summary>Once everything else has moved: aims the cameras, then updates whatever depends on the view.</summary>
internal sealed class ViewSystem : EngineSystem
{
    public static readonly List<CameraRig> Rigs = [];
    public static readonly List<ViewFollower> Followers = [];

    /// <summary>A follower's callback may switch any follower off, so the frame works through a copy.</summary>
    private readonly List<ViewFollower> due = [];

    public override void BeforeDraw()
    {
        for (int i = 0; i < Rigs.Count; i++)
            Rigs[i].Guarded(static rig => ((CameraRig)rig).Aim());

        due.AddRange(Followers);
        foreach (ViewFollower follower in due)
        {
            if (follower.IsRunning)
                follower.Guarded(static each => ((ViewFollower)each).OnView(Camera.MainView));
        }
        due.Clear();
    }
}
