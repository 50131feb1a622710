namespace Kettlebrawl.Tests;

/// <summary>Two bots on the spring arena that have only each other to fight.</summary>
public sealed class BotStandOffTests : GameTest
{
    /// <summary>
    /// Chasing each other, two bots end on one spot, where neither's shots find the other and neither's target is far
    /// enough away to walk to.
    /// </summary>
    [Fact]
    public void TwoBotsStackedOnOneSpotStepApartRatherThanStandThere()
    {
        MapData map = MapData.Of("Arena_spring");
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Bot left = null!,
            right = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = true;
            left = Bot.TemplateOf(HeroType.TinyKnight).Instantiate(new Vector2(30f, 0f) + lift).Get<Bot>()!;
            right = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(new Vector2(30.1f, 0f) + lift).Get<Bot>()!;
            left.commander!.targetForCombat = right;
            right.commander!.targetForCombat = left;
        });

        float apart = 0f;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            Game.Frames();
            apart = Math.Max(apart, Vector2.Distance(left.Node.Position, right.Node.Position));
        }

        Assert.True(apart > 2f, $"stood within {apart:0.##} of each other");
    }
}
