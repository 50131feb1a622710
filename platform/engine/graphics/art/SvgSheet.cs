using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>One SVG file: a sprite for each top-level symbol, or a single sprite when it has none.</summary>
internal sealed class SvgSheet
{
    private readonly string name;

    /// <summary>The document is kept only by the sprites not yet recorded, so it goes once they all have been.</summary>
    public SvgSheet(string name, XElement root)
    {
        this.name = name;
        foreach (XElement element in root.DescendantsAndSelf().Where(each => each.Name.Namespace == XNamespace.None))
            element.Name = SvgCutter.Svg + element.Name.LocalName;

        foreach (XElement symbol in root.Elements(SvgCutter.Svg + "symbol"))
        {
            string id = (string?)symbol.Attribute("id") ?? throw Error(symbol, "id", "a symbol needs an id");
            if (Find($"{name}/{id}") is not null)
                throw Error(symbol, "id", $"there are two symbols \"{id}\"");
            Sprites.Add(Describe($"{name}/{id}", root, symbol));
        }
        if (Sprites.Count == 0)
            Sprites.Add(Describe(name, root, root));
    }

    public List<Sprite> Sprites { get; } = [];

    public Sprite? Find(string spriteName) => Sprites.Find(sprite => sprite.Name == spriteName);

    private Sprite Describe(string spriteName, XElement root, XElement element)
    {
        if (Numbers(element, "viewBox", 4) is not [float x, float y, > 0f and var width, > 0f and var height])
            throw Error(element, "viewBox", "a sprite needs a viewBox with a positive size");
        var box = new Rect(x, y, width, height);
        var picture = new Lazy<SKPicture>(() => SvgCutter.Record(spriteName, root, element, box));
        return new Sprite(spriteName, box, canvas => canvas.DrawPicture(picture.Value))
        {
            Border = Numbers(element, "data-border", 4) is { } edges
                ? new(edges[0], edges[1], edges[2], edges[3])
                : default,
            PixelsPerUnit = (Numbers(element, "data-ppu", 1) ?? Numbers(root, "data-ppu", 1))?[0]
                ?? Sprite.DefaultPixelsPerUnit,
        };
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
