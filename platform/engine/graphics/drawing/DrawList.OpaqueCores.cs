namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Window pixels that an opaque part must span both ways to be painted apart, with no blending: a software
    /// renderer then skips the blend, and drops what lies behind each whole tile of the window that the part covers.
    /// </summary>
    private const float LeastOpaqueSide = 64f;

    /// <summary>
    /// The part of an upright quad of the sprite that its raster's opaque core covers, when that is big enough on the
    /// window to be worth painting apart.
    /// </summary>
    private Rect? OpaqueCoreOf(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions
    )
    {
        // A warp moves every corner, so more corners would bend the picture differently.
        if (region.Opaque.IsEmpty || Additive || isWarping || color >> 24 != 0xFF || points.Length != 4)
            return null;
        (Vector2 from, Vector2 to) = (fractions[0], fractions[2]);
        bool isUpright =
            fractions[1] == new Vector2(to.X, from.Y)
            && fractions[3] == new Vector2(from.X, to.Y)
            && from.X < to.X
            && from.Y < to.Y;
        if (!isUpright)
            return null;
        Rect core = region.Opaque.Intersect(Rect.FromCorners(from, to));
        Vector2 share = core.Size / (to - from);
        bool isBigEnough =
            Vector2.TransformNormal(points[1] - points[0], toWindow).Length() * share.X >= LeastOpaqueSide
            && Vector2.TransformNormal(points[3] - points[0], toWindow).Length() * share.Y >= LeastOpaqueSide;
        return isBigEnough ? core : null;
    }

    /// <summary>
    /// Paints the opaque core with no blending, and the rest of the quad around it as four trapezoids that keep the
    /// quad's own edges, so that it meets its neighbours as before.
    /// </summary>
    private void PaintAroundCore(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions,
        Rect core
    )
    {
        (Vector2 from, Vector2 to) = (fractions[0], fractions[2]);
        Vector2 low = (core.Min - from) / (to - from);
        Vector2 high = (core.Max - from) / (to - from);
        ReadOnlySpan<Vector2> inner =
        [
            Within(points, low.X, low.Y),
            Within(points, high.X, low.Y),
            Within(points, high.X, high.Y),
            Within(points, low.X, high.Y),
        ];
        ReadOnlySpan<Vector2> innerFractions = [core.Min, new(core.XMax, core.Y), core.Max, new(core.X, core.YMax)];

        PaintOpaque(region, color, inner, innerFractions);
        bool isCrowned = region.Crowns.Length > 0 && high.Y < 1f;
        if (isCrowned)
            PaintCrowns(region, color, points, fractions, core, low, high, solid: true);

        // Below, right, above and left of the core; one that the core reaches the quad's edge at has no area.
        ReadOnlySpan<bool> hasArea = [low.Y > 0f, high.X < 1f, high.Y < 1f, low.X > 0f];
        for (int side = 0; side < 4; side++)
        {
            if (!hasArea[side])
                continue;
            int next = (side + 1) % 4;
            if (side == 2 && isCrowned)
            {
                PaintCornersAbove(region, color, points, fractions, inner, core, low, high);
                PaintCrowns(region, color, points, fractions, core, low, high, solid: false);
                continue;
            }
            PaintBlended(
                region,
                color,
                [points[side], points[next], inner[next], inner[side]],
                [fractions[side], fractions[next], innerFractions[next], innerFractions[side]]
            );
        }
    }

    private void PaintOpaque(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions
    )
    {
        Span<DrawVertex> corners = stackalloc DrawVertex[4];
        for (int i = 0; i < 4; i++)
            corners[i] = Vertex(points[i], color, region.At(fractions[i]));
        AddFan(region.Page, corners, opaque: true);
    }

    /// <summary>
    /// Paints what stands on the core, strip by strip: either each strip's solid part, with no blending, or the rest of
    /// it up to where it turns clear, with blending. Above that nothing is painted: the sky between a range's peaks, say.
    /// All solid parts come first, so that they join the core's batch and the rest the blended one.
    /// </summary>
    private void PaintCrowns(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions,
        Rect core,
        Vector2 low,
        Vector2 high,
        bool solid
    )
    {
        (Vector2 from, Vector2 to) = (fractions[0], fractions[2]);
        Vector2 size = to - from;
        ReadOnlySpan<AtlasRegion.Crown> crowns = region.Crowns;
        for (int i = 0; i < crowns.Length; i++)
        {
            AtlasRegion.Crown crown = crowns[i];
            // The outer strips reach the core's sides, which the core's own fractions may round apart from.
            float left = i == 0 ? core.X : MathF.Max(crown.Left, core.X);
            float right = i == crowns.Length - 1 ? core.XMax : MathF.Min(crown.Right, core.XMax);
            if (right <= left)
                continue;
            float solidTop = Math.Clamp(crown.SolidTop, core.YMax, to.Y);
            (float bottom, float top) = solid
                ? (core.YMax, solidTop)
                : (solidTop, Math.Clamp(crown.ClearTop, solidTop, to.Y));
            if (top <= bottom)
                continue;
            // The strips' sides and foot meet the core's corners and each other exactly.
            float u0 = left <= core.X ? low.X : (left - from.X) / size.X;
            float u1 = right >= core.XMax ? high.X : (right - from.X) / size.X;
            float v0 = bottom <= core.YMax ? high.Y : (bottom - from.Y) / size.Y;
            float v1 = (top - from.Y) / size.Y;
            ReadOnlySpan<Vector2> strip =
            [
                Within(points, u0, v0),
                Within(points, u1, v0),
                Within(points, u1, v1),
                Within(points, u0, v1),
            ];
            ReadOnlySpan<Vector2> stripFractions =
            [
                new(left, bottom),
                new(right, bottom),
                new(right, top),
                new(left, top),
            ];
            if (solid)
                PaintOpaque(region, color, strip, stripFractions);
            else
                PaintBlended(region, color, strip, stripFractions);
        }
    }

    /// <summary>The two corners of the quad above the core and beside the strips, which keep the quad's own edges.</summary>
    private void PaintCornersAbove(
        in AtlasRegion region,
        uint color,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> fractions,
        ReadOnlySpan<Vector2> inner,
        Rect core,
        Vector2 low,
        Vector2 high
    )
    {
        float top = fractions[2].Y;
        if (low.X > 0f)
            PaintBlended(
                region,
                color,
                [points[3], inner[3], Within(points, low.X, 1f)],
                [fractions[3], new(core.X, core.YMax), new(core.X, top)]
            );
        if (high.X < 1f)
            PaintBlended(
                region,
                color,
                [inner[2], points[2], Within(points, high.X, 1f)],
                [new(core.XMax, core.YMax), fractions[2], new(core.XMax, top)]
            );
    }

    /// <summary>The point of a quad at these fractions along its lower edge and up its side.</summary>
    private static Vector2 Within(ReadOnlySpan<Vector2> quad, float across, float up) =>
        Vector2.Lerp(Vector2.Lerp(quad[0], quad[1], across), Vector2.Lerp(quad[3], quad[2], across), up);
}
