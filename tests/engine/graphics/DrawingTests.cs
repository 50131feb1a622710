namespace Kettlebrawl.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = Color.Hex(0xff0000);
    private static readonly Color Green = Color.Hex(0x00ff00);
    private static readonly Color Blue = Color.Hex(0x0000ff);

    private readonly Node root = new("Root");
    private readonly Camera camera;

    public DrawingTests()
    {
        camera = root.Child("Camera").Add(new Camera { background = Color.Black });
        Scenes.Active.Add(root);
    }

    [Fact]
    public void Layer_then_order_then_depth_decide_what_is_in_front_and_a_group_sorts_as_one()
    {
        SpriteRenderer red = Square(root, Red);
        SpriteRenderer green = Square(root, Green);
        Assert.Equal(Green, Middle());
        green.Node.Depth = 1f;
        Assert.Equal(Red, Middle());
        green.SortingOrder = 1;
        Assert.Equal(Green, Middle());
        red.SortingLayer = SortingLayer.Items;
        Assert.Equal(Red, Middle());

        SortingGroup group = root.Child("Figure").Add(new SortingGroup());
        SpriteRenderer blue = Square(group.Node, Blue);
        blue.SortingLayer = SortingLayer.Overlay;
        Assert.Equal(Red, Middle());
        blue.SortsAlone = true;
        Assert.Equal(Blue, Middle());
        group.Enabled = false;
        Assert.Equal(Red, Middle());
    }

    [Fact]
    public void Grey_flash_outline_and_added_light_show()
    {
        SortingGroup group = root.Child("Figure").Add(new SortingGroup { Outline = Green });
        SpriteRenderer body = Square(group.Node, Color.White);
        body.Sprite = Art.FromSvg(
            "red",
            """<svg viewBox="-5 -5 10 10" data-ppu="10"><path d="M-5-5H5V5H-5Z" fill="red"/></svg>"""
        );
        Assert.Equal(Red, Middle());
        Assert.Equal(Green, ColorAt(new Vector2(7f, 0f)));

        group.Flash = 0.5f;
        Assert.Equal(0.5f, Middle().G, 0.02f);
        (group.Flash, group.Grey) = (0f, true);
        Assert.Equal(Middle().R, Middle().B);
        group.Grey = false;
        Square(root, Blue).Additive = true;
        Assert.Equal(Color.Hex(0xff00ff), Middle());
    }

    [Fact]
    public void A_window_of_another_shape_gets_bars_and_its_pixels_map_back_to_the_world()
    {
        camera.background = Blue;
        camera.Node.Position = new Vector2(100f, 50f);
        Square(root, Red).Node.Position = new Vector2(124f, 63.5f);
        using Picture picture = Picture.OfScreen(160, 160);
        Assert.Equal([Color.Black, Blue, Color.Black], [picture[80, 30], picture[80, 40], picture[80, 130]]);
        Assert.Equal(Red, picture[120, 57]);

        Vector2 world = Camera.ScreenToWorld(Screen.FromWindow(new Vector2(120f, 57.5f), new Vector2(160f)));
        Assert.Equal(0f, world.DistanceTo(new Vector2(124f, 63.5f)), 0.01f);
    }

    [Fact]
    public void Slices_keep_their_border_tiles_meet_without_seams_and_clips_nest()
    {
        Sprite framed = Art.FromSvg(
            "framed",
            """<svg viewBox="0 0 12 12" data-border="4 4 4 4"><path d="M0 0H12V12H0Z" fill="red"/><path d="M2 2H10V10H2Z" fill="blue"/></svg>"""
        );
        using Picture picture = Picture.Of(100, 60, list =>
        {
            list.Sliced(framed, new Rect(0f, 40f, 100f, 20f), Color.White);
            list.Tiled(
                Shapes.Square,
                new Rect(0f, 20f, 100f, 20f),
                new Vector2(7.3f),
                Green,
                offset: new Vector2(2.6f)
            );
            list.PushClip(new Rect(0f, 0f, 50f, 20f));
            list.PushClip(new Rect(40f, 0f, 60f, 20f));
            list.Fill(new Rect(0f, 0f, 100f, 60f), Red);
        });
        Assert.Equal([Red, Blue, Blue, Red], [picture[1, 10], picture[2, 10], picture[97, 10], picture[98, 10]]);
        Assert.All(Enumerable.Range(0, 100), x => Assert.Equal(Green, picture[x, 30]));
        Assert.Equal([0f, 1f, 0f], [picture[35, 50].A, picture[45, 50].A, picture[55, 50].A]);
    }

    [Fact]
    public void A_busy_frame_allocates_nothing_and_what_is_off_screen_is_never_rasterised()
    {
        var textures = new CountedTextures();
        using var list = new DrawList(textures, exact: true);
        Square(root, Red).Node.Position = new Vector2(500f, 0f);
        SceneDrawing.Draw(list, 1280, 720);
        Assert.Equal(0, textures.Live);

        for (int i = 0; i < 20; i++)
            Square(root.Child("Figure").Add(new SortingGroup { Outline = Green, Flash = 0.5f }).Node, Red);
        root.Add(new TextRenderer { Text = "187" });
        root.Add(new LineRenderer { Points = [Vector2.Zero, Vector2.One] });
        root.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Loop = true,
                    Rate = 60f,
                    Speed = 3f,
                },
            }
        );
        Action draw = () => SceneDrawing.Draw(list, 1280, 720);
        for (int i = 0; i < 100; i++)
            Runtime.Frame(draw);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Runtime.Frame(draw);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(list.Batches);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_sprite_joins_an_earlier_batch_of_its_page_only_when_nothing_drawn_since_lies_under_it(
        bool overBig,
        int batches
    )
    {
        // Big enough for a page of its own, between two small sprites that share one.
        Sprite big = Art.FromSvg(
            "big",
            """<svg viewBox="0 0 50 50" data-ppu="10"><path d="M0 0H50V50H0Z" fill="blue"/></svg>"""
        );
        var textures = new SkiaPainter();
        using var list = new DrawList(textures, exact: true);
        list.Begin(new Rect(0f, 0f, 600f, 600f), new(1f, 0f, 0f, -1f, 0f, 600f));
        list.Fill(new Rect(0f, 0f, 20f, 20f), Green);
        list.Sprite(big, new Rect(50f, 50f, 500f, 500f), Color.White);
        list.Fill(overBig ? new Rect(100f, 100f, 20f, 20f) : new Rect(570f, 570f, 20f, 20f), Red);

        Assert.Equal(batches, list.Batches.Count);
        using Picture picture = SkiaPainter.Paint(list, 600, 600);
        Assert.Equal(
            [Green, Blue, Red],
            [picture[10, 590], picture[300, 300], overBig ? picture[110, 490] : picture[580, 20]]
        );
    }

    [Fact]
    public void A_text_is_drawn_from_one_page_however_other_art_has_filled_the_pages_between_its_letters()
    {
        using var list = new DrawList(new SkiaPainter(), exact: true);
        var style = new TextStyle(40f);
        void Frame(Action draw)
        {
            list.Begin(new Rect(0f, 0f, 600f, 600f), new(1f, 0f, 0f, -1f, 0f, 600f));
            draw();
        }

        Frame(() => list.Text(new TextLayout().Set("AB", style), new Vector2(300f)));
        // More tiles than one page holds, each rasterised at 304 pixels a side.
        Frame(() =>
        {
            for (int i = 0; i < 40; i++)
            {
                Sprite tile = Art.FromSvg(
                    $"tile{i}",
                    """<svg viewBox="0 0 38 38"><path d="M0 0H38V38H0Z" fill="blue"/></svg>"""
                );
                list.Sprite(tile, new Rect(0f, 0f, 304f, 304f), Color.White);
            }
        });
        Frame(() => list.Text(new TextLayout().Set("ABCD", style), new Vector2(300f)));

        Assert.Single(list.Batches);
    }

    [Fact]
    public void Text_that_is_warped_after_it_is_drawn_stays_in_front()
    {
        Sprite big = Art.FromSvg(
            "big",
            """<svg viewBox="0 0 50 50" data-ppu="10"><path d="M0 0H50V50H0Z" fill="blue"/></svg>"""
        );
        using var list = new DrawList(new SkiaPainter(), exact: true);
        list.Begin(new Rect(0f, 0f, 600f, 600f), new(1f, 0f, 0f, -1f, 0f, 600f));
        list.Fill(new Rect(0f, 0f, 20f, 20f), Green);
        list.Sprite(big, new Rect(50f, 50f, 500f, 500f), Color.White);
        int mark = list.MarkWarp();
        list.Fill(new Rect(570f, 570f, 20f, 20f), Red);
        list.Warp(mark, point => point - new Vector2(300f));
        list.Fill(new Rect(0f, 580f, 20f, 20f), Green);

        using Picture picture = SkiaPainter.Paint(list, 600, 600);
        Assert.Equal([Green, Red, Green], [picture[10, 590], picture[280, 320], picture[10, 10]]);
    }

    [Fact]
    public void Zooming_makes_few_rasters_and_pages_go_when_nothing_draws_them()
    {
        var textures = new CountedTextures();
        using var list = new DrawList(textures, exact: true);
        SpriteRenderer hill = Square(root, Green);
        hill.Node.LocalScale = new Vector2(80f);
        for (camera.size = 27f; camera.size < 64f; camera.size += 0.1f)
            SceneDrawing.Draw(list, 1280, 720);
        Assert.InRange(textures.Live, 2, 4);

        hill.Enabled = false;
        for (int i = 0; i < 60 * Time.FramesPerSecond; i++)
            SceneDrawing.Draw(list, 1280, 720);
        Assert.Equal(0, textures.Live);
    }

    [Fact]
    public void A_new_big_raster_takes_over_the_texture_of_a_page_that_has_gone_unused()
    {
        // Stretched so far that each width is a raster of its own, and the narrowest fills most of the first one's page.
        Sprite wide = Art.FromSvg(
            "wide",
            """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 0H50V50H0Z" fill="blue"/></svg>"""
        );
        var textures = new CountedTextures();
        using var list = new DrawList(textures, exact: true);
        void Draw(float width, float seconds)
        {
            for (int i = 0; i < Math.Max(1, seconds * Time.FramesPerSecond); i++)
            {
                list.Begin(new Rect(0f, 0f, 2100f, 500f), new(1f, 0f, 0f, -1f, 0f, 500f));
                list.Sprite(wide, new Rect(0f, 0f, width, 400f), Color.White);
            }
        }

        Draw(1414f, 0f);
        Draw(2000f, 3f);
        int made = textures.Made;
        Draw(1000f, 0f);
        Assert.Equal(made, textures.Made);
    }

    [Fact]
    public void A_big_sprite_is_rasterised_outside_the_collected_heap()
    {
        // Four megabytes of pixels, which as an array would wait for a full collection once on its page.
        Sprite big = Art.FromSvg(
            "big",
            """<svg viewBox="0 0 50 50" data-ppu="1"><circle cx="25" cy="25" r="25" fill="blue"/></svg>"""
        );
        using var list = new DrawList(new CountedTextures(), exact: true);
        list.Begin(new Rect(0f, 0f, 1000f, 1000f), new(1f, 0f, 0f, -1f, 0f, 1000f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Sprite(big, new Rect(0f, 0f, 1000f, 1000f), Color.White);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 << 10);
    }

    [Fact]
    public void Pages_that_nothing_draws_go_as_soon_as_new_ones_pass_the_texture_budget()
    {
        // Each sprite gets a page of its own of some thirty megabytes; two new ones a frame outgrow the budget in three.
        Sprite Big(int i) =>
            Art.FromSvg(
                $"big{i}",
                """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 0H50V50H0Z" fill="blue"/></svg>"""
            );
        using var list = new DrawList(new CountedTextures(), exact: true);
        var area = new Rect(0f, 0f, 2800f, 2800f);
        for (int frame = 0; frame < 6; frame++)
        {
            list.Begin(area, new(1f, 0f, 0f, -1f, 0f, 2800f));
            Assert.InRange(list.TextureBytes, 0, Atlas.MostBytes);
            list.Sprite(Big(2 * frame), area, Color.White);
            list.Sprite(Big(2 * frame + 1), area, Color.White);
        }
    }

    [Fact]
    public void A_big_sprite_first_shows_coarse_at_once_and_settles_on_the_picture_a_still_frame_makes()
    {
        Sprite disc = Art.FromSvg(
            "disc",
            """<svg viewBox="0 0 50 50" data-ppu="1"><circle cx="25" cy="25" r="24" fill="blue"/></svg>"""
        );
        var area = new Rect(0f, 0f, 500f, 500f);
        byte[] exact = Picture.Of(500, 500, list => list.Sprite(disc, area, Color.White)).ToPng();
        using var list = new DrawList(new SkiaPainter());
        Picture Draw()
        {
            list.Begin(area, new(1f, 0f, 0f, -1f, 0f, 500f));
            list.Background = Color.Clear;
            list.Sprite(disc, area, Color.White);
            return SkiaPainter.Paint(list, 500, 500);
        }

        using (Picture first = Draw())
        {
            Assert.Equal(Blue, first[250, 250]);
            Assert.NotEqual(exact, first.ToPng());
        }
        Assert.True(
            Frames(() =>
            {
                using Picture settled = Draw();
                return settled.ToPng().AsSpan().SequenceEqual(exact);
            }),
            "the sharp raster never replaced the coarse one"
        );
    }

    [Fact]
    public void A_big_raster_goes_up_in_bands_over_frames_and_is_drawn_only_once_whole()
    {
        Sprite disc = Art.FromSvg(
            "disc",
            """<svg viewBox="0 0 50 50" data-ppu="1"><circle cx="25" cy="25" r="25" fill="blue"/></svg>"""
        );
        var textures = new PagedTextures();
        using var list = new DrawList(textures);
        var area = new Rect(0f, 0f, 1400f, 1400f);
        int framesWriting = 0;
        Assert.True(
            Frames(() =>
            {
                int writes = textures.Writes;
                list.Begin(area, new(1f, 0f, 0f, -1f, 0f, 1400f));
                list.Sprite(disc, area, Color.White);
                framesWriting += textures.Writes > writes ? 1 : 0;
                foreach (DrawBatch batch in list.Batches)
                    Assert.Equal(((PagedTextures.Page)batch.Texture).Height, ((PagedTextures.Page)batch.Texture).Rows);
                return list.Batches.Any(batch => ((PagedTextures.Page)batch.Texture).Height is > 1000 and < 2048);
            }),
            "the sharp raster was never drawn"
        );
        Assert.InRange(framesWriting, 3, 60);
    }

    [Fact]
    public void Past_the_texture_budget_a_page_that_goes_lends_its_texture_to_a_raster_that_fits_it()
    {
        Sprite Big(int i) =>
            Art.FromSvg(
                $"big{i}",
                """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 0H50V50H0Z" fill="blue"/></svg>"""
            );
        var textures = new PagedTextures();
        using var list = new DrawList(textures, exact: true);
        var area = new Rect(0f, 0f, 2800f, 2800f);

        // Some thirty megabytes a raster: from the fifth on, each takes the page of the one two frames before it.
        for (int frame = 0; frame < 12; frame++)
        {
            list.Begin(area, new(1f, 0f, 0f, -1f, 0f, 2800f));
            list.Sprite(Big(frame), area, Color.White);
            Assert.InRange(list.TextureBytes, 0, Atlas.MostBytes);
        }
        Assert.Equal(4, textures.Made);
    }

    [Fact]
    public void A_big_raster_keeps_no_clear_rows_and_draws_nothing_where_they_were()
    {
        // Hills under an empty sky: the lower two fifths are blue.
        Sprite hills = Art.FromSvg(
            "hills",
            """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 30H50V50H0Z" fill="blue"/></svg>"""
        );
        using var list = new DrawList(new SkiaPainter(), exact: true);
        list.Begin(new Rect(0f, 0f, 1000f, 1000f), new(1f, 0f, 0f, -1f, 0f, 1000f));
        list.Sprite(hills, new Rect(0f, 0f, 500f, 1000f), Color.White);
        list.Tiled(hills, new Rect(500f, 0f, 500f, 1000f), new Vector2(500f, 500f), Color.White);
        Assert.InRange(list.TextureBytes, 1 << 20, 3 << 20);
        float highest = list.Batches.Min(batch =>
            list.Vertices.AsSpan(batch.Start, batch.Count).ToArray().Min(corner => corner.Position.Y)
        );
        Assert.InRange(highest, 295f, 305f);

        using Picture picture = SkiaPainter.Paint(list, 1000, 1000);
        Color[] stretched = [picture[250, 300], picture[250, 597], picture[250, 603], picture[250, 990]];
        Assert.Equal([Color.Black, Color.Black, Blue, Blue], stretched);
        Color[] tiled = [picture[750, 200], picture[750, 400], picture[750, 700], picture[750, 900]];
        Assert.Equal([Color.Black, Blue, Color.Black, Blue], tiled);
    }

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

    [Fact]
    public void Art_prepared_ahead_is_what_the_frame_would_have_made_and_is_taken_once()
    {
        Sprite big = Art.FromSvg(
            "big",
            """<svg viewBox="0 0 50 50" data-ppu="1"><path d="M0 0H50V25H0Z" fill="blue"/></svg>"""
        );
        Sprite ball = Art.FromSvg(
            "ball",
            """<svg viewBox="-4 -4 8 8" data-ppu="0.5"><circle r="4" fill="red"/></svg>"""
        );
        root.Child("Big").Add(new SpriteRenderer { Sprite = big });
        Node figure = root.Child("Figure").Add(new SortingGroup { Outline = Green }).Node;
        figure.Child("Ball").Add(new SpriteRenderer { Sprite = ball });
        figure.Position = new Vector2(-20f, 0f);
        root.Child("Label").Add(new TextRenderer { Text = "KO" }).Node.Position = new Vector2(20f, 0f);

        PreparedArt art = PreparedArt.OfScenes(640, 360);
        Assert.InRange(art.Count, 4, 12);
        using var list = new DrawList(new SkiaPainter());
        list.Use(art);
        SceneDrawing.Draw(list, 640, 360);
        Assert.Equal(0, art.Count);

        using Picture prepared = SkiaPainter.Paint(list, 640, 360);
        using Picture madeHere = Picture.OfScreen(640, 360);
        Assert.Equal(madeHere.ToPng(), prepared.ToPng());
    }

    private static SpriteRenderer Square(Node parent, Color color)
    {
        Node node = parent.Child("Square");
        node.LocalScale = new Vector2(10f);
        return node.Add(new SpriteRenderer { Sprite = Shapes.Square, Color = color });
    }

    private static Color Middle() => ColorAt(Vector2.Zero);

    private static Color ColorAt(Vector2 world)
    {
        using Picture picture = Picture.OfScreen(160, 90);
        return picture.At(Camera.WorldToScreen(world));
    }

    /// <summary>Plays frames until the condition holds, while other threads finish what they are making.</summary>
    private static bool Frames(Func<bool> done)
    {
        for (int frame = 0; frame < 2000; frame++)
        {
            if (done())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>Counts the textures made and the rows written into each.</summary>
    private sealed class PagedTextures : ITextureStore
    {
        public int Made { get; private set; }

        public int Writes { get; private set; }

        public IPageTexture CreateTexture(int width, int height)
        {
            Made++;
            return new Page(this, height);
        }

        public sealed class Page(PagedTextures store, int height) : IPageTexture
        {
            public int Height { get; } = height;

            /// <summary>Rows written from the top, for a page that holds one raster.</summary>
            public int Rows { get; private set; } = height;

            public void Write(int x, int y, Raster raster, int top, int rows)
            {
                store.Writes++;
                if (raster.Height > 1000)
                    Rows = top == 0 ? rows : Rows + rows;
            }

            public void Dispose() { }
        }
    }

    private sealed class CountedTextures : ITextureStore, IPageTexture
    {
        public int Live { get; private set; }

        public int Made { get; private set; }

        public IPageTexture CreateTexture(int width, int height)
        {
            Live++;
            Made++;
            return this;
        }

        public void Write(int x, int y, Raster raster, int top, int rows) { }

        public void Dispose() => Live--;
    }
}
