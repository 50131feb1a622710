/*
 * Turns the batches of a draw list into a bitmap on the CPU through Skia. The list first fills
 * pages that CreateTexture made, through Page.Write; Paint then clears a bitmap to the background
 * and paints the batches over it in list order. Each batch becomes textured, coloured triangles
 * under its own clip. Texture points and colours are converted on the way, since Skia wants texels
 * and unpremultiplied colours.
 */
using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>Paints a draw list in memory, with no display.</summary>
internal sealed class SkiaPainter : ITextureStore
{
    public IPageTexture CreateTexture(int width, int height) => new Page(width, height);

    /// <param name="list">A list that was made over a <see cref="SkiaPainter"/>.</param>
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    public static Picture Paint(DrawList list, int width, int height)
    {
        // Not disposed here: the returned Picture owns it.
        var bitmap = new SKBitmap(Rasteriser.Format(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColorF(list.Background.R, list.Background.G, list.Background.B, list.Background.A));
        // Start and Count index Vertices, whose getter chooses the array that matches the batches.
        foreach (DrawBatch batch in list.Batches)
            Paint(canvas, batch, list.Vertices[batch.Start..(batch.Start + batch.Count)]);
        return new Picture(bitmap);
    }

    private static void Paint(SKCanvas canvas, DrawBatch batch, DrawVertex[] corners)
    {
        // The cast holds only for pages made by CreateTexture above.
        SKBitmap page = ((Page)batch.Texture).Bitmap;
        using SKImage image = SKImage.FromPixels(page.Info, page.GetPixels());
        using SKShader texture = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var paint = new SKPaint
        {
            // An opaque batch covers the same either way, since every pixel that it paints is opaque.
            BlendMode = batch.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            Shader = texture,
        };
        // The shader is addressed in texels: 0.5 across a page 1024 wide becomes 512.
        SKPoint[] texturePoints =
        [
            .. corners.Select(corner => new SKPoint(
                corner.TexturePoint.X * page.Width,
                corner.TexturePoint.Y * page.Height
            )),
        ];
        SpreadSinglePoints(texturePoints);
        using SKVertices triangles = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Position.X, corner.Position.Y))],
            texturePoints,
            [.. corners.Select(corner => Straight(corner.Color))]
        );
        // Clips only ever narrow, so without the restore each batch would also be cut by those
        // before it.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    /// <summary>Skia skips a triangle that covers no area of its texture, as plain shapes and some slices do.</summary>
    private static void SpreadSinglePoints(SKPoint[] points)
    {
        const float Nudge = 0.05f;
        for (int i = 0; i < points.Length; i += 3)
        {
            // The cross product is twice the triangle's area in texels. Three equal points give 0
            // and are spread to 0.05 × 0.05 + 0.025 × 0.05 = 0.00375, just over the limit of
            // 0.0025.
            SKPoint first = points[i + 1] - points[i];
            SKPoint second = points[i + 2] - points[i];
            if (MathF.Abs(first.X * second.Y - first.Y * second.X) > Nudge * Nudge)
                continue;
            points[i + 1] += new SKPoint(Nudge, Nudge / 2f);
            points[i + 2] += new SKPoint(-Nudge, Nudge);
        }
    }

    private static SKColor Straight(uint premultiplied)
    {
        uint alpha = premultiplied >> 24;
        return new SKColor(Channel(0), Channel(8), Channel(16), (byte)alpha);

        // Dividing by alpha undoes the premultiplying: 64 at alpha 128 gives 127. Pack keeps
        // channels at or below alpha, so the result fits a byte; alpha 0 would divide by zero.
        byte Channel(int shift) => alpha == 0 ? (byte)0 : (byte)((premultiplied >> shift & 0xff) * 255 / alpha);
    }

    private sealed class Page(int width, int height) : IPageTexture
    {
        public SKBitmap Bitmap { get; } = Cleared(new SKBitmap(Rasteriser.Format(width, height)));

        public void Write(int x, int y, Raster raster, int top, int rows)
        {
            Span<uint> pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
            // The raster's row 0 belongs at y even if top is greater: with y 10 and top 4, writing
            // starts at row 14. The index counts on rows of exactly width pixels, without padding.
            for (int row = top; row < top + rows; row++)
                raster.Row(row).CopyTo(pixels[((y + row) * width + x)..]);
        }

        public void Dispose() => Bitmap.Dispose();

        private static SKBitmap Cleared(SKBitmap bitmap)
        {
            bitmap.Erase(SKColors.Empty);
            return bitmap;
        }
    }
}
