using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>The sprites under data/art: "ui/buttons/green" is the symbol "green" of ui/buttons.svg.</summary>
public static class Art
{
    private const string Folder = "art";
    private const string Extension = ".svg";

    /// <summary>Pictures come from outside too, so a small file must not unpack into a huge one.</summary>
    private const int LargestImageSide = 4096;

    private static readonly ConcurrentDictionary<string, SvgSheet> Sheets = [];
    private static readonly ConcurrentDictionary<string, Sprite> Found = [];
    private static readonly Lazy<HashSet<string>> SheetNames = new(() =>
        [.. GameData.Files(Folder, "*" + Extension).Select(file => file[(Folder.Length + 1)..^Extension.Length])]
    );

    public static Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no sprite \"{name}\" in data/{Folder}.");

    public static bool Has(string name) => Find(name) is not null;

    public static Sprite? Find(string name)
    {
        if (Found.TryGetValue(name, out Sprite? sprite))
            return sprite;
        sprite = Sheet(name)?.Find(name) ?? Sheet(name[..Math.Max(0, name.LastIndexOf('/'))])?.Find(name);
        return sprite is null ? null : Found.GetOrAdd(name, sprite);
    }

    /// <summary>Every sprite whose name starts with the prefix, sheet by sheet in the order drawn.</summary>
    public static List<Sprite> All(string prefix = "") =>
        [
            .. SheetNames
                .Value.Where(sheet => StartsWith(sheet, prefix) || StartsWith(prefix, sheet))
                .Order(StringComparer.Ordinal)
                .SelectMany(sheet => Sheet(sheet)!.Sprites)
                .Where(sprite => StartsWith(sprite.Name, prefix)),
        ];

    /// <summary>A sprite from SVG text without symbols. Its pivot is the drawing's (0, 0).</summary>
    public static Sprite FromSvg(string name, string svg) => new SvgSheet(name, () => XElement.Parse(svg)).Sprites[0];

    /// <summary>A sprite from a PNG, JPEG or WebP file, pivoted in the middle; null if the bytes are no picture.</summary>
    public static Sprite? FromImage(
        string name,
        ReadOnlySpan<byte> bytes,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit
    )
    {
        if (bytes.IsEmpty)
            return null;
        using SKImage? encoded = SKImage.FromEncodedData(bytes);
        if (encoded is null || Math.Max(encoded.Width, encoded.Height) > LargestImageSide)
            return null;
        if (SKBitmap.Decode(bytes) is not { } bitmap)
            return null;

        bitmap.SetImmutable();
        SKImage image = SKImage.FromBitmap(bitmap);
        Rect box = Rect.Around(Vector2.Zero, new Vector2(image.Width, image.Height));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Sprite(name, box, canvas => canvas.DrawImage(image, box.X, box.Y, sampling))
        {
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    /// <summary>Loads the SVG reader and the font, which takes a third of a second. Any thread may do it.</summary>
    public static void WarmUp()
    {
        Sprite sample = FromSvg("warm-up", """<svg viewBox="0 0 8 8"><path d="M0 0L8 8H0Z" stroke="#000"/></svg>""");
        Rasteriser.Render(sample, SpriteVariant.Plain, Vector2.One).Dispose();
        GameFont.GlyphOf('A');
    }

    /// <summary>
    /// Reads the sprites whose names start with the prefix and records their drawings now, on this thread, so that
    /// rasterising one of them later costs only its pixels.
    /// </summary>
    public static void Sketch(string prefix)
    {
        using var nowhere = new SKNoDrawCanvas(1, 1);
        foreach (Sprite sprite in All(prefix))
            sprite.Paint(nowhere);
    }

    /// <summary>Reads all art on a quiet thread, so that a sprite's first appearance in play costs only its pixels.</summary>
    public static void ReadAhead() => new Thread(ReadEverything) { Name = "Art reader", IsBackground = true }.Start();

    private static void ReadEverything()
    {
        try
        {
            using var nowhere = new SKNoDrawCanvas(1, 1);
            foreach (Sprite sprite in All().TakeWhile(_ => Runtime.IsRunning))
            {
                sprite.Paint(nowhere);

                // Whatever the game wants now comes first.
                Thread.Sleep(2);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Folder);
        }
    }

    /// <summary>
    /// Lets go of the sheets' documents that no sprite has asked for in the last second, looking six times a second: what was drawn
    /// stays recorded in its sprites, and a sprite first drawn later reads its sheet again. Every sheet would otherwise
    /// stay whole from its first sprite on, and each map, hero and mode played would add its art to the heap for good.
    /// </summary>
    internal static void LetGoOfIdleDocuments()
    {
        if (Time.FrameCount % (Time.FramesPerSecond / 6) != 0)
            return;
        SvgSheet.LetGoOfIdle(Time.FramesPerSecond);
    }

    private static bool StartsWith(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    private static SvgSheet? Sheet(string name) => SheetNames.Value.Contains(name) ? Sheets.GetOrAdd(name, Read) : null;

    private static SvgSheet Read(string name)
    {
        string file = $"{Folder}/{name}{Extension}";
        return new SvgSheet(name, () => Load(file));
    }

    private static XElement Load(string file)
    {
        try
        {
            return XElement.Load(GameData.PathOf(file), LoadOptions.SetLineInfo);
        }
        catch (System.Xml.XmlException error)
        {
            throw new DataException(file, error.LineNumber, "svg", error.Message);
        }
    }
}
