/*
 * Draws a figure and a name for each HeroType value on one canvas, ten to a row, and saves the
 * grid as a single picture.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The whole cast on one picture, to see that each hero stands out from the rest.</summary>
internal static class HeroShots
{
    private const int Columns = 10;
    private const float PixelsPerUnit = 24f;

    private static readonly Vector2 Cell = new(186f, 340f);

    [Shot]
    public static void Heroes(GameDriver game, Album album)
    {
        game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Cast");
            canvas.Backdrop();
            foreach (HeroType hero in Enum.GetValues<HeroType>())
            {
                var (row, column) = Math.DivRem((int)hero, Columns);
                // Columns are centred on zero and rows go down. Hero 12 is in row 1, column 2, so
                // its feet are at (-2.5 * 186, -0.3 * 340) = (-465, -102).
                Vector2 feet = new Vector2(column - (Columns - 1) / 2f, 0.7f - row) * Cell;
                HeroFigure.Place(hero, canvas.Node, PixelsPerUnit, feet);
                canvas.Label(hero.DisplayName(), 24f).Sized(Cell.X - 12f, 56f).At(feet.X, feet.Y - 36f);
            }
        });
        game.Seconds(0.2f);
        album.Save("heroes");
    }
}
