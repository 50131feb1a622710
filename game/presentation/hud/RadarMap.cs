using Kettlebrawl.Levels;

namespace Kettlebrawl.Presentation;

/// <summary>
/// The arena as the radar shows it behind its icons: the earth, the islands and the cover as pale shapes with a lit
/// top edge, and the bridges as lines, over exactly the bounds that the icons are placed in.
/// </summary>
internal static class RadarMap
{
    /// <summary>Pixels of the drawing to a world unit: the radar is small, and the shapes are plain.</summary>
    private const float PixelsPerUnit = 4f;

    private static readonly Color Earth = Color.Hex(0x9cc0f4).WithAlpha(0.45f);
    private static readonly Color Edge = Color.Hex(0xe4f0ff).WithAlpha(0.9f);
    private static readonly Color Rope = Color.Hex(0xd8e8ff).WithAlpha(0.5f);

    public static Sprite Of(MapData map, string scene)
    {
        Rect bounds = map.Bounds;
        float X(float x) => (x - bounds.X) * PixelsPerUnit;
        float Y(float y) => (bounds.YMax - y) * PixelsPerUnit;
        var svg = new SvgText();
        foreach (Rect solid in map.Solids)
        {
            float left = X(solid.X),
                right = X(solid.XMax),
                top = Y(solid.YMax),
                bottom = MathF.Min(Y(solid.Y), bounds.Height * PixelsPerUnit);
            if (bottom <= top)
                continue;
            svg.Rect(left, top, right - left, bottom - top, 3f, Earth, ink: 0f);
            svg.Stroke($"M{N(left + 1.5f)} {N(top + 1.5f)}H{N(right - 1.5f)}", Edge, 3f);
        }
        foreach (Ledge bridge in map.Bridges)
            svg.Stroke(
                $"M{N(X(bridge.Left))} {N(Y(bridge.Top))}H{N(X(bridge.Right))}",
                Rope,
                2.5f,
                "stroke-dasharray=\"4 3\""
            );
        var frame = new Rect(0f, 0f, bounds.Width * PixelsPerUnit, bounds.Height * PixelsPerUnit);
        return svg.ToSprite($"radar/{scene}", frame, PixelsPerUnit);
    }

    private static string N(float value) => SvgText.N(value);
}
