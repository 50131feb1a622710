namespace Kettlebrawl.Tests;

public sealed class BotArenaTests : GameTest
{
    private Bot bot = null!;
    private Player player = null!;

    private void StageSpring(Vector2 playerAt, Vector2 botAt)
    {
        MapData map = MapData.Of("Arena_spring");
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = true;
            player = Player
                .TemplateOf(HeroType.TinyKnight)
                .Instantiate(playerAt + new Vector2(0f, FighterRig.StandingHeight))
                .Get<Player>()!;
            bot = Bot.TemplateOf(HeroType.TinyKnight)
                .Instantiate(botAt + new Vector2(0f, FighterRig.StandingHeight))
                .Get<Bot>()!;
        });
    }

    [Fact]
    public void ABotLeavesItsSpawnAndComesForThePlayer()
    {
        StageSpring(new Vector2(-42f, 0f), new Vector2(42f, 0f));
        float start = Vector2.Distance(bot.Node.Position, player.Node.Position);
        Game.Seconds(6f);

        Assert.True(Vector2.Distance(bot.Node.Position, player.Node.Position) < start - 20f);
        Assert.Same(player, bot.commander!.targetForCombat);
    }

    [Fact]
    public void AWoundedBotThatHoldsItsFireHealsAsThePlayerDoes()
    {
        StageSpring(new Vector2(-128f, 10f), new Vector2(128f, 10f));
        bot.commander!.Enabled = false;
        Game.Seconds(1f);
        bot.health = bot.startHealth / 2f;

        float half = bot.health;
        Game.Seconds(4.5f);

        Assert.InRange(bot.health, half + bot.startHealth * 0.05f, bot.startHealth);
    }
}
