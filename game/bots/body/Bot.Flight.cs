using Kettlebrawl.Bots;
using APath = ArtificialIntelligence.Path.APath;

namespace ArtificialIntelligence;

// How a bot that floats, on the jet pack or in an anti-gravity zone, gets from under an island up onto it.
public sealed partial class Bot
{
    /// <summary>
    /// How far past an island's end a floating bot goes before it rises beside it, in units: clear of the rim with its
    /// chest and arms.
    /// </summary>
    private const float FlyOutClearance = 2.5f;

    /// <summary>How near the x it flies out to a bot counts as there, in units.</summary>
    private const float FlyOutArrival = 0.5f;

    /// <summary>How far above an island's top the feet rise before the way's own steps lead on, in units.</summary>
    private const float FlyOutRise = 1f;

    /// <summary>Where a floating bot flies out to beside an island over it, and the top that it rises past.</summary>
    private (float X, float Top)? flyOut;

    /// <summary>
    /// A floating bot under an island whose way ends up on it, such as at an energy box on the island, is led through
    /// open air along the graph, but the way keeps only the points that touch the edge of the open space, the first of
    /// them over the island's rim; and a way's points count as passed by x. The bot steered straight for the end
    /// through the island's underside, the way ended at once, and with nothing to steer for the float held it still
    /// under the rim for as long as it lasted. It flies out past the island's nearer end and rises beside it first,
    /// as a player would; once its feet are above the top, the way's own steps lead it on over the island.
    /// </summary>
    private bool FlyOutFromUnder(APath way, float withNewForce)
    {
        if (!alive || !(isDjetBoost || isGravityBoost))
        {
            flyOut = null;
            return false;
        }
        Vector2 at = Node.Position;
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        // A way that no longer leads up over the island, such as to a rival below, is followed as it stands.
        if (flyOut is { } earlier && end.Y <= earlier.Top)
            flyOut = null;
        if (flyOut is null)
        {
            if (IslandOver(at, end) is not { } island || FlyOutSide(island, at) is not { } side)
                return false;
            flyOut = (side, island.Top);
        }
        var (x, top) = flyOut.Value;
        if (at.Y - FighterRig.StandingHeight > top + FlyOutRise)
        {
            flyOut = null;
            return false;
        }
        float off = x - at.X;
        // Out along under the island, then straight up beside its end.
        Vector2 direction = MathF.Abs(off) > FlyOutArrival ? new Vector2(MathF.Sign(off), 0f) : Vector2.UnitY;
        heading = new Vector2(x, top + FighterRig.StandingHeight + FlyOutRise);
        WalkAnimationHandler(direction, withNewForce);
        touchGround = CheckGround();
        return true;
    }

    /// <summary>
    /// How much room a floating bot's chest needs under something solid, in units: its half height and an arm raised
    /// over the shoulder, which catches on a rim as a hand would.
    /// </summary>
    private const float FlyHeadroom = 3.5f;

    /// <summary>
    /// A way point that a floating bot steers its chest for, lowered to leave it room under an island. The graph's
    /// points along an island's underside lie a unit or less below it, and a bot steered at one pressed into the
    /// underside or the rim's end, where the float held it still for seconds.
    /// </summary>
    private Vector2 ClearOfAnUnderside(Vector2 point)
    {
        if (!(isDjetBoost || isGravityBoost))
            return point;
        // A point inside the ground is met at once; it is left as it is.
        RayHit? roof = Physics.Ray(point, Vector2.Up, FlyHeadroom, LayerMask.Of(Layers.Ground), triggers: false);
        return roof is { Distance: > 0f } hit ? point with { Y = hit.Point.Y - FlyHeadroom } : point;
    }

    /// <summary>
    /// The x beside the island's nearer end that is open from the bot's height to above the top, or else the other
    /// end's; an island that reaches a wall of the level, or the ground's step beside it, is flown round by its open end.
    /// </summary>
    private static float? FlyOutSide(Ledge island, Vector2 at)
    {
        float left = island.Left - FlyOutClearance,
            right = island.Right + FlyOutClearance;
        bool leftFirst = at.X - island.Left < island.Right - at.X;
        foreach (float x in leftFirst ? (ReadOnlySpan<float>)[left, right] : [right, left])
        {
            Rect column = Rect.FromCorners(
                new Vector2(x - FlyOutColumn, MathF.Min(at.Y, island.Top)),
                new Vector2(x + FlyOutColumn, island.Top + FighterRig.StandingHeight + FlyOutRise)
            );
            if (Physics.OverlapBox(column, LayerMask.Of(Layers.Ground), triggers: false) is null)
                return x;
        }
        return null;
    }

    /// <summary>Half the width of the column beside an island's end that a floating bot rises through, in units.</summary>
    private const float FlyOutColumn = 1f;

    /// <summary>
    /// The solid island over a place or beside it within the clearance, below a way's end that lies higher than the
    /// island's top; bridges let a floating bot through, and the ground has nothing under it.
    /// </summary>
    private static Ledge? IslandOver(Vector2 at, Vector2 end)
    {
        if (AINavMeshGenerator.instance is not { } graph)
            return null;
        Ledge? lowest = null;
        foreach (Ledge ledge in graph.floors)
        {
            bool over = at.X >= ledge.Left - FlyOutClearance && at.X <= ledge.Right + FlyOutClearance;
            if (!over || ledge.Top <= at.Y || ledge.Top >= end.Y || lowest is { } found && found.Top <= ledge.Top)
                continue;
            if (IsSolidUnder(ledge))
                lowest = ledge;
        }
        return lowest;
    }

    /// <summary>Whether the solid ground of an island, a block or the earth lies just under a surface's top; a
    /// bridge's planks are not.</summary>
    private static bool IsSolidUnder(Ledge ledge)
    {
        Rect under = Rect.Around(new Vector2(ledge.Center.X, ledge.Top - SolidProbeDepth), new Vector2(0.2f, 0.2f));
        return Physics.OverlapBox(under, LayerMask.Of(Layers.Ground), triggers: false) is { OneWay: false };
    }

    /// <summary>How far under a surface's top the probe for solid ground looks, in units.</summary>
    private const float SolidProbeDepth = 1f;
}
