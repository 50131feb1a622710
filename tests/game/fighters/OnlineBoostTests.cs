namespace Kettlebrawl.Tests;

public sealed class OnlineBoostTests : RealtimeTest
{
    private const HeroType Hero = HeroType.TinyKnight;

    /// <summary>
    /// The master's reflector flashes over the opponent on every peer. Here the master's player is its own opponent,
    /// so that one fighter's spawn and the call on its view can be replayed on the other peer.
    /// </summary>
    [Fact]
    public void TheMastersReflectorFlashesOverTheOpponentOnTheOtherPeerToo()
    {
        Template hero = RoomHero(Hero);

        MeetWithReferee(asMaster: true);
        Player mine = SpawnOwn(hero, out List<byte[]> said);
        mine.current!.gunPos!.otherTarget = mine.Node;
        BoostTemplates.Of(BonusType.reflector).Instantiate(mine.Node.Position);
        // Not every frame has a physics step, and the touch needs one.
        Game.Frames(3);
        said.AddRange(Record(1));
        Await(() => Scenes.FindAll<ReflectorEffect>().Count == 1);

        MeetWithReferee(asMaster: false);
        Replay(said);
        Await(() => Scenes.FindAll<ReflectorEffect>().Count == 1);
        Player opponent = Assert.Single(Scenes.FindAll<Player>());
        Assert.False(opponent.isMine);
        Assert.Same(opponent.current, Assert.Single(Scenes.FindAll<ReflectorEffect>()).target);
    }

    /// <summary>The other peer's player takes a jet: it flies for its own upgrades' time, not this peer's player's.</summary>
    [Fact]
    public void AnOpponentsJetRunsOnItsOwnUpgradesNotOnThisPeers()
    {
        Template hero = RoomHero(Hero);
        MeetWithReferee(asMaster: true);
        SpawnOwn(hero, out List<byte[]> said);

        MeetWithReferee(asMaster: false);
        Scenes.Active.Add("Pool").Add(new ObjectPooler());
        UpgradesData.Instance.localPlayer.Of(BonusType.jetPack).time = 20f;
        UpgradesData.Instance.otherPlayer = new UpgradesList();
        UpgradesData.Instance.otherPlayer.Complete();
        Replay(said);
        Player opponent = Assert.Single(Scenes.FindAll<Player>());
        ObjectPooler.instance.GetPooledObject(BoostTemplates.Of(BonusType.jetPack), opponent.Node.Position)!.Active =
            true;
        Game.Frames(4);
        Assert.True(opponent.isDjetBoost, "the opponent did not take the jet");
        Game.Seconds(BoostData.Design.jetWorkTime + 1f);
        Assert.False(opponent.isDjetBoost, "the opponent's jet ran on this peer's upgrade");
    }

    /// <summary>
    /// Both peers see a shock bubble strike, but the hit is the master's to send: the other peer's own strike takes
    /// nothing, and the master's counts there once.
    /// </summary>
    [Fact]
    public void AShockStrikeSeenByBothPeersCountsOnce()
    {
        Template hero = RoomHero(Hero);
        const float Damage = 7f;

        MeetWithReferee(asMaster: true);
        SpawnOwn(hero, out List<byte[]> said);
        Health struck = Assert.Single(Scenes.FindAll<Health>());
        float full = struck.health;
        Strike(struck, Damage);
        said.AddRange(Record(1));
        Assert.Equal(full - Damage, struck.health, 0.01f);

        MeetWithReferee(asMaster: false);
        Replay(said.Take(3));
        Health copy = Assert.Single(Scenes.FindAll<Health>());
        Strike(copy, Damage);
        Game.Frames(2);
        Assert.Equal(full, copy.health, 0.01f);
        Replay(said.Skip(3));
        Await(() => copy.health < full);
        Game.Frames(4);
        Assert.Equal(full - Damage, copy.health, 0.01f);
    }

    /// <summary>A stand-alone shock bubble strikes the fighter's chest, as on its touch.</summary>
    private static void Strike(Health victim, float damage)
    {
        Node bubble = StandaloneShieldTemplates.SelfContained(ShieldType.shock).Instantiate(new Vector2(9f, 4f));
        Corvanth.Shields.LightningShield shock = bubble.Get<Corvanth.Shields.LightningShield>()!;
        shock.force = 0f;
        shock.damage = damage;
        shock.Attack(victim, victim.bodyRB[0].Node.Get<Collider>()!);
    }
}
