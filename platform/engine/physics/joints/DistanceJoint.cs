using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverRod = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>A stiff rod between two anchors, by default the two nodes' origins.</summary>
public class DistanceJoint : Joint
{
    /// <summary>The solver needs a direction between the anchors.</summary>
    private const float ShortestLength = 0.02f;

    private float foundLength;

    /// <summary>In world units; null keeps the distance that the anchors have when first tied.</summary>
    public float? Length { get; set; }

    private protected virtual (float Frequency, float Damping) Softness => (0f, 0f);

    private protected sealed override Vector2 DefaultConnectedPoint => Connected?.Position ?? Node.ToWorld(Anchor);

    private protected sealed override SolverJoint Create(SolverBody first, SolverBody second) =>
        new SolverRod(first, second, default, default, useWorldCoordinates: false);

    private protected sealed override void Configure(
        SolverJoint joint,
        SolverVector anchor,
        SolverVector connectedAnchor
    )
    {
        var rod = (SolverRod)joint;
        rod.LocalAnchorA = anchor;
        rod.LocalAnchorB = connectedAnchor;
        if (IsNew)
            foundLength = (rod.WorldAnchorB - rod.WorldAnchorA).ToUnits().Length();
        rod.Length = MathF.Max(Length ?? foundLength, ShortestLength) * SolverUnits.MetresPerUnit;
        (rod.Frequency, rod.DampingRatio) = Softness;
    }
}
