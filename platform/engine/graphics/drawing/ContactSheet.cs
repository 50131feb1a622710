/*
 * Lays the sprites found under a name prefix out in a grid and paints them into one picture. Of
 * settles the grid and the sheet's height first, then passes Picture.Of a callback that fills each
 * cell's ground and has DrawCell put sprite, pivot dot and caption on it.
 */
namespace Kettlebrawl.Engine;

/// <summary>Sprites side by side with their names, for looking art over.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int CaptionHeight = 26;
    private const float Margin = 8f;
    private const float LargestZoom = 3f;

    private static readonly Color[] Grounds = [Color.Hex(0x8fb8de), Color.Hex(0x9cc3e6)];
    private static readonly Color PivotColor = Color.Hex(0xff00c8);

    /// <summary>Every sprite whose name starts with the prefix; a dot marks each pivot.</summary>
    public static Picture Of(string prefix)
    {
        List<Sprite> sprites = Art.All(prefix);
        if (sprites.Count == 0)
            throw new KeyNotFoundException($"No sprite's name starts with \"{prefix}\".");

        int columns = Math.Clamp(Mathf.CeilToInt(MathF.Sqrt(sprites.Count * Screen.Aspect)), 3, 12);
        // The whole-number division keeps the height whole, so the cast below loses nothing: 7
        // columns give 228 + 26 = 254, and 10 sprites take 2 rows, 508 high.
        var cellSize = new Vector2(SheetWidth / (float)columns, SheetWidth / columns + CaptionHeight);
        int height = (int)cellSize.Y * ((sprites.Count + columns - 1) / columns);
        // Captions drop the folders that the prefix names: "ui/st" cuts 3 characters; without a
        // slash, -1 + 1 cuts none.
        int sharedPath = prefix.LastIndexOf('/') + 1;
        return Picture.Of(SheetWidth, height, list =>
        {
            list.Background = Grounds[0];
            for (int i = 0; i < sprites.Count; i++)
            {
                (int row, int column) = Math.DivRem(i, columns);
                // Y grows upwards, so the first row is the one that ends at the sheet's full
                // height.
                var cell = new Rect(column * cellSize.X, height - (row + 1) * cellSize.Y, cellSize.X, cellSize.Y);
                list.Fill(cell, Grounds[(row + column) % 2]);
                DrawCell(list, cell, sprites[i], sprites[i].Name[sharedPath..]);
            }
        });
    }

    private static void DrawCell(DrawList list, Rect cell, Sprite sprite, string caption)
    {
        Rect room = new Rect(cell.X, cell.Y + CaptionHeight, cell.Width, cell.Height - CaptionHeight).Grown(-Margin);
        float zoom = MathF.Min(LargestZoom, MathF.Min(room.Width / sprite.Size.X, room.Height / sprite.Size.Y));
        Rect area = Rect.Around(room.Center, sprite.Size * zoom);
        list.Sprite(sprite, area, Color.White);
        // A pivot may lie outside its sprite; clamping keeps the dot in its own cell.
        list.Sprite(
            Shapes.Disc,
            Rect.Around(room.Clamp(area.Min + sprite.Pivot * area.Size), new Vector2(5f)),
            PivotColor
        );

        var text = new TextLayout();
        Rect strip = cell with { Height = CaptionHeight };
        text.Fit(caption, new TextStyle(18f) { Drop = 0f }, strip.Size - new Vector2(Margin, 0f), wrap: false);
        list.Text(text, strip);
    }
}
