/*
 * Drives whole duels through the game's own loading path and checks how they end and what carries
 * over between rounds. EnterDuel writes the mode and map into the shared player settings, loads
 * the game and returns only once a battle scene has started and its targets are set. One test then
 * leaves the player idle until the results show; the other kills the bot and compares it with the
 * next round's.
 */
using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>Real duels against a bot, from the loading scene to the results.</summary>
public sealed class BotDuelTests(ITestOutputHelper output) : GameTest
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Plays a duel from the loading scene; a newcomer has just finished the tutorial and won nothing.</summary>
    private void EnterDuel(bool newcomer = false, string? map = null) => EnterDuel(Game, newcomer, map);

    /// <inheritdoc cref="EnterDuel(bool, string?)"/>
    internal static void EnterDuel(GameDriver game, bool newcomer = false, string? map = null)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        if (newcomer)
            (record.level, record.cupPoint, record.totalCupPoint, record.winCount, record.totalGame) = (1, 0, 0, 0, 0);
        record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        record.playMode = 2;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        // Counts maps from one: the first name gives 1, no name gives -1, and a name not in the
        // list gives 0.
        record.mapIndex = map is null ? -1 : 1 + Array.IndexOf(maps, map);
        LevelManager.LoadGame(record.playIndex);
        game.UntilScene(UtilitySC.LoadScene, 10f);
        game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
    }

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
        // The condition also copies the bot's damage on each poll, so the last figure outlives the
        // ledger. A timeout is not reported here but fails the DEFEAT check below.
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

        // The old battle scene would satisfy the next wait at once, so the loading scene must come
        // first.
        Game.UntilScene(UtilitySC.LoadScene, 30f);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);

        Target second = Ledger.healthDict.Keys.Single(target => target.bot is not null);
        // Without a new target, the comparison below would match the bot with itself.
        Assert.NotSame(first, second);
        Assert.Equal((name, hero), (second.health.playerName, second.heroType));
    }
}
