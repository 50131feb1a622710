namespace Kettlebrawl.Engine;

/// <summary>A streak along the way that its node has come. It starts at the node and by default tapers to nothing.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Seconds for which the streak lingers.</summary>
    public float seconds = 0.2f;

    /// <summary>World units that the node must travel to lay another point.</summary>
    public float spacing = 0.3f;

    private readonly List<(Vector2 Position, float Time)> marks = [];

    public TrailRenderer()
    {
        SortingLayer = SortingLayer.BulletTrail;
        EndWidth = 0f;
    }

    /// <summary>While off it lays nothing new, and what is there fades.</summary>
    public bool Emitting { get; set; } = true;

    public override int Count => marks.Count;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear() => marks.Clear();

    protected override void OnDeactivated() => Clear();

    protected override void OnLateUpdate()
    {
        while (marks.Count > 1 && Time.Now - marks[1].Time >= seconds)
            marks.RemoveAt(0);
        if (!Emitting)
            return;

        // The newest mark rides on the node until it is far enough from the one before to stay.
        if (marks.Count > 1 && marks[^1].Position.DistanceTo(marks[^2].Position) < spacing)
            marks.RemoveAt(marks.Count - 1);
        marks.Add((Node.Position, Time.Now));
    }

    protected override (Vector2 Position, float Along) PointAt(int index)
    {
        (Vector2 position, float time) = marks[^(index + 1)];
        float span = Mathf.Clamp(Time.Now - marks[0].Time, Time.RealDelta, seconds);
        return (position, (Time.Now - time) / span);
    }
}
