namespace Kettlebrawl.Services;

/// <summary>Streams a node's place in the world through the nearest view at or above it. Offline it does nothing.</summary>
public abstract class PoseSync : Component, IStreamed
{
    /// <summary>World units between two frames beyond which the move is a teleport and is not smoothed.</summary>
    protected const float TeleportDistance = 25f;

    /// <summary>Far outside any arena; a peer's position is kept within it so that physics cannot overflow.</summary>
    private const float WorldRadius = 10_000f;

    private readonly Timeline<Pose> poses = new(Blend);
    private NetworkView? view;

    protected bool IsFollowing => !poses.IsEmpty && view is { IsFollowing: true };

    public void WriteStream(PayloadWriter stream) => stream.Write(Node.Position).Write(Node.Rotation);

    public void ReadStream(PayloadReader stream, double time)
    {
        Vector2 position = Vector2.Clamp(stream.Read<Vector2>(), new Vector2(-WorldRadius), new Vector2(WorldRadius));
        poses.Add(time, new Pose(position, stream.Read<float>() % 360f, Vector2.One));
    }

    protected override void OnCreated() => view = Node.GetInParents<NetworkView>();

    protected Pose PoseAt(double time) => poses.At(time);

    private static Pose Blend(Pose from, Pose to, float fraction) =>
        from.Position.DistanceTo(to.Position) > TeleportDistance
            ? from
            : new Pose(
                Mathf.Lerp(from.Position, to.Position, fraction),
                Mathf.LerpAngle(from.Rotation, to.Rotation, fraction),
                Vector2.One
            );
}
