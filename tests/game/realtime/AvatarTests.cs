/*
 * Calls the avatar manager directly in a staged scene and reads back what it filed by actor number
 * in the shared player settings.
 */
namespace Kettlebrawl.Tests;

/// <summary>The names that the loading scene files for the fighters of a room.</summary>
public sealed class AvatarTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Theory]
    [InlineData(EventModeData.PlayMode.PVP, "Ada")]
    [InlineData(EventModeData.PlayMode.FriendVS, "Ada")]
    [InlineData(EventModeData.PlayMode.FaceToFace, "TINY KNIGHT")]
    public void APlayerIsNamedByWhatItSaysOnlineAndByItsHeroElseAndTheFirstNameStays(
        EventModeData.PlayMode mode,
        string shown
    )
    {
        Record.playIndex = (int)mode;
        AvatarManager avatars = null!;
        Game.Stage(scene => avatars = scene.Add("Launcher").Add(new AvatarManager()));

        avatars.SetIcon(2, nameof(HeroType.TinyKnight), "Ada");
        avatars.SetIcon(2, nameof(HeroType.RoninPanda), "Bob");
        avatars.SetIcon(3, "NoSuchHero", "Eve");

        Assert.Equal(shown, Record.ListNamePVP[2]);
        // Actor 3 names a hero that does not exist. Face to face the hero supplies the name, so
        // nothing is filed and actor 2 stays alone; online "Eve" is filed by the name it gave.
        Assert.Equal(mode == EventModeData.PlayMode.FaceToFace ? 1 : 2, Record.ListNamePVP.Count);
    }

    [Fact]
    public void AHeroWithoutARecordIsAnnouncedAsTheHeroEveryoneOwns()
    {
        // No hero is declared with 999, so the lookup must fall back instead of failing.
        Record.selectedType = (HeroType)999;
        AvatarManager avatars = null!;
        Game.Stage(scene => avatars = scene.Add("Launcher").Add(new AvatarManager()));
        Assert.Equal(HeroType.TinyKnight, avatars.GetHeroType());
    }
}
