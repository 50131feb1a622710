using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>A new player's first battle, the last one standing against nine easy bots, played by a simple script.</summary>
public sealed class FirstBattleTests(ITestOutputHelper output)
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Skips the course into the first battle and plays it by keys and mouse; gives the player's place.</summary>
    private static (int Rank, bool Won, string Map) PlayTheFirstBattle(int seed)
    {
        using var game = new GameDriver(seed: seed);
        game.Launch();
        BackendClient.Current = new FakeBackend { IsReachable = false, IsLoggedIn = false };
        game.UntilScene(UtilitySC.TutScene, 30f);
        game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
        game.Seconds(1f);
        game.Click("SKIP");
        game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 40f);
        game.Until(() => Ledger.IfExists() is { allTargets: true } && StaticSettings.IsGameStarted, 60f);
        string map = Scenes.Active.Name;
        Rng.Seed(seed);
        var player = new ScriptedFighter(game, seed);
        player.Hook();
        game.Until(() => Ledger.isCheckingEnd, 400f);
        player.Unhook();
        // The standings are made a row a frame behind the end banner.
        game.Seconds(4f);
        HealthDamageManager.PlayerInfo me = Ledger.ListPlayerInfo.Single(info => info.isLocalPlayer);
        return (me.rank, me.isWin, map);
    }

    /// <summary>
    /// A player who walks at the nearest rival, jumps over what stops him and shoots in aimed bursts wins most first
    /// battles. In the last one standing the first three places win (the result screen says so): the last alive, then
    /// those who fell last.
    /// </summary>
    [Fact]
    public void AScriptedPlayerWinsMostFirstBattles()
    {
        int[] seeds = [1, 2, 3, 4, 5];
        List<string> lines = [];
        int won = 0;
        foreach (int seed in seeds)
        {
            var (rank, win, map) = PlayTheFirstBattle(seed);
            Assert.Equal("Arena_spring", map);
            Assert.Equal(rank <= 2, win);
            won += win ? 1 : 0;
            lines.Add($"seed {seed}: place {rank + 1}");
        }
        output.WriteLine(string.Join("; ", lines));
        Assert.True(2 * won > seeds.Length, string.Join("; ", lines));
    }
}
