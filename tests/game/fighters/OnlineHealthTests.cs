/*
 * Spawns a hero as its owner, strengthens the local record of that hero, and then replays the
 * recorded spawn on the other peer, where the copy must keep the health that was sent.
 */
namespace Kettlebrawl.Tests;

public sealed class OnlineHealthTests : RealtimeTest
{
    private const HeroType Hero = HeroType.TinyKnight;

    [Fact]
    public void AnOpponentStartsWithTheHealthThatItsOwnerSentNotWithThisPeersRecordOfTheHero()
    {
        Template hero = RoomHero(Hero);

        MeetWithReferee(asMaster: false);
        Player mine = SpawnOwn(hero, out List<byte[]> said);
        float sent = mine.startHealth;

        // This peer's own record of the hero is stronger than the owner's.
        CharacterObject record = HeroTypeHelper.LoadHero(Hero);
        record.power += 4;
        LoadManager.SaveCharacterData(record);
        // If both values were equal, the last assertion could not tell which one the copy had
        // used.
        Assert.NotEqual(sent, HeroTypeHelper.LoadHero(Hero).GetHealth());

        MeetWithReferee(asMaster: true);
        Player opponent = CopyOf(said);
        Assert.False(opponent.isMine);
        Assert.Equal((sent, sent), (opponent.health, opponent.startHealth));
    }
}
