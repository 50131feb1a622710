namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    private void PaintBlended(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions
    )
    {
        if (!region.IsWhole)
        {
            // Each cut adds at most one corner.
            Span<Vector2> keptPoints = stackalloc Vector2[points.Length + 2];
            Span<Vector2> keptFractions = stackalloc Vector2[points.Length + 2];
            int kept = KeepRows(region.Covered, points, fractions, keptPoints, keptFractions);
            if (kept >= 3)
                PaintWhole(region, color, keptPoints[..kept], keptFractions[..kept]);
            return;
        }
        PaintWhole(region, color, points, fractions);
    }

    private void PaintWhole(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions
    )
    {
        Span<DrawVertex> corners = stackalloc DrawVertex[points.Length];
        for (int i = 0; i < points.Length; i++)
            corners[i] = Vertex(points[i], color, region.At(fractions[i]));
        AddFan(region.Page, corners);
    }

    /// <summary>Cuts a convex polygon down to the rows of its sprite that a raster holds.</summary>
    /// <returns>How many corners are left.</returns>
    private static int KeepRows(
        Rect covered,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions,
        Span<Vector2> keptPoints,
        Span<Vector2> keptFractions
    )
    {
        Span<Vector2> abovePoints = stackalloc Vector2[points.Length + 1];
        Span<Vector2> aboveFractions = stackalloc Vector2[points.Length + 1];
        int above = Cut(points, fractions, covered.Y, 1f, abovePoints, aboveFractions);
        return Cut(abovePoints[..above], aboveFractions[..above], covered.YMax, -1f, keptPoints, keptFractions);
    }

    /// <summary>Keeps the part of a convex polygon on one side of a row of its sprite.</summary>
    /// <param name="points">The corners.</param>
    /// <param name="fractions">Where each corner lies on the sprite.</param>
    /// <param name="row">The row, as a fraction of the sprite's height.</param>
    /// <param name="side">1 to keep what lies above the row, -1 below.</param>
    /// <param name="keptPoints">Room for one corner more than given.</param>
    /// <param name="keptFractions">As many.</param>
    private static int Cut(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions,
        float row,
        float side,
        Span<Vector2> keptPoints,
        Span<Vector2> keptFractions
    )
    {
        int kept = 0;
        for (int i = 0; i < points.Length; i++)
        {
            int next = (i + 1) % points.Length;
            float here = (fractions[i].Y - row) * side;
            float there = (fractions[next].Y - row) * side;
            if (here >= 0f)
            {
                keptPoints[kept] = points[i];
                keptFractions[kept] = fractions[i];
                kept++;
            }
            if ((here >= 0f) != (there >= 0f))
            {
                float t = here / (here - there);
                keptPoints[kept] = Vector2.Lerp(points[i], points[next], t);
                keptFractions[kept] = Vector2.Lerp(fractions[i], fractions[next], t);
                kept++;
            }
        }
        return kept;
    }
}
