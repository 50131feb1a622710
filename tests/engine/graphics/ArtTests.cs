/*
 * Checks how SVG sheets and image files become sprites, from their geometry down to drawn pixels.
 * Most tests read the small Sheet text through SvgSheet, whose loader callback lets a test count
 * how often the document is read. Record rasterises a sprite, and IsKept then tells whether a
 * document is still held in memory. The last test goes over the sprites of the game itself.
 */
using System.Xml.Linq;

namespace Kettlebrawl.Engine.Tests;

public sealed class ArtTests : EngineTest
{
    /// <summary>
    /// The dot sets 5 pixels per unit for itself, while the post takes the sheet's 10. The post
    /// draws on a shared block, its gradient and the other symbol.
    /// </summary>
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" data-ppu="10">
          <style>.leaf { fill: #00ff00 }</style>
          <defs>
            <linearGradient id="blue"><stop stop-color="#0000ff"/></linearGradient>
            <rect id="block" width="10" height="10" fill="url(#blue)"/>
          </defs>
          <symbol id="dot" viewBox="-5 -5 10 10" data-ppu="5"><rect x="-5" y="-5" width="10" height="10" class="leaf"/></symbol>
          <symbol id="post" viewBox="-10 -30 20 40" data-border="1 2 3 4">
            <use href="#block" x="-10" y="-30"/>
            <use href="#dot" x="5" y="5"/>
          </symbol>
        </svg>
        """;

    [Fact]
    public void A_symbol_is_a_sprite_pivoted_at_its_origin_that_uses_what_the_sheet_shares()
    {
        var sheet = new SvgSheet("yard", () => XElement.Parse(Sheet));
        Sprite post = sheet.Find("yard/post")!;
        // At 10 pixels per unit, 20 by 40 pixels become 2 by 4 units. The view box runs from y =
        // -30 to 10 with y pointing down, so the origin lies 10 pixels above the lower edge: a
        // quarter of the height.
        Assert.Equal(new Rect(-1f, -1f, 2f, 4f), post.WorldBounds);
        Assert.Equal(new Vector2(0.5f, 0.25f), post.Pivot);
        Assert.Equal(new SpriteBorder(1f, 2f, 3f, 4f), post.Border);
        Assert.Equal(5f, sheet.Find("yard/dot")!.PixelsPerUnit);

        using Picture picture = Picture.Of(20, 40, list => list.Sprite(post, new Rect(0f, 0f, 20f, 40f), Color.White));
        // Pixel (x, y) shows the point (x - 10, y - 30) of the symbol. The three samples fall on
        // the block, on the dot and on an empty spot.
        Assert.Equal(Color.Hex(0x0000ff), picture[5, 5]);
        Assert.Equal(Color.Hex(0x00ff00), picture[15, 35]);
        Assert.Equal(0f, picture[15, 5].A);
    }

    [Fact]
    public void A_sheet_keeps_its_document_only_while_its_sprites_are_being_recorded_and_reads_it_again_for_a_late_one()
    {
        // Weak references let the test watch the documents without keeping them alive itself.
        List<WeakReference<XElement>> documents = [];
        var sheet = new SvgSheet("yard", () =>
        {
            var document = XElement.Parse(Sheet);
            documents.Add(new(document));
            return document;
        });
        Record(sheet.Find("yard/post")!).Dispose();
        Seconds(0.5f);
        Assert.True(IsKept(documents[0]), "the dot is still to be recorded");

        Seconds(1.5f);
        Assert.False(IsKept(documents[0]), "nothing has asked for the document for a second");

        using Raster dot = Record(sheet.Find("yard/dot")!);
        Assert.Equal(0xff00ff00u, dot.Pixels[dot.Pixels.Length / 2]);
        // The late sprite made the loader run a second time. With both sprites recorded, that
        // document goes without any wait.
        Assert.Equal(2, documents.Count);
        Assert.False(IsKept(documents[1]), "every sprite is recorded");
    }

    private static Raster Record(Sprite sprite) => Rasteriser.Render(sprite, SpriteVariant.Plain, Vector2.One);

    private static bool IsKept(WeakReference<XElement> document)
    {
        // Without a forced collection, a document that nothing holds could still be found through
        // its weak reference.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return document.TryGetTarget(out _);
    }

    [Fact]
    public void Faults_name_the_sprite_or_the_line()
    {
        Assert.Contains("app/nothing", Assert.Throws<KeyNotFoundException>(() => Art.Get("app/nothing")).Message);
        Assert.Contains(
            "app/nothing",
            Assert.Throws<DataException>(() => YamlValue.Parse("app/nothing", "a.yaml").As<Sprite>()).Message
        );

        XElement broken = XElement.Parse("<svg>\n\n<symbol id='a' viewBox='0 0 4'/></svg>", LoadOptions.SetLineInfo);
        Assert.Matches(
            @"yard\.svg\D+3",
            Assert.Throws<DataException>(() => new SvgSheet("yard", () => broken)).Message
        );
    }

    [Fact]
    public void A_picture_file_becomes_a_sprite_and_other_bytes_do_not()
    {
        using Picture red = Picture.Of(6, 4, list => list.Fill(new Rect(0f, 0f, 6f, 4f), Color.Hex(0xff0000)));
        Sprite sprite = Art.FromImage("avatar", red.ToPng())!;
        Assert.Equal(new Vector2(6f, 4f), sprite.Size);
        using Picture copy = Picture.Of(12, 8, list => list.Sprite(sprite, new Rect(0f, 0f, 12f, 8f), Color.White));
        Assert.Equal(Color.Hex(0xff0000), copy[6, 4]);

        Assert.Null(Art.FromImage("avatar", "no picture"u8));
        Assert.Null(Art.FromImage("avatar", []));
    }

    [Fact]
    public void Every_sprite_of_the_game_draws_something()
    {
        IEnumerable<Sprite> blank = Art.All()
            .Where(sprite =>
            {
                // Scales the longer side to 64, so that large and small sprites cost about the
                // same to check.
                var scale = new Vector2(64f / MathF.Max(sprite.Size.X, sprite.Size.Y));
                using Raster raster = Rasteriser.Render(sprite, SpriteVariant.Plain, scale);
                // One pixel other than transparent zero is enough to count as drawn.
                return !raster.Pixels.ContainsAnyExcept(0u);
            });
        Assert.Empty(blank);
    }
}
