using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>Real duels against a bot, from the loading scene to the results.</summary>
public sealed class BotDuelTests(ITestOutputHelper output) : GameTest
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Plays a duel from the loading scene; a newcomer has just finished the tutorial and won nothing.</summary>
    private void EnterDuel(bool newcomer = false, string? map = null)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        if (newcomer)
            (record.level, record.cupPoint, record.totalCupPoint, record.winCount, record.totalGame) = (1, 0, 0, 0, 0);
        record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        record.playMode = 2;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        record.mapIndex = map is null ? -1 : 1 + Array.IndexOf(maps, map);
        LevelManager.LoadGame(record.playIndex);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
    }

    private static readonly string[] DuelMaps = ["Duel_Factory", "Duel_Ice", "Duel_Portals", "Duel_Clockwork"];

    [Theory]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Clockwork")]
    public void AnIdlePlayerLosesTheBotDuel(string map)
    {
        EnterDuel(map: map);
        Assert.Equal(map, Scenes.Active.Name);
        Target bot = Ledger.healthDict.Keys.Single(target => target.bot is not null);
        float full = Player.LocalPlayerInstance!.Get<Health>()!.startHealth;
        float dealt = 0f;
        Game.TryUntil(
            () =>
            {
                if (Ledger.IfExists() is { } ledger && ledger.damageAmount.TryGetValue(bot, out var line))
                    dealt = line.damageDealt;
                return Game.Shows("HOME");
            },
            240f
        );
        Game.Seconds(1.5f);
        output.WriteLine($"{map}: the bot dealt {dealt:0} of the player's {full:0}");

        Assert.True(Game.Shows("DEFEAT"), Game.Describe());
        // The bot itself beat the player, not the closing danger zone.
        Assert.True(dealt >= full, $"the bot dealt {dealt:0} of {full:0}");
    }

    [Fact]
    public void TheDuelsBotKeepsItsNameAndHeroFromRoundToRound()
    {
        EnterDuel();
        Target first = Ledger.healthDict.Keys.Single(target => target.bot is not null);
        (string name, HeroType hero) = (first.health.playerName, first.heroType);
        first.health.ApplyDamage(first.health.health + 1f);

        Game.UntilScene(UtilitySC.LoadScene, 30f);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);

        Target second = Ledger.healthDict.Keys.Single(target => target.bot is not null);
        Assert.NotSame(first, second);
        Assert.Equal((name, hero), (second.health.playerName, second.heroType));
    }

    /// <summary>
    /// Walks to a fair distance from the bot, hops now and then and taps the quick shot, until the first round ends.
    /// It plays by keyboard and gamepad, through the battle's own controls.
    /// </summary>
    private bool PlaysTheFirstRound(string map)
    {
        EnterDuel(newcomer: true, map);
        Player me = Player.LocalPlayerInstance!.Get<Player>()!;
        Target bot = Ledger.healthDict.Keys.Single(target => target != me.current);
        for (int step = 0; step < 600 && me.health > 0f && bot.health.health > 0f; step++)
        {
            float gap = bot.Node.Position.X - me.Node.Position.X;
            bool far = MathF.Abs(gap) > 16f;
            bool near = MathF.Abs(gap) < 8f;
            Steer(Key.D, (far && gap > 0f) || (near && gap < 0f));
            Steer(Key.A, (far && gap < 0f) || (near && gap > 0f));
            if (step % 7 == 0)
                Game.Press(Key.Space);
            Game.Press(PadButton.RightTrigger);
            Game.Seconds(0.2f);
        }
        Game.Release(Key.D);
        Game.Release(Key.A);
        return bot.health.health <= 0f;
    }

    private void Steer(Key key, bool down)
    {
        if (down)
            Game.Hold(key);
        else
            Game.Release(key);
    }

    /// <summary>
    /// The easy bots of a newcomer's first battles, on every duel map in turn, can be beaten by a player who only walks,
    /// hops and taps.
    /// </summary>
    [Fact]
    public void APlayerWhoMovesAndShootsCanBeatAFirstBot()
    {
        int won = 0;
        const int Rounds = 16;
        List<string> lost = [];
        for (int i = 0; i < Rounds; i++)
        {
            string map = DuelMaps[i % DuelMaps.Length];
            // Each round under dice of its own, as each launch of the game has.
            Game.Seed = i + 1;
            if (PlaysTheFirstRound(map))
                won++;
            else
                lost.Add(map);
            Game.Launch();
        }
        output.WriteLine($"won {won} of {Rounds}; lost on {string.Join(", ", lost)}");
        Assert.True(2 * won > Rounds, $"won {won} of {Rounds}; lost on {string.Join(", ", lost)}");
    }
}
