namespace Kettlebrawl.Tests;

public sealed class OnlineHealthTests : RealtimeTest
{
    private const HeroType Hero = HeroType.TinyKnight;

    [Fact]
    public void AnOpponentStartsWithTheHealthThatItsOwnerSentNotWithThisPeersRecordOfTheHero()
    {
        Template hero = RoomHero(Hero);

        MeetWithReferee(asMaster: false);
        Player mine = Realtime.Instantiate(hero, new Vector2(0f, 4f))!.Get<Player>()!;
        Game.Frames(2);
        float sent = mine.startHealth;
        // The spawn, the level and the full health.
        List<byte[]> said = Record(3);

        // This peer's own record of the hero is stronger than the owner's.
        CharacterObject record = HeroTypeHelper.LoadHero(Hero);
        record.power += 4;
        LoadManager.SaveCharacterData(record);
        Assert.NotEqual(sent, HeroTypeHelper.LoadHero(Hero).GetHealth());

        MeetWithReferee(asMaster: true);
        Replay(said);
        Game.Frames(2);
        Player opponent = Assert.Single(Scenes.FindAll<Player>());
        Assert.False(opponent.isMine);
        Assert.Equal((sent, sent), (opponent.health, opponent.startHealth));
    }
}
