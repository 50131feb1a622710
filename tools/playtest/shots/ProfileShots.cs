namespace Kettlebrawl.Playtest;

/// <summary>The profile header, and its name and avatar editor.</summary>
internal static class ProfileShots
{
    [Shot]
    public static void Profile(GameDriver game, Album album)
    {
        game.Season();
        PlayerGlobalSettings.Instance.playerName = "Player 4821";
        PlayerGlobalSettings.Instance.avatarURL = "3";
        PlayerGlobalSettings.Instance.cupPoint = 0;
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.score = 126;
        LoadManager.SaveCharacterData(knight);
        game.Stage(
            scene => PlayerProfileSC.Build(scene.AddCanvas("Menu").With(canvas => canvas.Backdrop())),
            "MenuProfile"
        );
        game.Seconds(1f);
        album.Save("profile");
        game.Click("Name");
        game.Seconds(0.6f);
        album.Save("profile-editor");
        game.Click("AVATARS");
        game.Seconds(0.6f);
        album.Save("profile-avatars");
    }

    [Shot]
    public static void MenuProfile(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("Name");
        game.Seconds(0.6f);
        album.Save("menu-profile-editor");
    }
}
