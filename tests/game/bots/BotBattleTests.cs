using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>Bots in real battles from the loading scene, watched while a player who cannot fall stands by.</summary>
public sealed class BotBattleTests(ITestOutputHelper output) : GameTest
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Plays a mode from the loading scene, on the named map or on the one the play event picks.</summary>
    private void Enter(EventModeData.PlayMode mode, int modeIndex, string? map = null)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)mode;
        record.playMode = modeIndex;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        record.mapIndex = map is null ? -1 : 1 + Array.IndexOf(maps, map);
        LevelManager.LoadGame((int)mode);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.UntilScene(map ?? "Arena", 30f);
        Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
        Local.health.SetHealth(1e7f);
    }

    /// <summary>Each arena under a few draws of the dice, which decide whom bots chase, when they hop and where they run.</summary>
    public static TheoryData<string, int> Draws()
    {
        TheoryData<string, int> draws = [];
        foreach (string map in new[] { "Arena_spring", "Arena_summer", "Arena_fall", "Arena_winter" })
        {
            foreach (int seed in new[] { 1, 2, 3 })
                draws.Add(map, seed);
        }
        // The duel maps are in the free-for-all's draw of maps too.
        foreach (string map in new[] { "Duel_Factory", "Duel_Ice", "Duel_Portals", "Duel_Clockwork" })
            draws.Add(map, 1);
        return draws;
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void InTheFreeForAllBotsLeaveTheirSpawnsFightEachOtherAndNeverStandIdle(string map, int seed)
    {
        Enter(EventModeData.PlayMode.BattleRoyal, 0, map);
        Assert.Equal(map, Scenes.Active.Name);
        Rng.Seed(seed);
        List<Bot> bots = [.. Ledger.healthDict.Keys.Where(target => target != Local).Select(target => target.bot!)];
        Dictionary<Bot, Vector2> spawns = bots.ToDictionary(bot => bot, bot => bot.Node.Position);
        // Where each bot has stood, neither fighting nor hiding, since which second. A bot that fought there until a
        // moment ago and is about to go is not idle: only ten such seconds in a row on one spot are.
        Dictionary<Bot, (Vector2 From, int Since)> still = [];
        HashSet<Bot> leftSpawn = [];
        List<string> idle = [];
        for (int second = 0; second < 40; second++)
        {
            Game.Seconds(1f);
            foreach (Bot bot in bots.Where(bot => bot.Exists() && bot.alive && !bot.isDead))
            {
                Vector2 at = bot.Node.Position;
                if (Vector2.Distance(at, spawns[bot]) > 6f)
                    leftSpawn.Add(bot);
                bool fighting = bot.commander?.targetForCombat is { } target && bot.CheckTarget();
                bool hiding = bot.current is { isHide: true } or { busyOnFindingBush: true };
                if (
                    fighting
                    || hiding
                    || !still.TryGetValue(bot, out var spot)
                    || Vector2.Distance(at, spot.From) >= 2f
                )
                    still[bot] = (at, second + (fighting || hiding ? 1 : 0));
                else if (second - spot.Since == 9)
                    idle.Add($"{bot.Node.Name} at {spot.From} from {spot.Since}s, {bot.commander?.commandType}");
            }
        }
        int hurtByBots = bots.Count(bot => bot.damageFrom?.bot is not null);
        output.WriteLine(
            $"bots {bots.Count} left {leftSpawn.Count} hurt by bots {hurtByBots} idle {idle.Count}: {string.Join("; ", idle.Take(5))}"
        );

        Assert.Equal(bots.Count, leftSpawn.Count);
        Assert.True(hurtByBots > 0);
        Assert.Empty(idle);
    }

    /// <summary>
    /// The crowded mode on each arena: nine bots and a player who stands still and cannot fall. The bots have only each
    /// other to knock out, and in a minute and a half they do, again and again.
    /// </summary>
    [Theory]
    [InlineData("Arena_spring")]
    [InlineData("Arena_summer")]
    [InlineData("Arena_fall")]
    [InlineData("Arena_winter")]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Clockwork")]
    public void InMayhemBotsKnockEachOtherOut(string map)
    {
        const int Mayhem = 7;
        Enter(EventModeData.PlayMode.BattleRoyal, Mayhem, map);
        Assert.Equal(map, Scenes.Active.Name);

        Game.Seconds(90f);

        List<HealthDamageManager.PlayerInfo> bots = [.. Ledger.ListPlayerInfo.Where(record => !record.isLocalPlayer)];
        int kills = bots.Sum(record => record.killCount);
        output.WriteLine(
            $"{map}: {kills} knockouts by bots: {string.Join(" ", bots.Select(record => record.killCount))}"
        );
        Assert.True(kills >= bots.Count / 2, $"the bots knocked each other out {kills} times");
    }

    [Theory]
    [InlineData("Arena_spring")]
    [InlineData("Arena_summer")]
    [InlineData("Arena_fall")]
    [InlineData("Arena_winter")]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Clockwork")]
    public void InGemGrabBotsCollectGems(string map)
    {
        Enter(EventModeData.PlayMode.BattleRoyal, 6, map);
        Assert.Equal(map, Scenes.Active.Name);
        List<Target> bots = [.. Ledger.healthDict.Keys.Where(target => target != Local)];

        Game.Seconds(40f);

        int collectors = bots.Count(bot => bot.gem > 0);
        output.WriteLine($"{map}: bots holding gems: {collectors} of {bots.Count}");
        Assert.True(collectors > 0);
    }
}
