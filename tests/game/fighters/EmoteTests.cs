/*
 * Opens the emote panel through its button, clicks the heart and checks that the left bubble
 * appears over the local fighter, once on a bare stage and once in a launched battle. Game time is
 * advanced between the clicks and the checks, because the panel and the bubble change over frames.
 */
namespace Kettlebrawl.Tests;

public sealed class EmoteTests : GameTest
{
    [Fact]
    public void AnEmoteClickedOfflinePopsOverTheLocalFighterAndGoesAway()
    {
        Player fighter = null!;
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        Game.Seconds(0.5f);
        Emotes emotes = Scenes.Find<Emotes>()!;
        Game.Click("EmoteButton");
        Game.Seconds(0.5f);
        Assert.True(emotes.IsOpen);

        Game.Click("Emote heart");
        Game.Seconds(0.4f);
        Assert.False(emotes.IsOpen);
        Node bubble = emotes.emoteLeft;
        Assert.True(bubble.Active);
        Assert.Equal("emotes/heart", emotes.leftRend.Sprite!.Name);
        // The pop must have reached full size within the 0.4 seconds since the click.
        Assert.Equal(Vector2.One, bubble.LocalScale);
        Assert.True(Vector2.Distance(bubble.Position, fighter.Node.Position + emotes.bodyOffset) < 0.5f);
        Assert.False(emotes.emoteRight.Active);

        // Brings the time since the click to 3.9 seconds, by when the bubble must be gone.
        Game.Seconds(3.5f);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void InABattleAnEmotePopsOverThePlayersHero()
    {
        Game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.FaceToFace, 2, mapIndex: -1).UntilFight();
        // Read only once the fight is reached, since loading the battle brings in the hero.
        Node hero = Player.LocalPlayerInstance!;
        Emotes emotes = Scenes.Find<Emotes>()!;
        Game.Click("EmoteButton");
        Game.Seconds(0.5f);
        Game.Click("Emote heart");
        Game.Seconds(0.4f);
        Node bubble = emotes.emoteLeft;
        Assert.True(bubble.Active);
        Assert.True(
            Vector2.Distance(bubble.Position, hero.Position + emotes.bodyOffset) < 0.5f,
            $"the bubble stands at {bubble.Position}, the hero at {hero.Position}"
        );
    }
}
