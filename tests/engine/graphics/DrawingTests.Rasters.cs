/*
 * Checks how large sprites turn into rasters and textures, using texture stores that only count in
 * place of real ones, or Skia where pixels matter. Each frame is a Begin on a draw list followed
 * by its sprites, and the tests then look at textures made, bytes held, vertices or the painted
 * picture. Lists made with exact draw the sharp raster in the same frame. The others may show a
 * coarse one first, so their tests go through Frames, which repeats a drawing until its condition
 * holds.
 */
namespace Kettlebrawl.Engine.Tests;

// Big rasters and the pages they go on: how they are made, sent up in bands, lent and given up within the texture
// budget.
public sealed partial class DrawingTests
{
    [Fact]
    public void Zooming_makes_few_rasters_and_pages_go_when_nothing_draws_them()
    {
        var textures = new CountedTextures();
        using var list = new DrawList(textures, exact: true);
        SpriteRenderer hill = Square(root, Green);
        hill.Node.LocalScale = new Vector2(80f);
        // Some 370 slightly different sizes are drawn. A raster for each would show up as far more
        // than four live textures.
        for (camera.size = 27f; camera.size < 64f; camera.size += 0.1f)
            SceneDrawing.Draw(list, 1280, 720);
        Assert.InRange(textures.Live, 2, 4);

        hill.Enabled = false;
        // A minute of frames without the hill, by the end of which its pages must have been
        // disposed.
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
            // Draws one frame even for zero seconds, and otherwise as many as fill the time.
            for (int i = 0; i < Math.Max(1, seconds * Time.FramesPerSecond); i++)
            {
                // The matrix turns y over: world y = 0 lands on row 500 and y = 500 on row 0.
                list.Begin(new Rect(0f, 0f, 2100f, 500f), new(1f, 0f, 0f, -1f, 0f, 500f));
                list.Sprite(wide, new Rect(0f, 0f, width, 400f), Color.White);
            }
        }

        Draw(1414f, 0f);
        // Three seconds at the second width leave the page of the first unused for long enough to
        // be taken over.
        Draw(2000f, 3f);
        int made = textures.Made;
        Draw(1000f, 0f);
        // The raster 1000 wide fits the page made for 1414, so the count of textures made must not
        // rise.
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
        // Measured after the list is made and begun, so that only the sprite's own allocations
        // count. The counter covers managed memory of this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Sprite(big, new Rect(0f, 0f, 1000f, 1000f), Color.White);
        // The limit is 256 KiB, far below the four million bytes that 1000 × 1000 pixels take.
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
            // Checked before this frame's two sprites are drawn, so it measures what is left of
            // the earlier frames once Begin has run. A raster takes 2800 × 2800 × 4 bytes, about
            // 31 million.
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
        // The reference that the settled picture must match byte for byte.
        byte[] exact = Picture.Of(500, 500, list => list.Sprite(disc, area, Color.White)).ToPng();
        using var list = new DrawList(new SkiaPainter());
        Picture Draw()
        {
            list.Begin(area, new(1f, 0f, 0f, -1f, 0f, 500f));
            // The reference has a clear background, and any other one here would keep the two PNGs
            // from ever being equal.
            list.Background = Color.Clear;
            list.Sprite(disc, area, Color.White);
            return SkiaPainter.Paint(list, 500, 500);
        }

        using (Picture first = Draw())
        {
            // The middle is blue even in the coarse raster. The difference from the reference lies
            // elsewhere, as at the rim.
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
                // Counts frames in which something was written, however many writes each had.
                framesWriting += textures.Writes > writes ? 1 : 0;
                // A page drawn before its last band has arrived would have fewer rows than its
                // height.
                foreach (DrawBatch batch in list.Batches)
                    Assert.Equal(((PagedTextures.Page)batch.Texture).Height, ((PagedTextures.Page)batch.Texture).Rows);
                // Only the sharp raster of 1400 rows needs a page of this height, so its
                // appearance in a batch ends the wait.
                return list.Batches.Any(batch => ((PagedTextures.Page)batch.Texture).Height is > 1000 and < 2048);
            }),
            "the sharp raster was never drawn"
        );
        // Fewer than three frames would mean that the raster did not go up in bands, and more than
        // sixty that it took too long.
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
        // Twelve rasters share four textures, so eight of them were written into one that had been
        // made before.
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
        // Rows count downwards, so the smallest y is the highest point drawn.
        float highest = list.Batches.Min(batch =>
            list.Vertices.AsSpan(batch.Start, batch.Count).ToArray().Min(corner => corner.Position.Y)
        );
        // The stretched hills start at row 600 and the tiled ones, repeated every 500 rows, at
        // 300. Quads that still covered the clear rows would reach up to 0.
        Assert.InRange(highest, 295f, 305f);

        using Picture picture = SkiaPainter.Paint(list, 1000, 1000);
        // Rows 597 and 603 stand on either side of the edge at 600, to show that leaving out the
        // clear rows has not moved or stretched the blue.
        Color[] stretched = [picture[250, 300], picture[250, 597], picture[250, 603], picture[250, 990]];
        Assert.Equal([Color.Black, Color.Black, Blue, Blue], stretched);
        // Each tile is blue in its lower 200 rows: 300 to 500 and 800 to 1000.
        Color[] tiled = [picture[750, 200], picture[750, 400], picture[750, 700], picture[750, 900]];
        Assert.Equal([Color.Black, Blue, Color.Black, Blue], tiled);
    }

    /// <summary>Plays frames until the condition holds, while other threads finish what they are making.</summary>
    private static bool Frames(Func<bool> done)
    {
        // The limit keeps a condition that never holds from hanging the test run, and false lets
        // the caller fail with its own message.
        for (int frame = 0; frame < 2000; frame++)
        {
            if (done())
                return true;
            // Gives the threads that make rasters some time between two tries.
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

        /// <summary>
        /// Rows starts at the full height, so a page that gets only small rasters counts as whole
        /// from the start.
        /// </summary>
        public sealed class Page(PagedTextures store, int height) : IPageTexture
        {
            public int Height { get; } = height;

            /// <summary>Rows written from the top, for a page that holds one raster.</summary>
            public int Rows { get; private set; } = height;

            public void Write(int x, int y, Raster raster, int top, int rows)
            {
                store.Writes++;
                // A band at the top begins the count anew, also when a page is lent to another
                // raster, and later bands add to it. For 1400 rows, bands of 500, 500 and 400 give
                // 500, 1000 and 1400.
                if (raster.Height > 1000)
                    Rows = top == 0 ? rows : Rows + rows;
            }

            public void Dispose() { }
        }
    }

    /// <summary>
    /// The store hands itself out as each page, so disposing of any page lowers the one shared Live
    /// count, while Made only grows.
    /// </summary>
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
