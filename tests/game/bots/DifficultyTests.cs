/*
 * Checks how a bot's record of games played sets its difficulty: whether it takes up its weapon
 * item, when its aim changes, and what it plays with when the stored record can't be read. Field
 * stages a player and a bot and fills the two fields, and Record reaches the asset through that
 * bot's commander, so both need Field to have run. The other tests work on commanders and a
 * manager of their own.
 */
namespace Kettlebrawl.Tests;

public sealed class DifficultyTests : GameTest
{
    /// <summary>
    /// An empty scene for the tests that never call Field: the counting test adds its commanders to
    /// the active scene.
    /// </summary>
    public DifficultyTests() => Game.Stage(_ => { });

    private Player player = null!;
    private Bot bot = null!;

    /// <summary>A player standing still and a bot a few steps away on a flat field, the battle under way.</summary>
    private void Field(float botAt, int seed = 0)
    {
        // Seeded ahead of the staging, so that the draws made while the bot is built follow from
        // the seed that the caller varies.
        Rng.Seed(seed);
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
            bot = Bot.TemplateOf(HeroType.TinyKnight)
                .Instantiate(new Vector2(botAt, FighterRig.StandingHeight))
                .Get<Bot>()!;
        });
        // A battle marks its fighters' bodies as it starts; this field has no start.
        foreach (Body part in bot.Node.GetAllInChildren<Body>())
            part.Node.Tag = Tags.Player;
        Game.Frames(2);
        player.SetHealth(1e6f);
    }

    private AIEasy Record => bot.commander!.assetManager.asset;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyABotPastTheBeginnersDifficultyTakesUpItsWeaponItem(bool normal)
    {
        // A bot may draw no item, so fields are staged with seeds 0, 1, 2 and on until one has; a
        // bot without an item at seed 40 fails the test.
        for (int seed = 0; ; seed++)
        {
            Field(botAt: 4f, seed);
            if (bot.Node.Get<BotCustomWeapon>()!.currentWeapon != WeaponItemType.None)
                break;
            Assert.True(seed < 40, "no bot drew an item");
        }
        // Each Field builds a new bot, so the count is raised only once the search has settled on
        // one.
        if (normal)
            Record.gameWithBotPlayed = BotAssetManager.GamesForNormal;
        BotCustomWeapon items = bot.Node.Get<BotCustomWeapon>()!;
        bool held = false;
        for (float t = 0f; t < 12f && !held; t += 0.25f)
        {
            // Set again each quarter second, so that another choice by the commander can't last
            // longer than that.
            bot.commander!.targetForCombat = player;
            Game.Seconds(0.25f);
            held = items.hasWeapon;
        }
        Assert.Equal(normal, held);
    }

    private static string RecordPath => PathManager.persistentDataPath + "/" + BotAssetManager.RecordName;

    [Fact]
    public void TheTwentiethBotMakesBotsNormalForGood()
    {
        AIEasy shipped = GameData.Load<AIEasy>(AIEasy.TemplateFile);
        List<AIEasy> seen = [];
        // Each new commander counts one game more: the one at index 18 holds 19 and still plays
        // the shipped aim, the one at index 19 holds 20 and has both aim values at zero.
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
