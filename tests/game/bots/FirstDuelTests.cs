using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>A new player's first duel against a bot, on every duel map, played by a simple script.</summary>
public sealed class FirstDuelTests(ITestOutputHelper output)
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Seeds of the rounds played on each map; each seed is a launch of its own, with its own dice.</summary>
    private static readonly int[] Seeds = [.. Enumerable.Range(1, 16)];

    /// <summary>
    /// Plays the first round of a duel on a fresh install, where the bot plays at the beginner's difficulty, by keys
    /// and mouse; gives whether the player won it.
    /// </summary>
    private static (bool Won, string Line) PlayTheFirstRound(string map, int seed)
    {
        using var game = new GameDriver(seed: seed);
        BotDuelTests.EnterDuel(game, newcomer: true, map);
        Assert.Equal(map, Scenes.Active.Name);
        Target me = Player.LocalPlayerInstance!.Get<Target>()!;
        Target bot = Ledger.healthDict.Keys.Single(target => target != me);
        Assert.False(bot.bot!.commander!.assetManager.PlaysNormal);
        var player = new ScriptedFighter(game, seed);
        player.Hook();
        WeaponType? gun = null;
        game.Until(
            () =>
            {
                gun ??= bot.gunPos!.GetGunController()?.asset.weaponType;
                return !me.health.alive || !bot.health.alive;
            },
            120f
        );
        player.Unhook();
        bool won = me.health.alive;
        return (won, $"seed {seed}: {(won ? "won" : "lost")} against {bot.heroType} with {gun}");
    }

    /// <summary>
    /// A player who walks at the rival, jumps over what stops him and shoots in aimed bursts wins most of his first
    /// duels on every duel map, whatever the bot's hero, health, attack and gun. Each round is a game of its own: bots
    /// play normally once the player has met twenty of them, so rounds played one after the other in one game would
    /// soon stop being first duels.
    /// </summary>
    [Theory]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Clockwork")]
    public void APlayerWhoMovesAndShootsWinsMostFirstDuels(string map)
    {
        List<string> lines = [];
        int won = 0;
        foreach (int seed in Seeds)
        {
            (bool win, string line) = PlayTheFirstRound(map, seed);
            won += win ? 1 : 0;
            lines.Add(line);
        }
        string told = $"{map}: won {won} of {Seeds.Length}\n{string.Join("\n", lines)}";
        output.WriteLine(told);
        Assert.True(2 * won > Seeds.Length, told);
    }
}
