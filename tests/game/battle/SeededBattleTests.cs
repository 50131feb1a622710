using System.Globalization;
using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>A launch with a seed plays its battles alike, however fast its frames go; another seed plays others.</summary>
public sealed class SeededBattleTests(ITestOutputHelper output)
{
    [Fact]
    public void OneSeedPlaysTheSameBattleTwiceAndAnotherSeedAnother()
    {
        string first = Battle(seed: 7, busy: false);
        string again = Battle(seed: 7, busy: true);
        string other = Battle(seed: 8, busy: false);
        output.WriteLine(first);
        output.WriteLine(other);

        Assert.Equal(first, again);
        Assert.NotEqual(Line(first, 0), Line(other, 0));
    }

    /// <summary>
    /// Looks throw dice of their own: a play draws for its sparks, number pops and sounds a great many more numbers,
    /// and plays as it did. The brawl on the factory rides its belts; the walk swings a bare-handed fighter's arms.
    /// </summary>
    [Theory]
    [InlineData(nameof(Brawl))]
    [InlineData(nameof(BareHandedWalk))]
    public void DrawsForLooksLeaveAPlayAsItWas(string play)
    {
        Func<GameDriver, IEnumerable<Node>> played = play == nameof(Brawl) ? Brawl : BareHandedWalk;
        string plain = Bodies(played, noise: false);
        string noisy = Bodies(played, noise: true);
        output.WriteLine(plain);

        Assert.Equal(plain, noisy);
    }

    private static string Line(string battle, int index) => battle.Split('\n')[index];

    /// <summary>
    /// A seasoned player's team battle for gems from the menu's play button, and then a few seconds of it: who plays,
    /// and where each fighter stands and how hurt it is after them.
    /// </summary>
    /// <param name="busy">
    /// Plays as on a loaded machine, where whatever runs beside the game's thread gets further in each frame and looks
    /// at the calendar more often.
    /// </param>
    private static string Battle(int seed, bool busy)
    {
        using var game = new GameDriver(seed: seed);
        if (busy)
        {
            game.BeforeFrame += () =>
            {
                Thread.Sleep(2);
                Task.Run(() => Clock.UtcNow).Wait();
            };
        }
        game.LaunchSeasoned();
        game.ChooseMode(PlayType.DiamondV3);
        game.Click("PLAY");
        game.UntilFight(90f);
        Target[] fighters = [.. HealthDamageManager.instance!.healthDict.Keys];
        string who = string.Join(
            " ",
            fighters.Select(fighter => $"{fighter.health.playerName}/{fighter.heroType}/{fighter.teamID}")
        );
        game.Seconds(8f);
        string where = string.Join(
            " ",
            fighters.Select(fighter =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"({fighter.Node.Position.X:F2},{fighter.Node.Position.Y:F2}) {fighter.health.health:F0}"
                )
            )
        );
        return $"{Scenes.Active.Name} {who}\n{where}";
    }

    /// <summary>Plays a seed's play and tells where every body of its fighters is, and how hurt each fighter is.</summary>
    /// <param name="noise">Draws a few more numbers for looks at every frame, from the launch on.</param>
    private static string Bodies(Func<GameDriver, IEnumerable<Node>> play, bool noise)
    {
        using var game = new GameDriver(seed: 5);
        if (noise)
        {
            game.BeforeFrame += () =>
            {
                for (int i = Time.FrameCount % 7; i >= 0; i--)
                    _ = Rng.Cosmetic.Value;
            };
        }
        return string.Join(
            "\n",
            play(game)
                .ToList()
                .Select(fighter =>
                    string.Create(CultureInfo.InvariantCulture, $"{fighter.Name} {fighter.Get<Health>()?.health:F1}:")
                    + string.Concat(
                        fighter
                            .GetAllInChildren<Body>()
                            .Select(body =>
                                string.Create(
                                    CultureInfo.InvariantCulture,
                                    $" ({body.Position.X:F3},{body.Position.Y:F3})"
                                )
                            )
                    )
                )
        );
    }

    /// <summary>Ten seconds of the crowded mode on the factory, from the launch.</summary>
    private static IEnumerable<Node> Brawl(GameDriver game)
    {
        game.LaunchSeasoned();
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 7, 1 + Array.IndexOf(maps, "Duel_Factory"));
        game.UntilFight();
        Node[] fighters = [.. HealthDamageManager.instance!.healthDict.Keys.Select(target => target.Node)];
        game.Seconds(10f);
        return fighters;
    }

    /// <summary>A fighter without a gun walks on a field by the keys, one way and back.</summary>
    private static IEnumerable<Node> BareHandedWalk(GameDriver game)
    {
        Player? walker = null;
        game.Stage(scene => walker = FighterStage.Build(scene));
        game.Seconds(1f);
        game.Press(Key.D, 3f);
        game.Press(Key.A, 2f);
        game.Seconds(1f);
        return [walker!.Node];
    }
}
