/*
 * Builds a real map with a BotCustomizer on it and checks which enemy bots it brings in. The
 * record, the drawn heroes and the team's info must be set before the scene is staged, as the
 * spawn draws on them.
 */
namespace Kettlebrawl.Tests;

public sealed class BotSpawnTests : GameTest
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void EachEnemyTeamComesInHiddenAndATrialBringsOneBotATeam(bool trial, int bots)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)EventModeData.PlayMode.TeamV3;
        record.afterTut = trial;
        StaticSettings.GameHasBots = true;
        // Two bots for team 0 and three for team 1, the enemies; a trial must use just the first
        // of those three.
        BotSkinManager.SetRandomBotObject(0, 2);
        BotSkinManager.SetRandomBotObject(1, 3);
        ScoreData.instance.ListInfoData[1] =
        [
            .. Enumerable.Range(0, 3).Select(_ => new ScoreData.InfoData { teamID = 1 }),
        ];

        MapData map = MapData.Of("Arena_spring");
        BotCustomizer customizer = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            CharacterPosition.Build(scene, map);
            customizer = scene
                .Add("BotCustomizer")
                .Add(
                    new BotCustomizer
                    {
                        allBots =
                        [
                            .. Enum.GetValues<HeroType>().Select(hero => new BotStruct(hero, Bot.TemplateOf(hero))),
                        ],
                    }
                );
        });
        Game.Frames(10);

        Assert.Equal(bots, customizer.ListBot.Count);
        Assert.All(customizer.ListBot, bot =>
            Assert.All(bot.Node.GetAllInChildren<SpriteRenderer>(), look => Assert.False(look.Enabled))
        );
        // Compares in order: the bots must be the first of the drawn list, not merely as many.
        Assert.Equal(
            record.LoadedBots[1].Take(bots),
            customizer.ListBot.Select(bot => bot.Node.Get<Target>()!.heroType)
        );
    }
}
