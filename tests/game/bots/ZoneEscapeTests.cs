namespace Kettlebrawl.Tests;

/// <summary>A bot on the spring arena that stands in the danger zone, late in a battle when the safe circle is small.</summary>
public sealed class ZoneEscapeTests : GameTest
{
    [Theory]
    [InlineData(40f, 16f, 0f, 80f, 0f)]
    [InlineData(8f, 0f, 24f, 80f, 0f)]
    // From the west block to the gem on the bridge beyond: a bot led to the gem's spot as a place for its chest walked
    // in under the planks instead of up onto them.
    [InlineData(50f, -42f, 12f, -65.3f, 6f)]
    [InlineData(50f, -42f, 12f, -67.5f, 6f)]
    public void ABotInTheDeadZoneRunsForTheGemAreaByTheMiddleEvenOnceTheSafeCircleHoldsNone(
        float radius,
        float x,
        float y,
        float fromX,
        float fromY
    )
    {
        MapData map = MapData.Of("Arena_spring");
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Bot bot = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, new MapZone { Center = map.Zone.Center, Radius = radius });
            CharacterPosition.Build(scene, map);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = false;
            bot = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(new Vector2(fromX, fromY) + lift).Get<Bot>()!;
        });
        Game.Seconds(0.5f);
        StaticSettings.IsGameStarted = true;
        bot.isInDeadZone = true;

        // The nearest gem-area point in the circle; once there is none, the one on the middle island, where the circle
        // closes last. Once there, safe, the bot is free to go about its fight again.
        Vector2 goal = new(x, y);
        bool reached = Game.TryUntil(() => Vector2.Distance(bot.Node.Position - lift, goal) < 4f, 30f);
        Assert.True(reached, $"stood at {bot.Node.Position - lift}");
    }

    public static TheoryData<string, int> ArenaSides()
    {
        TheoryData<string, int> data = [];
        string[] arenas =
        [
            "Arena_spring",
            "Arena_summer",
            "Arena_fall",
            "Arena_winter",
            "Duel_Clockwork",
            "Duel_Factory",
            "Duel_Ice",
            "Duel_Portals",
        ];
        foreach (string arena in arenas)
        {
            data.Add(arena, 0);
            data.Add(arena, 1);
        }
        return data;
    }

    /// <summary>
    /// Late in a battle on any arena, a bot caught at its duel spawn by a circle that has shrunk round the middle's gems
    /// runs in and is safe within half a minute.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArenaSides))]
    public void OnEveryArenaABotCaughtByTheZoneAtItsSpawnRunsIntoTheSafeCircle(string arena, int side)
    {
        MapData map = MapData.Of(arena);
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Bot bot = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, new MapZone { Center = map.Zone.Center, Radius = 30f });
            CharacterPosition.Build(scene, map);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = false;
            bot = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(map.Spawns.Duel[side] + lift).Get<Bot>()!;
        });
        Game.Seconds(0.5f);
        Assert.False(RaidCall.InSafeZone(bot.Node.Position));
        StaticSettings.IsGameStarted = true;
        bot.isInDeadZone = true;

        bool safe = Game.TryUntil(() => RaidCall.InSafeZone(bot.Node.Position), 30f);

        Assert.True(safe, $"stood at {bot.Node.Position - lift}");
    }

    [Fact]
    public void ABotOnTheLastSafePlaceOnceTheCircleHasClosedWaitsThereInsteadOfBeingPushedOff()
    {
        MapData map = MapData.Of("Arena_spring");
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Vector2 middle = new(0f, 24f);
        Bot bot = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, new MapZone { Center = map.Zone.Center, Radius = 0.5f });
            CharacterPosition.Build(scene, map);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = false;
            bot = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(middle + lift).Get<Bot>()!;
        });
        Game.Seconds(0.5f);
        int failures = 0;
        bot.onPathFindFailureEvent += () => failures++;
        StaticSettings.IsGameStarted = true;

        // The zone marks it again and again while the circle holds nothing; every time, it is already where it runs to.
        float farthest = 0f;
        for (float t = 0f; t < 8f; t += 0.5f)
        {
            bot.isInDeadZone = true;
            Game.Seconds(0.5f);
            farthest = MathF.Max(farthest, Vector2.Distance(bot.Node.Position - lift, middle));
        }
        Assert.True(farthest < 2f, $"went {farthest} from the middle");
        Assert.Equal(0, failures);
        Assert.True(bot.commander!.WaitsOutTheZone);
    }
}
