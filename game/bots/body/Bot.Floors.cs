using Kettlebrawl.Bots;
using APath = ArtificialIntelligence.Path.APath;

namespace ArtificialIntelligence;

// Ways through the floors of level pieces: down through planks that a shot breaks, and up out from under a floor
// that hangs too low to jump under.
public sealed partial class Bot
{
    /// <summary>How near a gap's middle a bot stands before it jumps up through it, in units.</summary>
    private const float GapArrival = 0.6f;

    /// <summary>Seconds between two searches for a gap in a low roof.</summary>
    private const float GapSearchPeriod = 0.5f;

    /// <summary>
    /// The piece under the bot's feet that it shoots away, since its way leads down through it; it takes the place of
    /// the combat target while it stands.
    /// </summary>
    public Health? floorTarget;

    /// <summary>The gap in a low roof that the bot walks to, and when it was sought.</summary>
    private float? roofGap;

    private float roofGapSought = float.NegativeInfinity;

    /// <summary>The x of the gap that the bot jumped up through, held until it is above the roof.</summary>
    private (float X, float Top)? gapJump;

    private Vector2 Feet => Node.Position - new Vector2(0f, FighterRig.StandingHeight);

    /// <summary>
    /// A way that leads down through a breakable piece under the bot, such as a plank over a ravine, cannot be walked:
    /// an armed bot stands and shoots the piece away, and the way goes on once it has fallen. An unarmed one walks on.
    /// </summary>
    private bool BreakTheFloor(APath way, int index)
    {
        floorTarget = null;
        if (!IsBotHasGun() || !CheckGround() || isOnBrdige || index >= way.lookPoints.Length)
            return false;
        Vector2 feet = Feet;
        if (way.lookPoints[index].Y >= feet.Y - BridgeDropDepth)
            return false;
        floorTarget = FloorProbes.BreakableUnder(feet);
        return floorTarget is not null;
    }

    /// <summary>
    /// A bot that fell through the floor of a level piece stands under it with no room to jump: it walks to the
    /// nearest gap in it and jumps up through there, keeping to the gap until it is above the floor.
    /// </summary>
    private bool ClimbOutFromUnderARoof(APath way, float withNewForce)
    {
        if (gapJump is var (x, top))
        {
            // Still on its way up; a bot that stands again, its head against the roof beside the gap, is not.
            bool rising = jumpCo is { Running: true } || (iBalance.chestRb.Velocity.Y > 0f && !CheckGround());
            if (Feet.Y < top && rising)
            {
                // No step near the gap's middle, so that the bot rises straight up through it.
                if (MathF.Abs(x - Node.Position.X) > GapArrival)
                    WalkAnimationHandler(new Vector2(MathF.Sign(x - Node.Position.X), 0f));
                return true;
            }
            gapJump = null;
        }
        if (AINavMeshGenerator.instance is not { lowRoofs.Count: > 0 } graph || !CheckGround())
            return false;
        Vector2 feet = Feet;
        if (FloorProbes.RoofOver(graph.lowRoofs, feet) is not { } roof || EndsUnder(way, roof))
        {
            roofGap = null;
            return false;
        }
        if (roofGap is null || Time.Now - roofGapSought > GapSearchPeriod)
        {
            roofGap = FloorProbes.NearestGap(roof, Node.Position.X);
            roofGapSought = Time.Now;
        }
        if (roofGap is not { } gap)
            return false;
        if (MathF.Abs(gap - Node.Position.X) > GapArrival)
        {
            Vector2 side = new(MathF.Sign(gap - Node.Position.X), 0f);
            MovementSide(side, new Vector2(gap, Node.Position.Y), 0f, withNewForce);
            return true;
        }
        Vector2 above = new(gap, roof.Floor.Top + FighterRig.StandingHeight + 1f);
        Jump(Vector2.UnitY, above, FullJumpRate);
        gapJump = (gap, roof.Floor.Top);
        roofGap = null;
        return true;
    }

    private static bool EndsUnder(APath way, MapNavigation.LowRoof roof)
    {
        System.Numerics.Vector3 end = way.lookPoints[^1];
        return roof.Floor.Spans(end.X) && end.Y < roof.Underside;
    }
}
