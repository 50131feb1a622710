using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>Turns a sprite into pixels. Any thread may call it.</summary>
internal static class Rasteriser
{
    /// <summary>Repeated edge pixels around each raster, so that tiles meet and neighbours on a page do not bleed.</summary>
    public const int Gutter = 1;

    /// <summary>How far an outline reaches beyond its sprite, in the sprite's pixels.</summary>
    public const float OutlineWidth = 7f;

    private const int OutlineStamps = 12;

    // csharpier-ignore
    private static readonly SKColorFilter Desaturate = SKColorFilter.CreateColorMatrix([
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0f,   0f,    0f,    1f, 0f,
    ]);
    private static readonly SKColorFilter Whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    /// <summary>What a variant covers around the pivot, in the sprite's pixels.</summary>
    public static Rect BoundsOf(Sprite sprite, SpriteVariant variant) =>
        variant == SpriteVariant.Outline ? sprite.Bounds.Grown(OutlineWidth) : sprite.Bounds;

    /// <summary>The size in pixels of the raster that <see cref="Render"/> makes, gutter included.</summary>
    public static (int Width, int Height) SizeOf(Sprite sprite, SpriteVariant variant, Vector2 scale)
    {
        Rect bounds = BoundsOf(sprite, variant);
        return (
            Math.Max(1, Mathf.RoundToInt(bounds.Width * scale.X)) + 2 * Gutter,
            Math.Max(1, Mathf.RoundToInt(bounds.Height * scale.Y)) + 2 * Gutter
        );
    }

    public static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <param name="sprite">What to draw.</param>
    /// <param name="variant">In which form.</param>
    /// <param name="scale">Raster pixels for each of the sprite's own.</param>
    public static Raster Render(Sprite sprite, SpriteVariant variant, Vector2 scale)
    {
        Rect bounds = BoundsOf(sprite, variant);
        (int fullWidth, int fullHeight) = SizeOf(sprite, variant, scale);
        (int width, int height) = (fullWidth - 2 * Gutter, fullHeight - 2 * Gutter);
        var raster = new Raster(fullWidth, fullHeight);
        using (SKSurface surface = SKSurface.Create(Format(fullWidth, fullHeight), raster.Address))
        {
            SKCanvas canvas = surface.Canvas;
            canvas.Translate(Gutter, Gutter);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.X, bounds.YMax);
            canvas.ClipRect(SKRect.Create(bounds.X, -bounds.YMax, bounds.Width, bounds.Height));
            Paint(canvas, sprite, variant & ~SpriteVariant.Fringed);
        }
        if ((variant & SpriteVariant.Fringed) == 0)
            FillGutter(raster);
        raster.FindRowsInUse();
        if (!Atlas.SharesAPage((fullWidth, fullHeight)))
        {
            raster.FindOpaqueCore();
            raster.FindCrowns();
        }
        return raster;
    }

    private static void Paint(SKCanvas canvas, Sprite sprite, SpriteVariant variant)
    {
        if (variant == SpriteVariant.Plain)
        {
            sprite.Paint(canvas);
            return;
        }

        using var filter = new SKPaint { ColorFilter = variant == SpriteVariant.Grey ? Desaturate : Whiten };
        canvas.SaveLayer(filter);
        sprite.Paint(canvas);
        for (int i = 0; variant == SpriteVariant.Outline && i < OutlineStamps; i++)
        {
            Vector2 offset = Mathf.Direction(360f * i / OutlineStamps) * OutlineWidth;
            canvas.Save();
            canvas.Translate(offset.X, offset.Y);
            sprite.Paint(canvas);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void FillGutter(Raster raster)
    {
        Span<uint> pixels = raster.Pixels;
        int width = raster.Width;
        for (int row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }
        raster.Row(1).CopyTo(raster.Row(0));
        raster.Row(raster.Height - 2).CopyTo(raster.Row(raster.Height - 1));
    }
}
