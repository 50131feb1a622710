using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>Bots in the crowded mode against a player who stands wherever the launch's dice put him.</summary>
public sealed class BotsFightAStandingPlayerTests(ITestOutputHelper output)
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>The launches played on each arena; each seed is a game of its own, with its own spawns and bots.</summary>
    private static readonly int[] Seeds = [.. Enumerable.Range(2, 11)];

    /// <summary>How long the bots have to come to the player and hit him, in game seconds.</summary>
    private const float Window = 30f;

    /// <summary>
    /// The crowded mode on every arena under eleven launches each, with a player who stands still and cannot fall,
    /// wherever he spawns: on the ground, under a cliff or on an island high up in a corner. The bots that come on him
    /// fight him as they fight each other, and within half a minute they hit him in at least four draws of five, and
    /// in most draws of every arena. Whether one draw's bots make it up to a high island in time turns on every roll
    /// of their dice, so it is the share that must hold, not any single draw.
    /// </summary>
    [Fact]
    public void InMayhemBotsSoonHitAPlayerWhoStandsStillWhereverHeSpawns()
    {
        List<string> missed = [];
        Dictionary<string, int> hitDraws = [];
        foreach (string map in MapLoader.BattleScenes)
        {
            hitDraws[map] = 0;
            foreach (int seed in Seeds)
            {
                (float? first, Vector2 stood) = FirstHitFromABot(map, seed);
                if (first is not null)
                    hitDraws[map]++;
                else
                    missed.Add($"{map}, seed {seed}: no hit, the player at {stood}");
                output.WriteLine($"{map}, seed {seed}: {(first is { } at ? $"first hit at {at:0.0} s" : "no hit")}");
            }
        }

        int draws = hitDraws.Count * Seeds.Length;
        string told = $"hit in {draws - missed.Count} of {draws} draws\n{string.Join("\n", missed)}";
        Assert.True(5 * (draws - missed.Count) >= 4 * draws, told);
        foreach (var (map, hits) in hitDraws)
            Assert.True(2 * hits > Seeds.Length, $"{map}: hit in {hits} of {Seeds.Length} draws\n{told}");
    }

    /// <summary>
    /// Plays one launch of the crowded mode on an arena with an unkillable player who does nothing, until a bot hits
    /// him or the window is out; gives when the first hit came, in seconds into the fight, and where he stood.
    /// </summary>
    private static (float? First, Vector2 Stood) FirstHitFromABot(string map, int seed)
    {
        const int Mayhem = 7;
        using var game = new GameDriver(seed: 2) { Seed = seed };
        game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)EventModeData.PlayMode.BattleRoyal;
        record.playMode = Mayhem;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        record.mapIndex = 1 + Array.IndexOf(maps, map);
        LevelManager.LoadGame(record.playIndex);
        game.UntilScene(UtilitySC.LoadScene, 10f);
        game.UntilScene(map, 30f);
        game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
        Assert.Equal(map, Scenes.Active.Name);
        Health me = Player.LocalPlayerInstance!.Get<Target>()!.health;
        me.SetHealth(1e7f);

        float start = Time.Now;
        float last = me.health;
        bool hit = game.TryUntil(
            () =>
            {
                bool struck = me.health < last && me.damageFrom is { bot: not null };
                last = me.health;
                return struck;
            },
            Window
        );
        return (hit ? Time.Now - start : null, me.Node.Position);
    }
}
