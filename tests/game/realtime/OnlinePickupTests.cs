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
        Player opponent = CopyOf(spawned);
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

    /// <summary>
    /// A thrown item that a fighter takes is one object of the master's, which the other peer makes from the master's
    /// word alone; and only the master's physics says who takes it.
    /// </summary>
    [Fact]
    public void AThrownItemIsTheMastersObjectAndOnlyTheMasterSaysWhoTakesIt()
    {
        Template hero = RoomHero(Hero);

        MeetWithReferee(asMaster: true);
        StageItems();
        Player mine = SpawnOwn(hero, out List<byte[]> spawned);
        CustomWeaponController hands = mine.Node.Get<CustomWeaponController>()!;
        Give(mine);
        List<byte[]> made = Record(1);
        Game.Frames(2);
        Assert.Equal(InstantWeaponType.MagicGlue, hands.readyInstant);
        List<byte[]> taken = Record(1);

        // The other peer: the registry's request makes nothing here; the master's object lies at the fighter, and
        // touching it gives nothing until the master's word comes.
        MeetWithReferee(asMaster: false);
        StageItems();
        Player opponent = CopyOf(spawned);
        CustomWeaponController copied = opponent.Node.Get<CustomWeaponController>()!;
        Give(opponent);
        Game.Frames(2);
        Assert.Empty(Scenes.FindAll<MagicGlue>());
        Replay(made);
        Game.Frames(10);
        MagicGlue glue = Assert.Single(Scenes.FindAll<MagicGlue>());
        Assert.Equal(InstantWeaponType.None, copied.readyInstant);

        Replay(taken);
        Game.Frames(2);
        Assert.Equal(InstantWeaponType.MagicGlue, copied.readyInstant);
        Assert.False(glue.Node.Active);
    }

    private static void StageItems() => FighterStage.AddArmory(Scenes.Active);

    private static void Give(Player fighter) =>
        WeaponArmSC.instance!.GetItem(
            fighter.current!,
            (int)DropObject.ObjectType.InstantItem,
            nameof(InstantWeaponType.MagicGlue)
        );

    private static Node Floating(Vector2 at) =>
        PickupTemplates.Energy.Instantiate(at, prepare: pickup => pickup.Get<Body>()!.GravityScale = 0f);
}
