namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>The slope below which a sprite counts as not turned.</summary>
    private const float Upright = 0.001f;

    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Window pixels that an opaque part must span both ways to be painted apart, with no blending: a software
    /// renderer then skips the blend, and drops what lies behind each whole tile of the window that the part covers.
    /// </summary>
    private const float LeastOpaqueSide = 64f;

    /// <summary>A sprite stretched over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color)
    {
        if (Outline is { } outline)
            OutlineOf(sprite, area, outline.WithAlpha(outline.A * color.A * Tint.A));
        else if (MathF.Abs(toWindow.M12) > Upright * MathF.Abs(toWindow.M11))
            Turned(sprite, area, color);
        else
            Part(sprite, area, Whole, color);
    }

    /// <summary>Some of a sprite that is stretched over an area, as for a filling bar.</summary>
    /// <param name="sprite">What to draw.</param>
    /// <param name="area">Where the whole of it would be.</param>
    /// <param name="part">From (0, 0) at its lower left to (1, 1).</param>
    /// <param name="color">Its tint.</param>
    public void Part(Sprite sprite, Rect area, Rect part, Color color)
    {
        if (!part.IsEmpty && IsWorthDrawing(area, color))
            Quad(BrushFor(sprite, area.Size / sprite.Size, color), Within(area, part), part);
    }

    /// <summary>What lies within a convex polygon of a sprite that is stretched over an area: clock faces and gleams.</summary>
    public void Polygon(Sprite sprite, Rect area, ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || !IsWorthDrawing(area, color))
            return;
        Span<Vector2> fractions = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            fractions[i] = Vector2.Clamp((points[i] - area.Min) / area.Size, Vector2.Zero, Vector2.One);
        Paint(BrushFor(sprite, area.Size / sprite.Size, color), points, fractions);
    }

    /// <summary>A sprite whose middle stretches while its border keeps its size.</summary>
    /// <param name="sprite">Without a border it is simply stretched.</param>
    /// <param name="area">What it covers.</param>
    /// <param name="color">Its tint.</param>
    /// <param name="borderScale">Drawn size of one of the sprite's pixels.</param>
    public void Sliced(Sprite sprite, Rect area, Color color, float borderScale = 1f)
    {
        if (sprite.Border.IsEmpty)
        {
            Sprite(sprite, area, color);
            return;
        }
        if (!IsWorthDrawing(area, color))
            return;

        (float left, float top, float right, float bottom) = sprite.Border;
        float across = MathF.Min(borderScale, area.Width / (left + right));
        float up = MathF.Min(borderScale, area.Height / (top + bottom));
        ReadOnlySpan<float> xs = [area.X, area.X + left * across, area.XMax - right * across, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + bottom * up, area.YMax - top * up, area.YMax];
        ReadOnlySpan<float> us = [0f, left / sprite.Size.X, 1f - right / sprite.Size.X, 1f];
        ReadOnlySpan<float> vs = [0f, bottom / sprite.Size.Y, 1f - top / sprite.Size.Y, 1f];
        Brush brush = BrushFor(sprite, new Vector2(across, up), color);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Quad(
                    brush,
                    new(xs[column], ys[row]),
                    new(xs[column + 1], ys[row + 1]),
                    new(us[column], vs[row]),
                    new(us[column + 1], vs[row + 1])
                );
            }
        }
    }

    /// <summary>A sprite repeated over an area, from its lower left corner moved by <paramref name="offset"/>.</summary>
    public void Tiled(Sprite sprite, Rect area, Vector2 tileSize, Color color, Vector2 offset = default)
    {
        if (tileSize.X <= 0f || tileSize.Y <= 0f || !IsWorthDrawing(area, color))
            return;
        if (!System.Numerics.Matrix3x2.Invert(toWindow, out System.Numerics.Matrix3x2 fromWindow))
            return;

        Rect seen = area.Intersect(Clip.Grown(1f).Transformed(fromWindow));
        Vector2 origin = area.Min + offset;
        Vector2 first = (seen.Min - origin) / tileSize;
        Vector2 last = (seen.Max - origin) / tileSize;
        Brush brush = BrushFor(sprite, tileSize / sprite.Size, color);
        for (int row = Mathf.FloorToInt(first.Y); row < last.Y; row++)
        {
            for (int column = Mathf.FloorToInt(first.X); column < last.X; column++)
            {
                var cell = new Vector2(column, row);
                Vector2 from = Vector2.Max(cell, first);
                Vector2 to = Vector2.Min(cell + Vector2.One, last);
                Quad(brush, origin + from * tileSize, origin + to * tileSize, from - cell, to - cell);
            }
        }
    }

    private static Rect Within(Rect area, Rect part) =>
        Rect.FromCorners(area.Min + part.Min * area.Size, area.Min + part.Max * area.Size);

    private bool IsWorthDrawing(Rect area, Color color) =>
        Outline is null && color.A * Tint.A > 0f && !area.IsEmpty && toWindow.GetDeterminant() != 0f && Shows(area);

    private void Turned(Sprite sprite, Rect area, Color color)
    {
        if (!IsWorthDrawing(area, color))
            return;
        Brush brush = BrushFor(sprite, area.Size / sprite.Size, color, SpriteVariant.Fringed);
        Vector2 halfPixel = new Vector2(0.5f) / (sprite.Size * brush.Region.Scale);
        Rect withFringe = Rect.FromCorners(-halfPixel, Vector2.One + halfPixel);
        Quad(brush, Within(area, withFringe), withFringe);
    }

    private void OutlineOf(Sprite sprite, Rect area, Color color)
    {
        Vector2 pixelSize = area.Size / sprite.Size;
        Rect grown = Rect.Around(area.Center, Rasteriser.BoundsOf(sprite, SpriteVariant.Outline).Size * pixelSize);
        if (color.A > 0f && Shows(grown))
            Quad(new Brush(Find(sprite, SpriteVariant.Outline, pixelSize), Pack(color), null, 0), grown, Whole);
    }

    private AtlasRegion Find(Sprite sprite, SpriteVariant variant, Vector2 pixelSize)
    {
        var stretch = new Vector2(
            new Vector2(toWindow.M11, toWindow.M12).Length(),
            new Vector2(toWindow.M21, toWindow.M22).Length()
        );
        return atlas.Find(sprite, variant, pixelSize * stretch);
    }

    private Brush BrushFor(Sprite sprite, Vector2 pixelSize, Color color, SpriteVariant edge = default)
    {
        SpriteVariant variant =
            Flash >= 1f ? SpriteVariant.Silhouette
            : Grey ? SpriteVariant.Grey
            : SpriteVariant.Plain;
        AtlasRegion? glare = Flash is > 0f and < 1f ? Find(sprite, SpriteVariant.Silhouette | edge, pixelSize) : null;
        return new Brush(
            Find(sprite, variant | edge, pixelSize),
            Shade(color),
            glare,
            Pack(Color.White.WithAlpha(Flash * color.A * Tint.A))
        );
    }

    private void Quad(in Brush brush, Rect area, Rect part) => Quad(brush, area.Min, area.Max, part.Min, part.Max);

    /// <summary>Takes corners rather than a size, so that neighbours share their edges to the last bit.</summary>
    private void Quad(in Brush brush, Vector2 min, Vector2 max, Vector2 from, Vector2 to)
    {
        if (max.X > min.X && max.Y > min.Y)
            Paint(
                brush,
                [min, new(max.X, min.Y), max, new(min.X, max.Y)],
                [from, new(to.X, from.Y), to, new(from.X, to.Y)]
            );
    }

    private void Paint(in Brush brush, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> fractions)
    {
        Paint(brush.Region, brush.Color, points, fractions);
        if (brush.Glare is { } glare)
            Paint(glare, brush.GlareColor, points, fractions);
    }

    private void Paint(in AtlasRegion region, uint color, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> fractions)
    {
        if (OpaqueCoreOf(region, color, points, fractions) is { } core)
            PaintAroundCore(region, color, points, fractions, core);
        else
            PaintBlended(region, color, points, fractions);
    }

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

    /// <summary>A sprite ready to be drawn, with the white that is laid over it while it flashes.</summary>
    private readonly record struct Brush(AtlasRegion Region, uint Color, AtlasRegion? Glare, uint GlareColor);
}
