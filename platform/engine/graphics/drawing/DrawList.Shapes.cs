/*
 * Draws plain shapes and ribbons as fans of vertices. Fills, gradients and triangles meet in
 * Plain, which colours corners over a white point of an atlas page and decides whether blending
 * can be skipped. Lines and ribbons instead stretch a sprite along a path, one quad for each pair
 * of neighbouring points. FillLetterbox replaces the base clip and the transforms without putting
 * them back, so nothing meant for the picture's space can follow it.
 */
namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    public void Fill(Rect area, Color color) => Gradient(area, color, color);

    /// <summary>An area whose colour runs from bottom to top.</summary>
    public void Gradient(Rect area, Color bottom, Color top)
    {
        // The end with the higher alpha stands for both, so a gradient from alpha 0 to 0.5 is
        // still drawn and only one that is clear at both ends is dropped.
        if (IsWorthDrawing(area, bottom.A > top.A ? bottom : top))
            Plain([area.Min, new(area.XMax, area.Y), area.Max, new(area.X, area.YMax)], [bottom, bottom, top, top]);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, b, c, color, color, color);

    /// <summary>A triangle with a colour at each corner. Its edges are not smoothed.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color atA, Color atB, Color atC) =>
        Plain([a, b, c], [atA, atB, atC]);

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        Ribbon([new(from, width, color), new(to, width, color)]);

    /// <summary>A band through the points, with a sprite stretched along it from left to right.</summary>
    public void Ribbon(ReadOnlySpan<RibbonPoint> points, Sprite? sprite = null)
    {
        if (points.Length < 2)
            return;
        Rect bounds = Rect.Around(points[0].Position, Vector2.Zero);
        float widest = 0f;
        float length = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            bounds = bounds.Union(Rect.Around(points[i].Position, new Vector2(points[i].Width)));
            widest = MathF.Max(widest, points[i].Width);
            length += points[i].Position.DistanceTo(points[Math.Max(0, i - 1)].Position);
        }
        // A zero length would be divided by below. White is passed because each point has its own
        // colour, so clear points do not cull the band.
        if (length == 0f || !IsWorthDrawing(bounds, Color.White))
            return;

        // Must be worked out before the default stroke replaces a null sprite.
        float widening = sprite is null ? 1f / Shapes.StrokeFill : 1f;
        sprite ??= Shapes.Stroke;
        AtlasRegion region = Find(sprite, SpriteVariant.Plain, new Vector2(widest * widening / sprite.Size.Y));
        (DrawVertex Right, DrawVertex Left) behind = CrossSection(points, 0, region, 0f, widening);
        float travelled = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            travelled += points[i].Position.DistanceTo(points[i - 1].Position);
            (DrawVertex Right, DrawVertex Left) ahead = CrossSection(points, i, region, travelled / length, widening);
            // Reusing the last cross-section makes neighbouring quads share two vertices exactly,
            // so no gap opens at a bend.
            AddFan(region.Page, [behind.Right, ahead.Right, ahead.Left, behind.Left]);
            behind = ahead;
        }
    }

    /// <summary>Blackens the bars beside or above and below the picture. It comes last in a frame.</summary>
    internal void FillLetterbox(Vector2 window)
    {
        // Read before the clip is widened to the window, since the bars lie outside it. A picture
        // from x = 100 to 900 in a window 1000 wide gets two side bars of 100; bars with no area
        // are dropped by Fill.
        Rect picture = clips[0];
        clips[0] = Rect.FromCorners(Vector2.Zero, window);
        screenToWindow = System.Numerics.Matrix3x2.Identity;
        UseSpace(System.Numerics.Matrix3x2.Identity);
        Fill(new Rect(0f, 0f, window.X, picture.Y), Color.Black);
        Fill(new Rect(0f, picture.YMax, window.X, window.Y - picture.YMax), Color.Black);
        Fill(new Rect(0f, 0f, picture.X, window.Y), Color.Black);
        Fill(new Rect(picture.XMax, 0f, window.X - picture.XMax, window.Y), Color.Black);
    }

    private (DrawVertex, DrawVertex) CrossSection(
        ReadOnlySpan<RibbonPoint> points,
        int index,
        in AtlasRegion region,
        float along,
        float widening
    )
    {
        (Vector2 position, float width, Color color) = points[index];
        Vector2 arriving = (position - points[Math.Max(0, index - 1)].Position).Normalized();
        Vector2 leaving = (points[Math.Min(points.Length - 1, index + 1)].Position - position).Normalized();
        // Half the width along the perpendicular of the mean direction: width 4 with no widening
        // puts the edges 2 to either side.
        Vector2 side = (arriving + leaving).Normalized().Perpendicular() * (width * widening / 2f);
        uint shade = Shade(color);
        return (
            Vertex(position - side, shade, region.At(new(along, 0f))),
            Vertex(position + side, shade, region.At(new(along, 1f)))
        );
    }

    private void Plain(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        AtlasPage page = atlas.PageWithWhite(lastPage);
        Span<DrawVertex> corners = stackalloc DrawVertex[points.Length];
        bool opaque = !Additive;
        for (int i = 0; i < points.Length; i++)
        {
            corners[i] = Vertex(points[i], Shade(colors[i]), page.White);
            // One corner below full alpha makes the whole shape blend, as alpha varies between
            // corners.
            opaque &= corners[i].Color >> 24 == 0xFF;
        }
        AddFan(page, corners, opaque && IsBig(corners));
    }

    /// <summary>Whether a polygon is big enough to be worth painting with no blending, as an opaque part of a sprite is.</summary>
    private static bool IsBig(ReadOnlySpan<DrawVertex> corners)
    {
        // Measures the upright bounding box, not the shape: 200 by 50 pixels fails on its shorter
        // side, but a thin band turned diagonally can pass.
        Vector2 min = corners[0].Position;
        Vector2 max = min;
        foreach (DrawVertex corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        Vector2 size = max - min;
        return MathF.Min(size.X, size.Y) >= LeastOpaqueSide;
    }
}
