using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>Plain white sprites for tinting, each one world unit across.</summary>
public static class Shapes
{
    /// <summary>The part of its height that <see cref="Stroke"/> covers; the rest is room for a smooth edge.</summary>
    internal const float StrokeFill = 0.6f;

    private const float Radius = 32f;

    public static readonly Sprite Square = Make("square", static (canvas, paint) => canvas.DrawPaint(paint));

    public static readonly Sprite Disc = Make("disc", static (canvas, paint) =>
        canvas.DrawCircle(0f, 0f, Radius - 1f, paint)
    );

    /// <summary>A disc that fades towards its rim.</summary>
    public static readonly Sprite Glow = Make("glow", static (canvas, paint) =>
    {
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)];
        using SKShader fade = SKShader.CreateRadialGradient(default, Radius, colors, SKShaderTileMode.Clamp);
        paint.Shader = fade;
        canvas.DrawPaint(paint);
    });

    /// <summary>A horizontal band with smooth edges: the cross-section of lines and trails.</summary>
    public static readonly Sprite Stroke = Make("stroke", static (canvas, paint) =>
        canvas.DrawRect(-2f * Radius, -StrokeFill * Radius, 4f * Radius, 2f * StrokeFill * Radius, paint)
    );

    private static Sprite Make(string name, Action<SKCanvas, SKPaint> draw) =>
        new(name, Rect.Around(Vector2.Zero, new Vector2(2f * Radius)), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            draw(canvas, paint);
        }) { PixelsPerUnit = 2f * Radius };
}
