using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// Pins two bodies together at a point. Its angle is how far its own body has turned <b>clockwise</b> against the
/// other since they were first tied, as seen in the world: mirroring a limb does not mirror its limits.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The bodies' angle to each other when first tied, as if not mirrored.</summary>
    private float restAngle;

    /// <summary>The least and greatest angle in degrees; null lets it turn freely.</summary>
    public (float Min, float Max)? Limits { get; set; }

    /// <summary>Degrees per second, clockwise, that the motor strives for.</summary>
    public float MotorSpeed { get; set; }

    /// <summary>The most that the motor can give; 0 is no motor. With no speed it acts as friction in the hinge.</summary>
    public float MotorTorque { get; set; }

    private protected override Vector2 DefaultConnectedPoint => Node.ToWorld(Anchor);

    private protected override SolverJoint Create(SolverBody first, SolverBody second) =>
        new RevoluteJoint(first, second, default, default, useWorldCoordinates: false);

    private protected override void Configure(SolverJoint joint, SolverVector anchor, SolverVector connectedAnchor)
    {
        var hinge = (RevoluteJoint)joint;
        hinge.LocalAnchorA = anchor;
        hinge.LocalAnchorB = connectedAnchor;
        ConfigureLimits(hinge);

        // These setters wake both bodies, so they are used only for a change.
        float torque = MotorTorque * SolverUnits.SquareMetresPerUnit;
        float speed = MotorSpeed * Mathf.DegreesToRadians;
        if (hinge.MaxMotorTorque != torque || hinge.MotorSpeed != speed)
            (hinge.MotorEnabled, hinge.MaxMotorTorque, hinge.MotorSpeed) = (torque > 0f, torque, speed);
    }

    private void ConfigureLimits(RevoluteJoint hinge)
    {
        float apart = (hinge.BodyB.Rotation - hinge.BodyA.Rotation) * Mathf.RadiansToDegrees;
        float hand = Node.WorldPose.Handedness;
        if (IsNew)
            restAngle = apart * hand;
        hinge.LimitEnabled = Limits is not null;
        if (Limits is not var (min, max))
            return;

        // Whole turns that either body has gathered must not count against the limits.
        float rest = restAngle * hand;
        float turns = MathF.Round((apart - rest - (min + max) / 2f) / 360f);
        hinge.ReferenceAngle = (rest + turns * 360f) * Mathf.DegreesToRadians;
        hinge.SetLimits(MathF.Min(min, max) * Mathf.DegreesToRadians, MathF.Max(min, max) * Mathf.DegreesToRadians);
    }
}
