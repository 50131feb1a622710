namespace Kettlebrawl.Engine;

/// <summary>Shows a sprite: nine-sliced if it has a border, otherwise as large as fits. Without one it shows nothing.</summary>
public class Image : Graphic
{
    /// <summary>Seconds that a gleam takes to cross, and from one gleam to the next.</summary>
    private const float ShineSeconds = 0.7f;
    private const float ShinePeriod = 2.4f;

    /// <summary>Pixels that a gleam moves sideways for each that it rises.</summary>
    private const float ShineSlant = 0.5f;

    /// <summary>The part of a sliced sprite's border that a gleam keeps off, so that the outline stays dark.</summary>
    private const float ShineInset = 0.27f;

    public Sprite? Sprite { get; set; }

    /// <summary>When false, a sprite without a border is stretched over the whole rectangle.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>The drawn size of one pixel of a border or of a tile.</summary>
    public float PixelScale { get; set; } = 1f;

    public bool Tiled { get; set; }

    /// <summary>Slides the tiles, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much of it shows, from 0 to 1. A sliced sprite shrinks, keeping its ends; any other is cut.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    } = 1f;

    /// <summary>Sends a gleam across it every few seconds.</summary>
    public bool Shines { get; set; }

    /// <summary>How far it is whitened, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool Additive { get; set; }

    /// <summary>Takes the sprite's own size.</summary>
    public void SetNativeSize() => Size = Sprite?.Size ?? Size;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite)
            return;
        DrawState state = list.State;
        list.Flash = Flash;
        list.Additive = Additive;
        Rect area = AreaOf(sprite);
        Paint(list, sprite, area);
        if (Shines)
            PaintGleam(list, sprite, area);
        list.State = state;
    }

    private Rect AreaOf(Sprite sprite)
    {
        if (!KeepsAspect || Tiled || !sprite.Border.IsEmpty)
            return Rect;
        Vector2 room = Size / sprite.Size;
        return Rect.Around(Rect.Center, sprite.Size * MathF.Min(room.X, room.Y));
    }

    private void Paint(DrawList list, Sprite sprite, Rect area)
    {
        Rect part = FilledPart();
        if (Tiled)
            list.Tiled(sprite, area, sprite.Size * PixelScale, Color, TileOffset * sprite.Size * PixelScale);
        else if (FillAmount < 1f && FillMode >= FillMode.Clockwise)
            PaintSector(list, sprite, area);
        else if (sprite.Border.IsEmpty)
            list.Part(sprite, area, part, Color);
        else
            list.Sliced(
                sprite,
                Rect.FromCorners(area.Min + part.Min * area.Size, area.Min + part.Max * area.Size),
                Color,
                PixelScale
            );
    }

    private Rect FilledPart() =>
        FillMode switch
        {
            FillMode.Leftwards => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
            FillMode.Upwards => new Rect(0f, 0f, 1f, FillAmount),
            FillMode.Downwards => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
            _ => new Rect(0f, 0f, FillAmount, 1f),
        };

    private void PaintSector(DrawList list, Sprite sprite, Rect area)
    {
        const float Eighth = 45f;
        float sweep = FillAmount * 360f;
        for (float from = 0f; from < sweep; from += Eighth)
            list.Polygon(sprite, area, [area.Center, Rim(from), Rim(MathF.Min(sweep, from + Eighth))], Color);

        Vector2 Rim(float degrees)
        {
            Vector2 way = Mathf.Direction(90f + (FillMode == FillMode.Clockwise ? -degrees : degrees));
            return area.Center + way / MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)) * area.Size / 2f;
        }
    }

    /// <summary>A slanted band of the sprite's own shape, in thin slices so that each can be cut off at the sides.</summary>
    private static void PaintGleam(DrawList list, Sprite sprite, Rect area)
    {
        const int Slices = 8;
        float progress = Time.RealNow % ShinePeriod / ShineSeconds;
        if (progress >= 1f)
            return;
        area = area.Grown(-ShineInset * sprite.Border.Left);
        float width = area.Height * 0.35f;
        float left = Mathf.Lerp(area.X - width - area.Height * ShineSlant, area.XMax, progress);
        list.Flash = 1f;
        for (int i = 0; i < Slices; i++)
        {
            ReadOnlySpan<Vector2> corners = [Corner(0f, i), Corner(width, i), Corner(width, i + 1), Corner(0f, i + 1)];
            list.Polygon(sprite, area, corners, Color.White.WithAlpha(0.45f));
        }

        Vector2 Corner(float across, int slice)
        {
            float rise = area.Height * slice / Slices;
            return area.Clamp(new Vector2(left + across + rise * ShineSlant, area.Y + rise));
        }
    }
}
