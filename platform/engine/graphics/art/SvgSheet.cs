using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>One SVG file: a sprite for each top-level symbol, or a single sprite when it has none.</summary>
/// <remarks>
/// A sprite keeps only its recorded drawing. The document stays while sprites remain to be recorded and are being
/// recorded; one that no sprite has asked for in a while goes, and a sprite recorded after that reads it again.
/// </remarks>
internal sealed class SvgSheet
{
    /// <summary>Whether any sheet has held its document yet: until then letting go has nothing to look at, and a
    /// game that reads no art never makes the list below.</summary>
    private static volatile bool anyHeld;

    private readonly string name;
    private Func<XElement>? reread;
    private readonly Lock gate = new();
    private XElement? document;
    private int unrecorded;
    private int askedAt = Time.FrameCount;
    private bool isHeld;

    /// <param name="read">Reads the document, now and again whenever a sprite is recorded after it was let go.</param>
    public SvgSheet(string name, Func<XElement> read)
    {
        this.name = name;
        XElement root = WithNamespace(read());
        foreach (XElement symbol in root.Elements(SvgCutter.Svg + "symbol"))
        {
            string id = (string?)symbol.Attribute("id") ?? throw Error(symbol, "id", "a symbol needs an id");
            if (Find($"{name}/{id}") is not null)
                throw Error(symbol, "id", $"there are two symbols \"{id}\"");
            Sprites.Add(Describe($"{name}/{id}", root, symbol, id));
        }
        if (Sprites.Count == 0)
            Sprites.Add(Describe(name, root, root, id: null));
        unrecorded = Sprites.Count;
        reread = read;
        document = root;
        Hold();
    }

    public List<Sprite> Sprites { get; } = [];

    public Sprite? Find(string spriteName) => Sprites.Find(sprite => sprite.Name == spriteName);

    /// <summary>Lets go of the documents that no sprite has asked for in the given frames.</summary>
    public static void LetGoOfIdle(int frames)
    {
        if (!anyHeld)
            return;
        List<SvgSheet> holding = Held.Sheets;
        lock (Held.Gate)
        {
            for (int i = holding.Count - 1; i >= 0; i--)
            {
                SvgSheet sheet = holding[i];
                lock (sheet.gate)
                {
                    if (sheet.document is not null && Time.FrameCount - sheet.askedAt <= frames)
                        continue;
                    sheet.document = null;
                    sheet.isHeld = false;
                }
                holding[i] = holding[^1];
                holding.RemoveAt(holding.Count - 1);
            }
        }
    }

    private void Hold()
    {
        lock (gate)
        {
            if (isHeld)
                return;
            isHeld = true;
        }
        lock (Held.Gate)
            Held.Sheets.Add(this);
        anyHeld = true;
    }

    /// <summary>Every sprite is recorded: nothing will want the document again.</summary>
    private void Finish()
    {
        lock (gate)
        {
            document = null;
            reread = null;
        }
    }

    /// <summary>The sheets that may hold their document, made with the first one.</summary>
    private static class Held
    {
        public static readonly List<SvgSheet> Sheets = [];

        /// <summary>Taken before a sheet's own gate, never while holding it.</summary>
        public static readonly Lock Gate = new();
    }

    private static XElement WithNamespace(XElement root)
    {
        foreach (XElement element in root.DescendantsAndSelf().Where(each => each.Name.Namespace == XNamespace.None))
            element.Name = SvgCutter.Svg + element.Name.LocalName;
        return root;
    }

    private Sprite Describe(string spriteName, XElement root, XElement element, string? id)
    {
        if (Numbers(element, "viewBox", 4) is not [float x, float y, > 0f and var width, > 0f and var height])
            throw Error(element, "viewBox", "a sprite needs a viewBox with a positive size");
        var box = new Rect(x, y, width, height);
        // Made apart from the drawing's closure, which would otherwise hold the document for as long as the sprite.
        Lazy<SKPicture> picture = Recording(spriteName, id, box);
        return new Sprite(spriteName, box, canvas => canvas.DrawPicture(picture.Value))
        {
            Border = Numbers(element, "data-border", 4) is { } edges
                ? new(edges[0], edges[1], edges[2], edges[3])
                : default,
            PixelsPerUnit = (Numbers(element, "data-ppu", 1) ?? Numbers(root, "data-ppu", 1))?[0]
                ?? Sprite.DefaultPixelsPerUnit,
        };
    }

    private Lazy<SKPicture> Recording(string spriteName, string? id, Rect box) =>
        new(() =>
        {
            XElement root = Document();
            XElement element = id is null
                ? root
                : root.Elements(SvgCutter.Svg + "symbol").First(symbol => (string?)symbol.Attribute("id") == id);
            SKPicture recorded = SvgCutter.Record(spriteName, root, element, box);
            if (Interlocked.Decrement(ref unrecorded) == 0)
                Finish();
            return recorded;
        });

    private XElement Document()
    {
        Func<XElement> read;
        lock (gate)
        {
            askedAt = Time.FrameCount;
            if (document is not null)
                return document;
            read = reread!;
        }
        // Read outside the gate, so that letting go of idle documents never waits on a file being read.
        XElement root = WithNamespace(read());
        lock (gate)
            root = document ??= root;
        Hold();
        return root;
    }

    private float[]? Numbers(XElement element, string attribute, int count)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
            return null;
        string[] words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        float[] numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (words.Length != count || !float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]))
                throw Error(element, attribute, $"expected {count} number(s), not \"{text}\"");
        }
        return numbers;
    }

    private DataException Error(IXmlLineInfo at, string key, string problem) =>
        new($"art/{name}.svg", at.LineNumber, key, problem);
}
