namespace Kettlebrawl.Tests;

public sealed class DifficultyTests : GameTest
{
    public DifficultyTests() => Game.Stage(_ => { });

    private static string RecordPath => PathManager.persistentDataPath + "/" + BotAssetManager.RecordName;

    [Fact]
    public void TheTwentiethBotMakesBotsNormalForGood()
    {
        AIEasy shipped = GameData.Load<AIEasy>(AIEasy.TemplateFile);
        List<AIEasy> seen = [];
        for (int i = 0; i < 21; i++)
            seen.Add(Scenes.Active.Add("Bot").Add(new MainCommander()).assetManager.asset);

        Assert.Equal(shipped.aimRateInSeconds, seen[18].aimRateInSeconds);
        Assert.Equal(19, seen[18].gameWithBotPlayed);
        Assert.Equal(
            (0f, 0f, 20),
            (seen[19].aimRateInSeconds, seen[19].targetShootingOffset, seen[19].gameWithBotPlayed)
        );
        Assert.Equal(0f, seen[20].aimRateInSeconds);
        Assert.True(LoadManager.KeyExists(RecordPath));
    }

    [Fact]
    public void AnUnreadableRecordFallsBackToTheShippedValues()
    {
        LoadManager.WriteString(RecordPath, "not a record", toCloud: false, backgroundThread: false);
        Game.ExpectErrors = true;
        BotAssetManager manager = new();

        manager.InitializeAsset();

        Assert.Equal(GameData.Load<AIEasy>(AIEasy.TemplateFile).aimRateInSeconds, manager.asset.aimRateInSeconds);
        Assert.True(manager.asset.canAttackMelee);
    }
}
