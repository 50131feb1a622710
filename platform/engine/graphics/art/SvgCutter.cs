using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Kettlebrawl.Engine;

/// <summary>Cuts one sprite out of its sheet with only the definitions that it uses, so that large sheets stay cheap.</summary>
internal static partial class SvgCutter
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly string[] FrameAttributes = ["viewBox", "width", "height", "x", "y", "overflow"];

    /// <summary>The drawing commands of a symbol or of the root, in the sheet's own coordinates.</summary>
    /// <remarks>Each call has a reader of its own, so that sprites are read on as many threads as want them.</remarks>
    public static SKPicture Record(string name, XElement root, XElement sprite, Rect box)
    {
        // The reader wants a whole number of pixels.
        Rect frame = Rect.FromCorners(
            Vector2.Round(box.Min, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(box.Max, MidpointRounding.ToPositiveInfinity)
        );
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new GameFontProvider()];
        SKPicture drawing = svg.FromSvg(Document(root, sprite, frame).ToString(SaveOptions.DisableFormatting))
            ?? throw new InvalidDataException($"The sprite \"{name}\" is not valid SVG.");
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(frame.X, frame.Y, frame.Width, frame.Height));
        canvas.DrawPicture(drawing, frame.X, frame.Y);
        return recorder.EndRecording();
    }

    private static XElement Document(XElement root, XElement sprite, Rect frame)
    {
        var document = new XElement(
            Svg + "svg",
            LookOf(root),
            new XAttribute("viewBox", FormattableString.Invariant($"{frame.X} {frame.Y} {frame.Width} {frame.Height}")),
            new XAttribute("width", frame.Width),
            new XAttribute("height", frame.Height)
        );
        if (sprite == root)
        {
            document.Add(root.Elements());
            return document;
        }

        var definitions = new XElement(Svg + "defs");
        IEnumerable<XElement> shared = root.Elements().Concat(root.Elements(Svg + "defs").Elements());
        document.Add(shared.Where(element => element.Name == Svg + "style"), definitions, AsGroup(sprite));
        AddWhatIsUsed(root, document, definitions);
        return document;
    }

    private static void AddWhatIsUsed(XElement root, XElement document, XElement definitions)
    {
        HashSet<string?> known = [.. document.Descendants().Select(IdOf)];
        Queue<XElement> unread = new([document]);
        while (unread.TryDequeue(out XElement? element))
        {
            foreach (Match match in Reference().Matches(element.ToString(SaveOptions.DisableFormatting)))
            {
                string id = match.Groups[1].Value;
                if (!known.Add(id) || root.Descendants().FirstOrDefault(each => IdOf(each) == id) is not { } used)
                    continue;

                // One sprite used within another is placed by its pivot, at its own size.
                XElement copy = used.Parent == root && used.Name == Svg + "symbol" ? AsGroup(used) : new XElement(used);
                known.UnionWith(copy.Descendants().Select(IdOf));
                definitions.Add(copy);
                unread.Enqueue(copy);
            }
        }
    }

    private static XElement AsGroup(XElement symbol) => new(Svg + "g", LookOf(symbol), symbol.Elements());

    private static IEnumerable<XAttribute> LookOf(XElement element) =>
        element.Attributes().Where(attribute => !FrameAttributes.Contains(attribute.Name.LocalName));

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");

    [GeneratedRegex("""(?:href="|url\(\W{0,2})#([\w.:-]+)""")]
    private static partial Regex Reference();

    /// <summary>Lettering inside art is in the game's font, whatever the computer has installed.</summary>
    private sealed class GameFontProvider : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(
            string fontFamily,
            SKFontStyleWeight fontWeight,
            SKFontStyleWidth fontWidth,
            SKFontStyleSlant fontStyle
        ) => GameFont.Typeface;
    }
}
