using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>A picture that can be drawn at any size. Its measures are known without rasterising it.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 40f;

    private readonly Action<SKCanvas> paint;

    /// <param name="name">What errors and contact sheets call it.</param>
    /// <param name="viewBox">What <paramref name="paint"/> covers, with y down and the pivot at the origin.</param>
    /// <param name="paint">May be called on any thread.</param>
    internal Sprite(string name, Rect viewBox, Action<SKCanvas> paint)
    {
        Name = name;
        Bounds = viewBox with { Y = -viewBox.YMax };
        this.paint = paint;
    }

    public string Name { get; }

    /// <summary>What it covers around its pivot, in its own pixels, with y up.</summary>
    public Rect Bounds { get; }

    public SpriteBorder Border { get; internal init; }

    public float PixelsPerUnit { get; internal init; } = DefaultPixelsPerUnit;

    /// <summary>
    /// A letter of the font. Letters keep to pages of their own: a text's letters, their rims and their shadows are then
    /// drawn from one texture, where letters that shared pages with other art changed texture from one to the next.
    /// </summary>
    internal bool IsLetter { get; init; }

    /// <summary>In its own pixels, which are canvas pixels too.</summary>
    public Vector2 Size => Bounds.Size;

    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 Pivot => -Bounds.Min / Size;

    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Rect WorldBounds => Rect.FromCorners(Bounds.Min / PixelsPerUnit, Bounds.Max / PixelsPerUnit);

    /// <summary>In a data file a sprite is written as its name.</summary>
    public static Sprite FromYaml(YamlValue value)
    {
        string name = value.As<string>();
        return Art.Find(name) ?? throw value.Error($"there is no sprite \"{name}\"");
    }

    internal void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => Name;
}
