namespace Kettlebrawl.Playtest;

internal static class MenuShots
{
    [Shot]
    public static void Menu(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1.5f);
        album.Save("menu");
        game.Click("Mode");
        game.Seconds(0.8f);
        album.Save("menu-modes");
    }
}
