/*
 * Walks through the main menu by clicking widgets by name or text, and saves a picture at each
 * stop. Each shot launches the game afresh with LaunchSeasoned, and a short wait after most clicks
 * gives the opened panel time to show. The steps build on each other, so a click or an Escape left
 * out changes what the later ones reach.
 */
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
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Settings");
        game.Seconds(0.6f);
        album.Save("menu-side");
        game.Click("SETTINGS");
        game.Seconds(0.8f);
        album.Save("menu-settings");
        game.Click("OPPONENTS");
        game.Seconds(0.6f);
        album.Save("menu-opponents");
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("INFO");
        game.Seconds(0.5f);
        album.Save("menu-info");
        // Three Escapes in a row: the first leaves the info, the second the side menu, and the
        // third, with nothing left open, brings up the exit question.
        game.Press(Key.Escape);
        game.Seconds(0.3f);
        game.Press(Key.Escape);
        game.Seconds(0.6f);
        game.Press(Key.Escape);
        game.Seconds(0.6f);
        album.Save("menu-exit");
    }

    [Shot]
    public static void Maps(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("MAPS");
        game.Seconds(0.8f);
        album.Save("menu-maps");
        game.Click("CLOCK TOWER");
        game.Seconds(0.6f);
        album.Save("menu-map-unlock");
    }

    [Shot]
    public static void WindowSizes(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1f);
        album.Save("menu-1024x768", 1024, 768);
        album.Save("menu-1280x720", 1280, 720);
        game.Click("Settings");
        game.Click("SETTINGS");
        game.Seconds(0.8f);
        album.Save("menu-settings-1024x768", 1024, 768);
        album.Save("menu-settings-1920x1080", 1920, 1080);
    }
}
