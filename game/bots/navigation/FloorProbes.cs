namespace Kettlebrawl.Bots;

/// <summary>
/// What the floors of level pieces are like right now, where the map alone cannot tell: whether the plank under a
/// bot can be shot away, and where a floor that hangs low over a bot has a gap to jump up through.
/// </summary>
public static class FloorProbes
{
    /// <summary>How far below the feet the probe for the floor reaches, in units.</summary>
    private const float FeetReach = 0.6f;

    /// <summary>Half the width of the gap that a fighter jumps up through, in units.</summary>
    public const float GapHalfWidth = 2.4f;

    /// <summary>The steps in which the gap search walks out from a bot, in units.</summary>
    private const float GapStep = 0.5f;

    private static readonly LayerMask Floors = LayerMask.Of(Layers.Platform, Layers.Ground);

    /// <summary>The breakable piece, such as a plank, that the feet stand on and that a shot can break; or null.</summary>
    public static Health? BreakableUnder(Vector2 feet)
    {
        Rect probe = Rect.FromCorners(feet - new Vector2(0.5f, FeetReach), feet + new Vector2(0.5f, 0.2f));
        if (Physics.OverlapBox(probe, LayerMask.Of(Layers.Platform), triggers: false) is not { } floor)
            return null;
        Node piece = floor.Body?.Node ?? floor.Node;
        return piece.Get<Health>() is { health: > 0f } health && !health.IsFighter() && piece.ActiveInScene
            ? health
            : null;
    }

    /// <summary>How far below a way's end the probe for a step that gives way reaches, in units.</summary>
    private const float StepReach = 4f;

    private static readonly List<Collider> Steps = [];

    /// <summary>
    /// Whether the way point stands over a floor that gives way a moment after a fighter lands on it, such as a
    /// crystal step, whole or gone to mist.
    /// </summary>
    public static bool GivesWay(Vector2 point)
    {
        Rect probe = Rect.FromCorners(point - new Vector2(0.5f, StepReach), point + new Vector2(0.5f, 0f));
        Physics.OverlapBoxAll(probe, LayerMask.Of(Layers.Platform), Steps, triggers: true);
        bool step = Steps.Exists(floor => floor.Node.Get<invisibleStep>() is not null);
        Steps.Clear();
        return step;
    }

    /// <summary>The low roof of a level piece right over the feet, or null.</summary>
    public static MapNavigation.LowRoof? RoofOver(IEnumerable<MapNavigation.LowRoof> roofs, Vector2 feet)
    {
        foreach (MapNavigation.LowRoof roof in roofs)
        {
            bool onBelow = roof.Below.Spans(feet.X) && MathF.Abs(feet.Y - roof.Below.Top) <= 1.5f;
            if (onBelow && roof.Floor.Spans(feet.X) && !Open(roof, feet.X))
                return roof;
        }
        return null;
    }

    /// <summary>
    /// The x nearest to the feet, along the surface under a low roof, where nothing of the roof or the ground above
    /// is left to bump into; or null when the roof is whole.
    /// </summary>
    public static float? NearestGap(MapNavigation.LowRoof roof, float x)
    {
        float left = roof.Below.Left + GapHalfWidth;
        float right = roof.Below.Right - GapHalfWidth;
        for (float d = 0f; x - d >= left || x + d <= right; d += GapStep)
        {
            if (x + d <= right && x + d >= left && Open(roof, x + d))
                return x + d;
            if (x - d >= left && x - d <= right && Open(roof, x - d))
                return x - d;
        }
        return null;
    }

    /// <summary>
    /// Where a fighter who came up through a gap in a low roof stands on the roof's top beside it, on one side: just
    /// past the gap's edge on that side, or past the roof's end.
    /// </summary>
    public static float BesideTheGap(MapNavigation.LowRoof roof, float gap, float toward)
    {
        float side = toward < gap ? -1f : 1f;
        float x = gap;
        while (
            roof.Floor.Spans(x) && Physics.OverlapPoint(new Vector2(x, roof.Floor.Top - 0.2f), Floors, false) is null
        )
            x += side * GapStep;
        return x + side * StandIn;
    }

    /// <summary>How far past a gap's edge a fighter stands on the roof beside it, in units.</summary>
    private const float StandIn = 2f;

    /// <summary>Whether a fighter standing at an x under the roof has room to jump up past it.</summary>
    private static bool Open(MapNavigation.LowRoof roof, float x)
    {
        Rect column = Rect.FromCorners(
            new Vector2(x - GapHalfWidth, roof.Below.Top + 1f),
            new Vector2(x + GapHalfWidth, roof.Floor.Top + 0.5f)
        );
        return Physics.OverlapBox(column, Floors, triggers: false) is null;
    }
}
