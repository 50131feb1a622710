using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>
/// The 1920 by 1080 picture that is letterboxed into any window. Screen points are its pixels, from the lower left
/// corner with y up.
/// </summary>
public static class Screen
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public const float Aspect = Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2f;
    public static Rect Bounds => new(0f, 0f, Width, Height);

    /// <summary>The whole pixels that the picture takes in a window, from the window's upper left corner.</summary>
    public static Rect Letterbox(Vector2 window)
    {
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height)));
        Vector2 corner = Vector2.Truncate((window - size) / 2f);
        return Rect.FromCorners(corner, corner + size);
    }

    /// <summary>The screen point under a pixel of the window.</summary>
    public static Vector2 FromWindow(Vector2 pixel, Vector2 window)
    {
        Rect box = Letterbox(window);
        return new Vector2(pixel.X - box.X, box.YMax - pixel.Y) / box.Size * Size;
    }

    internal static Matrix3x2 ToWindow(Rect letterbox) =>
        new(letterbox.Width / Width, 0f, 0f, -letterbox.Height / Height, letterbox.X, letterbox.YMax);
}
