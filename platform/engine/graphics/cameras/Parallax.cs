namespace Kettlebrawl.Engine;

/// <summary>Makes a layer seem far away by carrying it along with the view. It is laid out for a camera at <see cref="focus"/>.</summary>
public sealed class Parallax : ViewFollower
{
    /// <summary>For each axis: 0 stays with the world, 1 with the camera; below 0 is foreground.</summary>
    public Vector2 follow = new(0.5f);

    /// <summary>The camera position at which the layer sits where it was put.</summary>
    public Vector2 focus;

    /// <summary>How far the layer resists zooming: at 1 it keeps its size on the screen.</summary>
    public float zoomFollow;

    /// <summary>The camera size at which the layer has the scale that it was given.</summary>
    public float referenceSize = Camera.DefaultSize;

    /// <summary>World units a second that it drifts to the right.</summary>
    public float drift;

    /// <summary>World units after which a drifting layer repeats, and so is set back; 0 for never.</summary>
    public float period;

    private Pose home;
    private float drifted;

    protected override void OnCreated() => home = Node.LocalPose;

    protected internal override void OnView(Rect view)
    {
        drifted += drift * Time.Delta;
        if (period > 0f)
            drifted %= period;
        float scale = MathF.Pow(view.Height / 2f / referenceSize, zoomFollow);
        Vector2 fromCamera = home.Position + new Vector2(drifted, 0f) - Vector2.Lerp(view.Center, focus, follow);
        Node.LocalPose = home with { Position = view.Center + fromCamera * scale, Scale = home.Scale * scale };
    }
}
