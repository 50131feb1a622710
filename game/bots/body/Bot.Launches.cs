namespace ArtificialIntelligence;

// How the bot's own brain times what the level throws it through. The body that does it is the player's; only the
// timing differs.
public sealed partial class Bot
{
    /// <summary>How many times its walking speed the bot's walking step asked for, such as when it runs away.</summary>
    private float walkRate = 1f;

    protected override float WalkRate => walkRate;

    protected override float TrampolineClock => Time.Delta;

    protected override bool LaunchEndsJump => true;

    /// <summary>
    /// A bot gets up a wall too tall to jump by hopping again from where the wall holds it. One whose way leads down
    /// past the wall, such as off a bridge's end to the ground under an island beside it, slides down it instead.
    /// </summary>
    protected override bool HangsOnWalls =>
        heading is not { } point || point.Y > Node.Position.Y - FighterRig.StandingHeight;

    /// <summary>
    /// The point that the walking step of this frame heads for, if any. A bot that jumps for a ledge beside it, such as
    /// from under a bridge's end to the cliff top beside it, is carried into the cliff at walking speed long before it is
    /// up; pressing on would stop its rise there.
    /// </summary>
    private Vector2? heading;

    protected override bool RisesAlongWalls => heading is { } point && point.Y > Node.Position.Y;

    /// <summary>
    /// A bot's idle brake takes away only its speed along the ground. A bot jumps or hops from where it stood idle, such
    /// as folded at the foot of a wall, with its feet still felt on the ground for the jump's first moment; a brake that
    /// stopped the whole chest dead there stopped its rise, so it fell back and jumped again.
    /// </summary>
    protected override bool BrakeKeepsRise => true;
}
