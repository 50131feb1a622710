using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>A still picture, painted without a display from the same batches that the window shows.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKBitmap bitmap;

    internal Picture(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>A pixel, counted from the upper left corner.</summary>
    public Color this[int x, int y]
    {
        get
        {
            SKColor pixel = bitmap.GetPixel(x, y);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>What a window of this size would show now.</summary>
    public static Picture OfScreen(int width = 1600, int height = 900) =>
        Paint(width, height, list => SceneDrawing.Draw(list, width, height));

    /// <summary>Whatever the caller draws, in pixels from the lower left corner, on a clear ground.</summary>
    public static Picture Of(int width, int height, Action<DrawList> draw) => Paint(width, height, list =>
        {
            list.Begin(new Rect(0f, 0f, width, height), new(1f, 0f, 0f, -1f, 0f, height));
            list.Background = Color.Clear;
            draw(list);
        });

    /// <summary>The colour at a screen point of a picture of the screen.</summary>
    public Color At(Vector2 screenPoint)
    {
        Vector2 pixel = Vector2.Transform(screenPoint, Screen.ToWindow(Screen.Letterbox(new Vector2(Width, Height))));
        return this[(int)pixel.X, (int)pixel.Y];
    }

    public byte[] ToPng()
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    public void Dispose() => bitmap.Dispose();

    private static Picture Paint(int width, int height, Action<DrawList> fill)
    {
        using var list = new DrawList(new SkiaPainter(), exact: true);
        fill(list);
        return SkiaPainter.Paint(list, width, height);
    }
}
