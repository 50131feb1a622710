/*
 * Checks drawing by the pixels it leaves. The constructor puts a camera and an empty root into the
 * active scene; many tests hang squares on that root, and Middle or ColorAt renders the scene
 * afresh and reads one pixel back. Others record straight into a DrawList, often painted by
 * SkiaPainter, and also count its batches, since merging draws must not change what ends up in
 * front.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed partial class DrawingTests : EngineTest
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
        // Both squares cover the origin with equal layer, order and depth, so the one added later
        // wins the tie.
        SpriteRenderer red = Square(root, Red);
        SpriteRenderer green = Square(root, Green);
        Assert.Equal(Green, Middle());
        // A greater depth lies further back.
        green.Node.Depth = 1f;
        Assert.Equal(Red, Middle());
        green.SortingOrder = 1;
        Assert.Equal(Green, Middle());
        red.SortingLayer = SortingLayer.Items;
        Assert.Equal(Red, Middle());

        SortingGroup group = root.Child("Figure").Add(new SortingGroup());
        SpriteRenderer blue = Square(group.Node, Blue);
        // Inside a group the layer ranks blue among the group's members alone. Overlay would beat
        // red's Items, yet the group as a whole stays behind red.
        blue.SortingLayer = SortingLayer.Overlay;
        Assert.Equal(Red, Middle());
        blue.SortsAlone = true;
        Assert.Equal(Blue, Middle());
        // Disabling the group hides its member instead of releasing it, or blue's Overlay would
        // still cover red.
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
        // The sprite is 10 / 10 = 1 unit wide and scaled by 10, so its edge is at x = 5 and green
        // at x = 7 can come from the outline alone.
        Assert.Equal(Green, ColorAt(new Vector2(7f, 0f)));

        group.Flash = 0.5f;
        // Half a flash goes halfway to white: red has no green of its own, so G rises from 0 to
        // 0.5.
        Assert.Equal(0.5f, Middle().G, 0.02f);
        (group.Flash, group.Grey) = (0f, true);
        Assert.Equal(Middle().R, Middle().B);
        group.Grey = false;
        // The later square lies on top and adds its blue to the red below: ff0000 + 0000ff =
        // ff00ff.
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
        // A 160 by 90 view centred in 160 rows leaves bars of (160 - 90) / 2 = 35 rows, so rows 30
        // and 130 are bar and row 40 is background.
        Assert.Equal([Color.Black, Blue, Color.Black], [picture[80, 30], picture[80, 40], picture[80, 130]]);
        Assert.Equal(Red, picture[120, 57]);

        // The window point is 40 pixels right of the centre and 22.5 above it. At 0.6 units a
        // pixel that is 24 and 13.5 units from the camera at (100, 50).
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
            // The list's y runs upwards and the picture's rows downwards, so y 40 to 60 is rows 0
            // to 20. The red rim must stay 2 pixels wide; plain stretching from 12 to 100 would
            // make it about 17.
            list.Sliced(framed, new Rect(0f, 40f, 100f, 20f), Color.White);
            // Tiles of 7.3 shifted by 2.6 meet between whole pixels, where a gap or a soft edge
            // would leave something other than pure green.
            list.Tiled(
                Shapes.Square,
                new Rect(0f, 20f, 100f, 20f),
                new Vector2(7.3f),
                Green,
                offset: new Vector2(2.6f)
            );
            list.PushClip(new Rect(0f, 0f, 50f, 20f));
            // The two clips overlap in x 40 to 50, so of the samples at 35, 45 and 55 the middle
            // one alone gets paint.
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
        // Created once, before measuring, because a new delegate per frame would count as an
        // allocation.
        Action draw = () => SceneDrawing.Draw(list, 1280, 720);
        // Warm-up frames let caches and buffers grow to their working size before the bytes are
        // counted.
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
        // The transform flips y: height y lands in row 600 - y, so the fill around (10, 10) is
        // read at [10, 590].
        list.Begin(new Rect(0f, 0f, 600f, 600f), new(1f, 0f, 0f, -1f, 0f, 600f));
        list.Fill(new Rect(0f, 0f, 20f, 20f), Green);
        list.Sprite(big, new Rect(50f, 50f, 500f, 500f), Color.White);
        // Big spans 50 to 550. At 570 red is clear of it and may join green's batch, giving 2. On
        // top of it, joining would paint red before big and hide it, so a third batch is needed.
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

        // A and B are rasterised here, C and D not until the tiles have filled pages. One batch
        // for the four letters therefore requires that they share a page again.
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
        // At 570 red is clear of big and could join green's earlier batch, but the warp brings it
        // to 270, over big, which would then cover it. The mark has to prevent that.
        int mark = list.MarkWarp();
        list.Fill(new Rect(570f, 570f, 20f, 20f), Red);
        list.Warp(mark, point => point - new Vector2(300f));
        list.Fill(new Rect(0f, 580f, 20f, 20f), Green);

        using Picture picture = SkiaPainter.Paint(list, 600, 600);
        Assert.Equal([Green, Red, Green], [picture[10, 590], picture[280, 320], picture[10, 10]]);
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
        // The frame takes each prepared piece out, so zero left means nothing was prepared that
        // the frame did not want.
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
}
