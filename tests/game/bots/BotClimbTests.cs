namespace Kettlebrawl.Tests;

/// <summary>A bot sent up to every ledge of an arena that holds a gem or a box, as its commander sends it.</summary>
public sealed class BotClimbTests : GameTest
{
    /// <summary>Seconds of play within which the bot must stand at each place.</summary>
    private const float Limit = 45f;

    /// <summary>The commander's loop period: each step asks for a way again unless the bot is busy on one.</summary>
    private const float Step = 0.7f;

    // TODO: Arena_fall (the boxes in the ravine lie under planks that a bot does not shoot away).
    [Theory]
    [InlineData("Arena_spring")]
    [InlineData("Arena_summer")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Ice")]
    [InlineData("Arena_winter")]
    [InlineData("Duel_Clockwork")]
    public void ABotClimbsToEveryLedgeWithAGemOrABox(string arena)
    {
        MapData map = MapData.Of(arena);
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Bot bot = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = false;
            bot = Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(map.Spawns.Duel[0] + lift).Get<Bot>()!;
        });
        bot.commander!.Enabled = false;
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        List<string> missed = [];
        foreach (Vector2 spot in map.GemPoints.Concat(map.Boxes))
        {
            Vector2 goal = spot + lift;
            float t = 0f;
            for (; t < Limit && Vector2.Distance(bot.Node.Position, goal) > 3f; t += Step)
            {
                if (!bot.BusyWalking())
                    bot.FindPathToPoint(goal, null, 1f, true);
                Game.Seconds(Step);
            }
            if (t >= Limit)
                missed.Add($"{spot} (stood at {bot.Node.Position})");
        }

        Assert.Empty(missed);
    }
}
