namespace Kettlebrawl.Services;

/// <summary>Makes a node without a body follow its owner's copy smoothly.</summary>
public sealed class TransformSync : PoseSync
{
    protected override void OnUpdate()
    {
        if (!IsFollowing)
            return;
        Pose pose = PoseAt(Realtime.PlaybackTime);
        Node.Place(pose.Position, pose.Rotation);
    }
}
