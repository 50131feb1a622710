using System.Runtime.InteropServices;
using System.Text;

namespace Kettlebrawl.Engine;

/// <summary>A text broken into lines and measured. It needs no window, and setting it again allocates nothing.</summary>
public sealed class TextLayout
{
    /// <summary>What is left of the font size after each try at fitting.</summary>
    private const float ShrinkStep = 0.96f;

    /// <summary>Rounding that must not wrap a text given exactly its own width, in font sizes.</summary>
    private const float Slack = 0.001f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    /// <summary>The style as laid out: after <see cref="Fit"/> its size may be smaller than the one asked for.</summary>
    public TextStyle Style { get; private set; }

    /// <summary>The longest line by the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    internal ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The text as a reader sees it, without its tags.</summary>
    public static string StripTags(string text)
    {
        var plain = new StringBuilder();
        Color? ignored = null;
        for (int i = 0; i < text.Length; )
        {
            int tag = TextTags.Read(text.AsSpan(i), ref ignored);
            if (tag == 0)
                plain.Append(text[i]);
            i += Math.Max(tag, 1);
        }
        return plain.ToString();
    }

    /// <summary>Lays the text out, wrapping at spaces, and within a word only if that alone is too long.</summary>
    public TextLayout Set(ReadOnlySpan<char> text, TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        Style = style;
        ReadLetters(text);
        BreakLines(wrapWidth);
        return this;
    }

    /// <summary>Lays the text out at the largest size, up to the style's, at which it fits the box with its words whole.</summary>
    /// <returns>False when it is too large even at <paramref name="smallestSize"/>.</returns>
    public bool Fit(ReadOnlySpan<char> text, TextStyle style, Vector2 box, bool wrap, float smallestSize = 1f)
    {
        Style = style;
        ReadLetters(text);
        while (true)
        {
            bool wordsWhole = BreakLines(wrap ? box.X : float.PositiveInfinity);
            float slack = Slack * Style.Size;
            bool fits = Size.X <= box.X + slack && Size.Y <= box.Y + slack;
            if ((fits && wordsWhole) || Style.Size <= MathF.Max(smallestSize, Slack))
                return fits;
            Style = Style with { Size = MathF.Max(smallestSize, Style.Size * ShrinkStep) };
        }
    }

    /// <summary>The width of the first letters on one line: where a caret stands.</summary>
    public float WidthOf(int letterCount) => Advance(0, Math.Min(letterCount, letters.Count)) * Style.Size;

    private void ReadLetters(ReadOnlySpan<char> text)
    {
        letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            int length = Style.Tags ? TextTags.Read(text, ref color) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out Rune rune, out length);
                if (rune.Value != '\r')
                    letters.Add(new Letter(rune.Value, GameFont.GlyphOf(rune.Value), color));
            }
            text = text[length..];
        }
    }

    /// <returns>Whether every word stayed in one piece.</returns>
    private bool BreakLines(float wrapWidth)
    {
        lines.Clear();
        float limit = wrapWidth / Style.Size + Slack;
        float widest = 0f;
        bool wordsWhole = true;
        for (int start = 0; start <= letters.Count; )
        {
            int end = EndOfLine(start, limit);
            bool splitsWord = end < letters.Count && letters[end].CodePoint is not (' ' or '\n');
            lines.Add(new Line(start, end, Advance(start, end)));
            widest = MathF.Max(widest, lines[^1].Width);
            wordsWhole &= !splitsWord;
            start = splitsWord ? end : end + 1;
        }
        Size = new Vector2(widest, 1f + (lines.Count - 1) * Style.LineHeight) * Style.Size;
        return wordsWhole;
    }

    private int EndOfLine(int start, float limit)
    {
        float width = 0f;
        int lastSpace = -1;
        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
                return i;
            if (letters[i].CodePoint == ' ')
                lastSpace = i;
            width += letters[i].Glyph.Advance;
            if (width > limit && i > start)
                return lastSpace > start ? lastSpace : i;
        }
        return letters.Count;
    }

    private float Advance(int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return width;
    }

    internal readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Color);

    /// <summary>A run of letters; its width is in font sizes.</summary>
    internal readonly record struct Line(int Start, int End, float Width);
}
