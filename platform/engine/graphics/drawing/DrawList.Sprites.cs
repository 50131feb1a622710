namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>The slope below which a sprite counts as not turned.</summary>
    private const float Upright = 0.001f;

    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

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

    /// <summary>A sprite ready to be drawn, with the white that is laid over it while it flashes.</summary>
    private readonly record struct Brush(AtlasRegion Region, uint Color, AtlasRegion? Glare, uint GlareColor);
}
