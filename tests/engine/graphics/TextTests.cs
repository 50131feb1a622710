/*
 * Checks line breaking, fitting, tags and missing letters on a TextLayout, without a scene.
 * WidthOf lays a text out with no width limit, so several expectations compare one text with
 * another instead of relying on the font's exact measures.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class TextTests
{
    private static readonly TextStyle Style = new(40f);

    [Theory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one two three", "one two three", 1)]
    [InlineData("one\n\ntwo", "one two three", 3)]
    [InlineData("oooooo", "oo", 3)]
    [InlineData("", "o", 1)]
    public void Lines_break_at_spaces_and_within_a_word_only_when_they_must(string text, string asWideAs, int lines)
    {
        // Six o's in the room of two need three lines. A blank line counts as a line, and an empty
        // text still has one.
        float width = WidthOf(asWideAs, Style);
        TextLayout layout = new TextLayout().Set(text, Style, width);
        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 0f, width + 0.1f);
    }

    [Fact]
    public void Fitting_shrinks_rather_than_split_a_word_and_says_when_it_cannot()
    {
        var layout = new TextLayout();
        Assert.True(layout.Fit("CHAMPIONSHIP", Style, new Vector2(150f, 200f), wrap: true));
        Assert.Equal(1, layout.LineCount);
        // Close to the full 150, so the text shrank no further than it had to.
        Assert.InRange(layout.Size.X, 140f, 150.1f);
        Assert.False(layout.Fit("CHAMPIONSHIP", Style, new Vector2(50f, 40f), wrap: false, smallestSize: 20f));
    }

    [Fact]
    public void Tags_take_no_room_unless_they_are_turned_off()
    {
        const string Tagged = "a<color=#ff0000>b</color> <3 <b>c</b>";
        // The less-than sign before the 3 opens no tag and stays as text.
        Assert.Equal("ab <3 c", TextLayout.StripTags(Tagged));
        Assert.Equal(WidthOf("ab <3 c", Style), WidthOf(Tagged, Style));
        Assert.True(WidthOf(Tagged, Style with { Tags = false }) > 3f * WidthOf(Tagged, Style));
    }

    [Theory]
    [InlineData("Ж")]
    [InlineData("\U0010FFFD")]
    public void A_letter_that_the_font_lacks_still_shows(string text) =>
        Assert.NotNull(new TextLayout().Set(text, Style).Letters[0].Glyph.Face);

    private static float WidthOf(string text, TextStyle style) => new TextLayout().Set(text, style).Size.X;
}
