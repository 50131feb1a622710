/*
 * Fills in a sample player, then opens the profile and its avatars from the menu and saves both.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The player's profile, opened from the header of the menu, and its avatars.</summary>
internal static class ProfileShots
{
    [Shot]
    public static void Profile(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.playerName = "Player 4821";
        PlayerGlobalSettings.Instance.avatarURL = "3";
        PlayerGlobalSettings.Instance.winCount = 37;
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.score = 126;
        LoadManager.SaveCharacterData(knight);
        // Comes after the settings and the hero's score are written, so that the header and the
        // profile show the sample values instead of those from the launch.
        PlayerProfileSC.instance!.SetUserInfo(true);
        game.Seconds(0.6f);
        game.Click("Name");
        game.Seconds(0.6f);
        album.Save("profile");
        game.Click("AVATARS");
        game.Seconds(0.6f);
        album.Save("profile-avatars");
    }
}
