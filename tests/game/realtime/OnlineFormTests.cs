namespace Kettlebrawl.Tests;

public sealed class OnlineFormTests : RealtimeTest
{
    /// <summary>
    /// The owner's peer says when its fighter takes its other form and leaves it; the other peer shows the same on its
    /// copy, grown and tinted, and hears no such word from its own copy of the button.
    /// </summary>
    [Fact]
    public void TheOwnersFormShowsOnTheOtherPeersCopyOfTheFighter()
    {
        Template hero = RoomHero(HeroType.TinyKnight);

        MeetWithReferee(asMaster: true);
        Player mine = SpawnOwn(hero, out List<byte[]> spawned);
        FighterForm form = mine.Node.Get<FighterForm>()!;
        form.Begin();
        List<byte[]> begun = Record(1);
        Game.Frames(2);
        Assert.True(mine.transformed);
        form.End();
        List<byte[]> ended = Record(1);
        Game.Frames(2);
        Assert.False(mine.transformed);

        MeetWithReferee(asMaster: false);
        Player copy = CopyOf(spawned);
        // Its own word would not reach the owner: this peer does not play that fighter.
        copy.Node.Get<FighterForm>()!.Begin();
        Game.Frames(2);
        Assert.False(copy.transformed);

        Replay(begun);
        Game.Seconds(2.2f);
        Assert.True(copy.transformed);
        Assert.True(copy.Node.Get<CharacterTransform>()!.start);
        Assert.True(copy.Node.LocalScale.Y > 1.2f, $"the copy has not grown: {copy.Node.LocalScale}");

        Replay(ended);
        Game.Frames(2);
        Assert.False(copy.transformed);
        Assert.Equal(1f, copy.Node.LocalScale.Y, 0.01f);
    }
}
