namespace Kettlebrawl.Tests;

public sealed class OnlinePickupTests : RealtimeTest
{
    private const HeroType Hero = HeroType.TinyKnight;

    [Fact]
    public void OnlyTheMasterDecidesWhoTakesEnergyAndTheOtherPeersCopyGoesWithIt()
    {
        Template hero = RoomHero(Hero);

        // As master: this peer's physics gives its fighter the energy, and the room hears who took it.
        MeetWithReferee(asMaster: true);
        Player mine = SpawnOwn(hero, out List<byte[]> spawned);
        Node orb = Floating(mine.Node.Position);
        Game.Frames(2);
        Assert.Equal(1, mine.current!.energy);
        Assert.False(orb.Active);
        List<byte[]> taken = Record(1);

        // As the other peer: touching its own copy gives nothing until the master's word comes.
        MeetWithReferee(asMaster: false);
        Replay(spawned);
        Game.Frames(2);
        Player opponent = Assert.Single(Scenes.FindAll<Player>());
        Node copy = Floating(opponent.Node.Position);
        Node farAway = Floating(opponent.Node.Position + new Vector2(40f, 0f));
        Game.Frames(10);
        Assert.Equal(0, opponent.current!.energy);
        Assert.True(copy.Active);

        Replay(taken);
        Game.Frames(2);
        Assert.Equal(1, opponent.current.energy);
        Assert.False(copy.Active);
        Assert.True(farAway.Active);
    }

    private static Node Floating(Vector2 at) =>
        PickupTemplates.Energy.Instantiate(at, prepare: pickup => pickup.Get<Body>()!.GravityScale = 0f);
}
