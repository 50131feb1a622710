/*
 * Saves one contact sheet of "icons/", without launching the game.
 */
namespace Kettlebrawl.Playtest;

internal static class ArtShots
{
    [Shot]
    public static void Icons(GameDriver game, Album album) => album.Save("icons", ContactSheet.Of("icons/"));
}
