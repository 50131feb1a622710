namespace Kettlebrawl.Engine.Tests;

// What is opaque is painted without blending, and what it hides is not painted at all.
public sealed partial class DrawingTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void The_opaque_inside_of_a_big_sprite_is_painted_apart_with_no_blending_and_looks_the_same(
        float alpha,
        bool isPaintedApart
    )
    {
        // Hills under an empty sky: a see-through red rim over a blue foot, which reaches the sprite's lower edge.
        Sprite hills = Art.FromSvg(
            "rimmed-hills",
            """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 20H50V30H0Z" fill="red" fill-opacity="0.5"/><path d="M0 30H50V50H0Z" fill="blue"/></svg>"""
        );
        using var list = new DrawList(new SkiaPainter(), exact: true);
        list.Begin(new Rect(0f, 0f, 1000f, 1000f), new(1f, 0f, 0f, -1f, 0f, 1000f));
        list.Fill(new Rect(0f, 0f, 1000f, 1000f), Green.WithAlpha(alpha));
        list.Sprite(hills, new Rect(0f, 0f, 1000f, 1000f), Color.White.WithAlpha(alpha));
        list.Fill(new Rect(100f, 100f, 20f, 20f), Red);

        DrawBatch[] opaque = [.. list.Batches.ToArray().Where(batch => batch.Opaque)];
        Assert.Equal(isPaintedApart ? 2 : 0, opaque.Length);
        if (isPaintedApart)
        {
            // The sky's fill, then the foot of the hills, one raster pixel in from its edges but down to the bottom.
            DrawVertex[] foot = list.Vertices.AsSpan(opaque[1].Start, opaque[1].Count).ToArray();
            Assert.InRange(foot.Min(corner => corner.Position.Y), 600f, 640f);
            Assert.InRange(foot.Max(corner => corner.Position.Y), 960f, 1000f);
            Assert.InRange(foot.Min(corner => corner.Position.X), 0f, 40f);
            Assert.InRange(foot.Max(corner => corner.Position.X), 960f, 1000f);
        }

        using Picture picture = SkiaPainter.Paint(list, 1000, 1000);
        Color sky = Color.Lerp(Color.Black, Green, alpha);
        AssertNear(sky, picture[500, 200]);
        AssertNear(Color.Lerp(sky, Red, 0.5f * alpha), picture[500, 500]);
        foreach ((int x, int y) in new[] { (2, 700), (500, 603), (500, 800), (997, 997) })
            AssertNear(Color.Lerp(sky, Blue, alpha), picture[x, y]);
    }

    [Fact]
    public void What_stands_on_a_big_sprites_opaque_inside_is_painted_strip_by_strip_and_the_sky_between_not_at_all()
    {
        // Two peaks on a solid foot, with the sky between them down to the foot.
        Sprite range = Art.FromSvg(
            "peaks",
            """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 50V30L12 5L24 30H26L38 5L50 30V50Z" fill="blue"/></svg>"""
        );
        using var list = new DrawList(new SkiaPainter(), exact: true);
        list.Begin(new Rect(0f, 0f, 1000f, 1000f), new(1f, 0f, 0f, -1f, 0f, 1000f));
        list.Fill(new Rect(0f, 0f, 1000f, 1000f), Green);
        list.Sprite(range, new Rect(0f, 0f, 1000f, 1000f), Color.White);

        // The sky's fill, the solid parts of the range and the edges of its peaks: no more calls than that.
        DrawBatch[] batches = list.Batches.ToArray();
        Assert.Equal([true, true, false], batches.Select(batch => batch.Opaque));
        DrawVertex[] vertices = list.Vertices;
        float Area(DrawBatch batch) => TriangleArea(vertices.AsSpan(batch.Start, batch.Count));
        // Blending the whole band over the foot up to the peaks' tips would take half the window.
        Assert.InRange(Area(batches[2]), 1f, 300_000f);
        Assert.InRange(
            vertices.AsSpan(batches[1].Start, batches[1].Count).ToArray().Min(corner => corner.Position.Y),
            0f,
            250f
        );

        using Picture picture = SkiaPainter.Paint(list, 1000, 1000);
        foreach ((int x, int y) in new[] { (500, 300), (500, 580), (40, 200), (960, 200) })
            AssertNear(Green, picture[x, y]);
        foreach ((int x, int y) in new[] { (240, 150), (240, 400), (760, 400), (500, 620), (500, 990) })
            AssertNear(Blue, picture[x, y]);
    }

    [Fact]
    public void What_opaque_parts_drawn_later_hide_is_not_painted_and_the_picture_stays_as_it_was()
    {
        using var list = new DrawList(new SkiaPainter(), exact: true);
        list.Begin(new Rect(0f, 0f, 1000f, 1000f), new(1f, 0f, 0f, -1f, 0f, 1000f));
        // A sky from red at the bottom to blue at the top, a see-through square and a pillar that the ground will
        // hide, the ground over the lower 400 pixels, and on it a block that covers the pillar only in its middle.
        list.Gradient(new Rect(0f, 0f, 1000f, 1000f), Red, Blue);
        list.Fill(new Rect(100f, 100f, 100f, 100f), Green.WithAlpha(0.5f));
        list.Fill(new Rect(700f, 200f, 100f, 700f), Green);
        list.Fill(new Rect(0f, 0f, 1000f, 400f), Color.Black);
        list.Fill(new Rect(600f, 500f, 300f, 200f), Color.White);

        DrawVertex[] vertices = list.Vertices;
        float painted = list.Batches.ToArray().Sum(batch => TriangleArea(vertices.AsSpan(batch.Start, batch.Count)));
        // Each pixel is painted about once: the sky down to the ground, the pillar down to it, the ground, the block.
        float shown = 1000f * 1000f + 100f * 500f + 300f * 200f;
        Assert.InRange(painted, shown, shown + 20_000f);

        using Picture picture = SkiaPainter.Paint(list, 1000, 1000);
        foreach ((int x, int y) in new[] { (500, 100), (500, 590), (20, 300), (980, 595) })
            AssertNear(Color.Lerp(Red, Blue, (999.5f - y) / 1000f), picture[x, y]);
        foreach ((int x, int y) in new[] { (150, 850), (500, 610), (990, 990) })
            AssertNear(Color.Black, picture[x, y]);
        foreach ((int x, int y) in new[] { (750, 150), (750, 590), (710, 250), (790, 595) })
            AssertNear(Green, picture[x, y]);
        AssertNear(Color.White, picture[750, 400]);
    }

    private static float TriangleArea(ReadOnlySpan<DrawVertex> corners)
    {
        float area = 0f;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (corners[i].Position, corners[i + 1].Position, corners[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.InRange(actual.R, expected.R - 0.02f, expected.R + 0.02f);
        Assert.InRange(actual.G, expected.G - 0.02f, expected.G + 0.02f);
        Assert.InRange(actual.B, expected.B - 0.02f, expected.B + 0.02f);
    }
}
