namespace Kettlebrawl.Engine;

/// <summary>Lets a plume, tail or scarf lag behind its parent and swing back. It turns its node about the pivot.</summary>
public sealed class SpringBone : Component
{
    /// <summary>The free end, in the node's own space.</summary>
    public Vector2 tip = new(-1.5f, 0f);

    /// <summary>The pull back to rest, per second squared. Its sign is ignored, since mirroring is followed anyway.</summary>
    public float stiffness = 120f;

    /// <summary>How fast a swing dies down, per second.</summary>
    public float damping = 7f;

    /// <summary>Degrees that it may swing to either side.</summary>
    public float maxSwing = 35f;

    /// <summary>The share of a change in its parent's motion that is felt, from 0 to 1.</summary>
    public float inertia = 0.3f;

    /// <summary>How hard steady motion trails it behind, per second.</summary>
    public float drag = 0.8f;

    /// <summary>In lengths a second; anything faster is a teleport or a flip, not motion.</summary>
    private const float FastestMotion = 60f;

    private float restRotation;
    private float swing;
    private float swingSpeed;
    private Vector2? lastTip;
    private float lastSideways;

    protected override void OnCreated() => restRotation = Node.LocalRotation;

    protected override void OnActivated() => lastTip = null;

    protected override void OnLateUpdate()
    {
        float delta = Time.Delta;
        if (delta <= 0f)
            return;

        float sideways = MeasureSidewaysSpeed(delta);
        swingSpeed -= (sideways - lastSideways) * inertia;
        swingSpeed -= (MathF.Abs(stiffness) * swing + damping * swingSpeed + drag * sideways) * delta;
        lastSideways = sideways;

        float limit = maxSwing * Mathf.DegreesToRadians;
        float free = swing + swingSpeed * delta;
        swing = Mathf.Clamp(free, -limit, limit);
        if (swing != free)
            swingSpeed = 0f;
        Node.LocalRotation = restRotation + swing * Mathf.RadiansToDegrees;
    }

    /// <summary>How fast the parent carries the resting tip across the bone, in radians a second of local turn.</summary>
    private float MeasureSidewaysSpeed(float delta)
    {
        Pose parent = Node.Parent?.WorldPose ?? Pose.Identity;
        Pose rest = parent.ToWorld(Node.LocalPose.WithRotation(restRotation));
        Vector2 restTip = rest.ToWorld(tip);
        Vector2 velocity = (restTip - (lastTip ?? restTip)) / delta;
        lastTip = restTip;

        Vector2 bone = restTip - rest.Position;
        float speed = Vector2.Dot(velocity, bone.Perpendicular()) / MathF.Max(bone.LengthSquared(), 1e-6f);
        return MathF.Abs(speed) > FastestMotion ? lastSideways : speed * parent.Handedness;
    }
}
