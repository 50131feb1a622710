/*
 * Pictures the title after 1.2 seconds, then the fade once "30%" is shown.
 */
namespace Kettlebrawl.Playtest;

internal static class StartShots
{
    [Shot]
    public static void Title(GameDriver game, Album album)
    {
        game.Launch().Seconds(1.2f);
        album.Save("title");
        game.UntilText("30%");
        album.Save("fade");
    }
}
