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
}
