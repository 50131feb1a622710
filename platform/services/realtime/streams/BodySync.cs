namespace Kettlebrawl.Services;

/// <summary>
/// Makes the body on its node follow its owner's copy. Each step the body is put where the stream was and given the
/// speed that takes it to where the stream goes next, so it still pushes, carries, is hit, and flies on when the stream ends.
/// </summary>
public sealed class BodySync : PoseSync
{
    private Body? body;
    private bool steering;

    protected override void OnStart() => body = Node.Require<Body>();

    protected override void OnFixedUpdate()
    {
        if (!body.Exists())
            return;
        if (IsFollowing)
            Steer(body);
        else if (steering && !body.IsDynamic)
            body.Stop();
        steering = IsFollowing;
    }

    private void Steer(Body follower)
    {
        // Streams run on real time, and a step ends some way before the frame that it belongs to.
        double stepSeconds = Time.FixedStep / Time.Scale;
        double stepEnd = Realtime.PlaybackTime - Time.StepFraction * stepSeconds;
        Pose from = PoseAt(stepEnd - stepSeconds);
        Pose to = PoseAt(stepEnd);
        if (from.Position.DistanceTo(to.Position) > TeleportDistance)
            from = to;

        Node.Place(from.Position, Node.Rotation + Mathf.DeltaAngle(Node.Rotation, from.Rotation));
        follower.Velocity = (to.Position - from.Position) / Time.FixedStep;
        follower.AngularVelocity = Mathf.DeltaAngle(from.Rotation, to.Rotation) / Time.FixedStep;
    }
}
